/*
 * Connects the in-game HUD to the match: it fills the view from game state and metadata, and turns
 * button presses into popups or controller calls. Initialize builds what lasts, SetupData loads
 * the players and options of a match, and OnActivationCompleted subscribes to the events and
 * restores a round already under way. From then on PlayerRoundUICmd drives the turn through
 * SetupRound, which picks the view's layout by whose turn it is and by the round type.
 * OnDeactivationStarted undoes the subscriptions and cancels handlers that still wait.
 */
using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.User;
using Foundation.Game;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.BurgerMenuPopup;
using Foundation.GUI.States.Gameplay.CulturePopup;
using Foundation.GUI.States.Gameplay.DevCardsPopup;
using Foundation.GUI.States.Gameplay.GameplayFocus;
using Foundation.GUI.States.Gameplay.MilitaryPopup;
using Foundation.GUI.States.Gameplay.ProductionChart;
using Foundation.GUI.States.Gameplay.Trading;
using Foundation.Services;
using Foundation.Services.Localization;
using SharedMetaModule.Enums;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.GameHud;

public sealed partial class UIGameHudMediator(
    IGameMetaDataService metaData,
    IGameController controller,
    IClientGameService game,
    IGameplayFocusController camera,
    IUserRepository users,
    FrameLoop loop) : UIMediator<IUIGameHudView>, IUIGameHudMediator,
    ICommandReceiver<PlayerRoundUICmd>,
    ICommandReceiver<NotEnoughResourcesToBuildCmd>,
    ICommandReceiver<GameHudBlockedUICmd>,
    ICommandReceiver<GameHudUnblockedUICmd>
{
    /// <summary>Cancelled when the HUD hides, which ends every handler that is still waiting.</summary>
    private CancellationTokenSource _showing = new();

    public override UIViewGroup Group => UIViewGroup.TopPanel;

    public override bool IsStacked => false;

    /// <summary>
    /// Null while the game has no player under MyPlayerId, so callers have to allow for it.
    /// </summary>
    private GamePlayerModel? Me => game.GetPlayerById(game.MyPlayerId);

    public override void Back() => OnSettingsPressed();

    public void OnCommandReceived(PlayerRoundUICmd command)
    {
        // Whatever held up the last turn is over with it, even when the turn was ended for the player.
        _isDiscardOwed = false;
        // Has to come before SetupRound. UnblockUI enables the end-turn button whenever no throw
        // is on offer, so after the layout for an opponent's turn it would leave that button
        // enabled; in this order SetupRound has the last word.
        View.UnblockUI();
        if (game.IsMyPlayerRound && command.Type == RoundType.Move)
            AudioController.PlaySound(AudioClipKeys.SfxStartTurn);
        SetupRound(command.Type);
    }

    public void OnCommandReceived(NotEnoughResourcesToBuildCmd command)
    {
    }

    public void OnCommandReceived(GameHudBlockedUICmd command) => View.BlockUI();

    public void OnCommandReceived(GameHudUnblockedUICmd command) => View.UnblockUI();

    protected override void Initialize()
    {
        base.Initialize();
        var hud = metaData.UIGameHudConfig;
        View.Initialize([.. hud.Resources.Select(Describe)], [.. hud.Commodities.Select(Describe)]);
        View.SetupTimeLocalization(
            LocalizationProvider.GetGameString(LocalizationKeys.DayPostfixShort),
            LocalizationProvider.GetGameString(LocalizationKeys.HourPostfixShort),
            LocalizationProvider.GetGameString(LocalizationKeys.MinutePostfixShort),
            LocalizationProvider.GetGameString(LocalizationKeys.SecondPostfixShort));
        View.DiceRollView.SetAudioController(AudioController);
    }

    /// <summary>
    /// Players go in first, because SetMyPlayerId and SetInitialCurrentPlayerId look them up in the
    /// view. Called earlier, the safe hand would read 0 and nobody would be selected.
    /// </summary>
    protected override void SetupData(object?[] payload)
    {
        List<UIGamePlayerAvatarModel> players =
            [.. game.Players.Select(player =>
                new UIGamePlayerAvatarModel(player) { Color = metaData.GetPlayerColorById(player.ColorId) })];
        // The view sets AvatarIcon on these model objects, which are the same ones handed to
        // ViewManager here.
        ViewManager.SetPlayers(players);
        View.SetGameSettings(game.GameOptions);
        View.SetPlayers(players);
        View.SetMyPlayerId(game.MyPlayerId);
        // The local player stands in as the one on the move until SetupRound names another; the
        // view announces a turn only when the player differs from the one it holds.
        View.SetInitialCurrentPlayerId(game.MyPlayerId);
        SetupCultureUpgrade();
        SetupCultureMilitary();
        SetupCanBuild();
        CreateDicesThrowToken();
        CancelDicesThrowToken();
        // A cancelled source can't be used again, so each showing needs a new one after
        // OnDeactivationStarted has cancelled the last.
        _showing = new();
    }

    protected override void OnActivationCompleted()
    {
        // Each subscription below needs its counterpart in OnDeactivationStarted. One left behind
        // would run its handler twice per press after the HUD is shown again.
        base.OnActivationCompleted();
        game.DicesThrowStarted += OnDicesThrown;
        View.MilitaryPressed += OnMilitaryPressed;
        View.BuildPressed += OnBuildPressed;
        View.TradePressed += OnTradePressed;
        View.CulturePressed += OnCulturePressed;
        View.DicePressed += OnDicePressed;
        View.RoundCompletePressed += OnRoundComplete;
        View.SettingsPressed += OnSettingsPressed;
        View.UnraidPressed += TryUnraid;
        View.CardsPressed += OnCardsPressed;
        View.ChartPressed += OnChartPressed;
        ShowStandings();
        // A round announced before the HUD was active is caught up with here; with no round type
        // yet, the layout waits for the next PlayerRoundUICmd.
        if (game.RoundType is { } announced)
            SetupRound(announced);
    }

    protected override void OnDeactivationStarted()
    {
        game.DicesThrowStarted -= OnDicesThrown;
        View.MilitaryPressed -= OnMilitaryPressed;
        View.BuildPressed -= OnBuildPressed;
        View.TradePressed -= OnTradePressed;
        View.CulturePressed -= OnCulturePressed;
        View.DicePressed -= OnDicePressed;
        View.RoundCompletePressed -= OnRoundComplete;
        View.SettingsPressed -= OnSettingsPressed;
        View.UnraidPressed -= TryUnraid;
        View.CardsPressed -= OnCardsPressed;
        View.ChartPressed -= OnChartPressed;
        _showing.Cancel();
        CancelDicesThrowToken();
        base.OnDeactivationStarted();
    }

    private UIGameHudResourceModel Describe(Guid id)
    {
        // The id must exist in the metadata: a missing resource fails on the next line, while the
        // HUD is being initialized.
        var resource = metaData.GetResourceByGuid(id)!;
        return new(id, resource.UIIconSprite, resource.UICardSprite, resource.UICardCoverSprite);
    }

    private void OnChartPressed() => ViewManager.ShowView<IUIProductionChartMediator>();

    private void SetupRound(RoundType type)
    {
        // With nobody on the move there is no layout to choose, so the view stays as it is.
        if (game.CurrentPlayer is not { PlayerId: var mover } current)
            return;

        // A returning player's HUD is shown before the copy knows whose turn it is, when no rule check holds yet.
        ShowWarnings();
        if (!game.IsMyPlayerRound)
        {
            View.UpdateUnraidButton(false);
            // Only a Move round counts as a full turn and shows the barbarian panel. An opponent's
            // VillagePlacing passes false and hides it.
            View.SetupEnemyRound(mover, isRound: type == RoundType.Move);
            return;
        }

        switch (type)
        {
            case RoundType.VillagePlacing:
                View.SetupVillagePlacing(mover);
                break;
            case RoundType.CityPlacing:
                View.SetupCityPlacing(mover);
                break;
            case RoundType.RoadPlacing:
                View.SetupRoadPlacing(mover);
                break;
            // Round types other than the three placings get the full turn, with the dice on offer
            // and the card count refreshed.
            default:
                View.SetupPlayerRound(mover);
                ShowCardCount();
                break;
        }

        // Reached only on the local player's turn; for opponents the button was hidden above.
        UpdateUnraidButton(current);
    }

    private void OnMilitaryPressed() => OpenAfterThrow<IUIMilitaryPopupMediator>();

    private void OnBuildPressed() => OpenAfterThrow<IUIBuildPopupMediator>();

    private void OnCulturePressed() => OpenAfterThrow<IUICulturePopupMediator>();

    private void OnTradePressed() => OpenAfterThrow<IUITradingMediator>();

    private void OnCardsPressed() => ViewManager.ShowView<IUIDevCardsPopupMediator>();

    /// <summary>
    /// The call isn't awaited: the layout changes through the view and the commands that follow,
    /// not through a result here.
    /// </summary>
    private void OnDicePressed() => controller.ThrowDice().Forget();

    private void TryUnraid() => controller.GetPlayerRaidedPlaces().Forget();

    /// <summary>
    /// Building, trading, culture and military share this gate, and a press before the throw does
    /// nothing. Cards and the chart open without it.
    /// </summary>
    private void OpenAfterThrow<TPopup>() where TPopup : IUIMediator
    {
        if (IsRoundDicesThrown)
            ViewManager.ShowView<TPopup>();
    }

    private void OnSettingsPressed()
    {
        PLayToggleSound();
        ViewManager.ShowView<IUIBurgerMenuPopupMediator>();
    }

    private void OnRoundComplete()
    {
        // Whatever still runs on the throw's token is cancelled before the end of the turn goes to
        // the controller.
        CancelDicesThrowToken();
        AudioController.PlaySound(AudioClipKeys.SfxEndTurn);
        controller.PlayerRoundComplete().Forget();
    }
}
