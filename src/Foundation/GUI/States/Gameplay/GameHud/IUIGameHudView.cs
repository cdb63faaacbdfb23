using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Widgets;
using Foundation.GUI.States.Gameplay.DiceRoll.Views;
using Foundation.Services;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>How far the throw of the current move has come.</summary>
public enum ThrowProgress
{
    NotThrown,
    Rolling,
    Shown,
}

/// <summary>Something that the player on the move has done.</summary>
public sealed record HudNews(LocalizedText Text, Sprite Picture, bool HitsMe);

public interface IUIGameHudView : IUIView, ITimeLocalized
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

    /// <summary>Stands in a layer of its own, over the panels; it runs only during the local player's own turn.</summary>
    HudTurnClock TurnClock { get; }

    void Initialize(IReadOnlyList<UIGameHudResourceModel> resources, IReadOnlyList<UIGameHudResourceModel> commodities);

    /// <summary>Takes the match's options; a match without a time limit for its turns shows no clock.</summary>
    void SetGameSettings(GameOptionsDto options, bool hasTurnLimit);

    /// <summary>Also gives each model its portrait.</summary>
    void SetPlayers(IReadOnlyList<UIGamePlayerAvatarModel> players);

    void UpdateResources(
        Guid playerId, IReadOnlyList<ResourceWithAmountModel> added, IReadOnlyList<ResourceWithAmountModel> playerResources);

    void SetDevCardsCount(int count);

    void SetInitialCurrentPlayerId(Guid playerId);

    void SetMyPlayerId(Guid playerId);

    void SetDicesThrown(DiceThrowModel dice);

    void SetThrowProgress(ThrowProgress progress);

    void SetupPlayerRound(Guid playerId);

    void SetupVillagePlacing(Guid playerId);

    void SetupCityPlacing(Guid playerId);

    void SetupRoadPlacing(Guid playerId);

    void SetMilitaryPower(Guid playerId, int power);

    void SetMilitaryTrouble(bool hasTrouble);

    void SetVictoryPoints(Guid playerId, int points);

    Task SimulateDiceRoll(DicesThrownCmd command, IClientGameService game, CancellationToken cancellation);

    /// <param name="prompt">What the player must do first; without one, an earlier prompt of this block stays.</param>
    void BlockUI(LocalizedText prompt = default);

    void UnblockUI();

    /// <summary>Shown during an opponent's move. What hits the local player stays for some seconds, whatever follows.</summary>
    void ShowNews(HudNews news);

    void ShowMatchOver();

    /// <param name="isRound">True for a move, false for a placing of the setup.</param>
    void SetupEnemyRound(Guid playerId, bool isRound);

    void SetupCanUpgradeCulture(bool canUpgrade);

    void SetupCanUpgradeMilitary(bool canUpgrade);

    void SetupCanBuild(bool canBuild);

    void UpdateUnraidButton(bool isVisible);

    void ShowResourceLog(Guid playerId, IReadOnlyList<ResourceWithAmountModel> resources);

    /// <summary>Shows the cards that the player has lost without choosing them, and why.</summary>
    void ShowLoss(Guid playerId, IReadOnlyList<ResourceWithAmountModel> lost, LocalizedText reason);

    /// <summary>Tells, large over the board, what has happened to the player or the match without the player's doing.</summary>
    void ShowAlert(LocalizedText text, Sprite picture);

    void SetSafeHand(int safeHand);
}
