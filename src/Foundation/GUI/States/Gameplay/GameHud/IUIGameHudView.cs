/*
 * Separates the HUD's screen from the mediator that drives it. Presses leave as events without
 * arguments, and state comes in as finished values, so the rules behind a mark or a button's
 * visibility are worked out in the mediator. Players are named by id.
 */
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.DiceRoll.Views;
using Foundation.Services;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Localization;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.GameHud;

public interface IUIGameHudView : IUIView
{
    event Action? CulturePressed;
    event Action? MilitaryPressed;
    event Action? TradePressed;
    event Action? BuildPressed;
    event Action? CardsPressed;
    event Action? ChatPressed;
    event Action? SettingsPressed;
    event Action? DicePressed;
    event Action? RoundCompletePressed;
    event Action? UnraidPressed;
    event Action? ChartPressed;

    IBarbarianAttackView BarbarianAttackView { get; }

    DiceRollView DiceRollView { get; }

    void Initialize(IReadOnlyList<UIGameHudResourceModel> resources, IReadOnlyList<UIGameHudResourceModel> commodities);

    void SetGameSettings(GameOptionsDto options);

    /// <summary>Also gives each model its portrait.</summary>
    void SetPlayers(IReadOnlyList<UIGamePlayerAvatarModel> players);

    /// <summary>
    /// The mediator's ShowHand passes the local player's whole hand as playerResources and the gain
    /// alone as added, which is empty when the standings are shown.
    /// </summary>
    void UpdateResources(
        Guid playerId, IReadOnlyList<ResourceWithAmountModel> added, IReadOnlyList<ResourceWithAmountModel> playerResources);

    void SetDevCardsCount(int count);

    void SetInitialCurrentPlayerId(Guid playerId);

    void SetMyPlayerId(Guid playerId);

    void SetDicesThrown(DiceThrowModel dice);

    void SetupPlayerRound(Guid playerId);

    void SetupVillagePlacing(Guid playerId);

    void SetupCityPlacing(Guid playerId);

    void SetupRoadPlacing(Guid playerId);

    void SetMilitaryPower(Guid playerId, int power);

    void SetMilitaryTrouble(bool hasTrouble);

    void SetVictoryPoints(Guid playerId, int points);

    /// <summary>
    /// The mediator awaits this before it calls SetDicesThrown. Cancelling the token may end the
    /// wait with an OperationCanceledException, which the mediator catches so that the throw is
    /// still logged.
    /// </summary>
    Task SimulateDiceRoll(DicesThrownCmd command, IClientGameService game, CancellationToken cancellation);

    void BlockUI();

    void UnblockUI();

    /// <param name="isRound">True for a move, false for a placing of the setup.</param>
    void SetupEnemyRound(Guid playerId, bool isRound);

    void SetupCanUpgradeCulture(bool canUpgrade);

    void SetupCanUpgradeMilitary(bool canUpgrade);

    void SetupCanBuild(bool canBuild);

    void UpdateUnraidButton(bool isVisible);

    void SetupTimeLocalization(LocalizedText day, LocalizedText hour, LocalizedText minute, LocalizedText second);

    /// <summary>
    /// Called for players other than the local one, and with at least one resource.
    /// </summary>
    void ShowResourceLog(Guid playerId, IReadOnlyList<ResourceWithAmountModel> resources);

    void SetSafeHand(int safeHand);
}
