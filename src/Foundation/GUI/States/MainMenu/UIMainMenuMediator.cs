/*
 * Runs the main menu: it fills the view with the current user, opens popups and the map editor on
 * button presses, and passes incoming commands on to the view or the multiplayer hub. SetupData
 * must find a user, and then activation asks for the counters and attaches the handlers, which
 * deactivation detaches again. The player's avatar is kept in step in two places, the menu's own
 * view and ViewManager, with RenewMyPlayer producing the model for both. When the last stacked
 * view closes, that step is repeated.
 */
using Essentials.Tools.Commands;
using Foundation.Application.Messages;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.User;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Screens;
using Foundation.GUI.States.Gameplay.NewGamePopup;
using Foundation.GUI.States.Gameplay.PlayerProfilePopup;
using Foundation.GUI.States.Gameplay.SelectGame;
using Foundation.GUI.States.Loading;
using Foundation.Hubs;
using Foundation.Services;
using Foundation.StateMachine;

namespace Foundation.GUI.States.MainMenu;

public sealed class UIMainMenuMediator(
    IAppStateMachine appStateMachine,
    IUserRepository userRepository,
    IGameMetaDataService gameMetaDataService,
    IMultiplayerHubController multiplayerHubController) : UIScreenMediator<IUIMainMenuView>, IUIMainMenuMediator,
    ICommandReceiver<InfoCounterMsg>,
    ICommandReceiver<PlayerSessionCmd>,
    ICommandReceiver<DeletePlayerScheduledCmd>,
    ICommandReceiver<CancelAccountDeletionCmd>
{
    public override bool IsStacked => false;

    /// <summary>
    /// There is no earlier screen to return to from here, so going back quits the application.
    /// </summary>
    public override void Back() => appStateMachine.Quit();

    /// <summary>
    /// The view throws for a counter type other than the four it has a badge for.
    /// </summary>
    public void OnCommandReceived(InfoCounterMsg command) => View.SetupInfoCounter(command.Type, command.Counter);

    public void OnCommandReceived(PlayerSessionCmd command)
    {
        Log($"OnCommandReceived: PlayerSessionCmd Has game Id: {multiplayerHubController.HasGameId}");
        // A session without a game id needs no reconnect, so the command then has no effect beyond
        // the log line.
        if (multiplayerHubController.HasGameId)
            multiplayerHubController.ShowGameReconnect();
    }

    /// <summary>
    /// The same view method serves both deletion commands: a date shows the banner and starts the
    /// countdown, and null hides the banner and stops the countdown from quitting the application.
    /// </summary>
    public void OnCommandReceived(DeletePlayerScheduledCmd command) =>
        View.UpdateAccountDeletionBanner(command.DeletionScheduledAt);

    public void OnCommandReceived(CancelAccountDeletionCmd command) => View.UpdateAccountDeletionBanner(null);

    protected override void SetupData(object?[] payload)
    {
        // A user must be loaded before the menu opens, since a null here would fail in the calls
        // that follow.
        var player = userRepository.GetUser()!;
        // The argument is evaluated first, so ViewManager already has the new avatar when the view
        // is set up.
        View.Setup(RenewMyPlayer(player), player);
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        // Asks for the menu's counts; the badges change when InfoCounterMsg commands arrive, not
        // through a return value.
        PublishCommand(new InfoCounterRequiredMsg(InfoCounterType.MainMenu));
        View.AvatarView.EditPressed += OnAvatarEditPressed;
        View.NewGamePressed += OnNewGamePressed;
        View.MyGamesPressed += OnMyGamesPressed;
        View.MapsPressed += OnMapsPressed;
        View.TutorialPressed += OnTutorialPressed;
        View.SettingsPressed += OnSettingsPressed;
        View.ChatPressed += OnChatPressed;
        View.TournamentPressed += OnTournamentPressed;
        View.CampaignPressed += OnCampaignPressed;
        View.TakeTurnPressed += OnTakeTurnPressed;
        // This event belongs to ViewManager and not to the view, so without the matching removal
        // it would go on calling this mediator after the menu has closed.
        ViewManager.StackChanged += OnStackChanged;
    }

    protected override void OnDeactivationStarted()
    {
        View.AvatarView.EditPressed -= OnAvatarEditPressed;
        View.NewGamePressed -= OnNewGamePressed;
        View.MyGamesPressed -= OnMyGamesPressed;
        View.MapsPressed -= OnMapsPressed;
        View.TutorialPressed -= OnTutorialPressed;
        View.SettingsPressed -= OnSettingsPressed;
        View.ChatPressed -= OnChatPressed;
        View.TournamentPressed -= OnTournamentPressed;
        View.CampaignPressed -= OnCampaignPressed;
        View.TakeTurnPressed -= OnTakeTurnPressed;
        ViewManager.StackChanged -= OnStackChanged;
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// Besides returning the model, this stores it in ViewManager, so callers should not treat it
    /// as a plain conversion.
    /// </summary>
    private UIPlayerAvatarModel RenewMyPlayer(PlayerModel player)
    {
        var myPlayer = gameMetaDataService.AvatarOf(player);
        ViewManager.SetMyPlayer(myPlayer);
        return myPlayer;
    }

    // The profile pages may have changed the player's name or colour while they covered the menu.
    private void OnStackChanged()
    {
        // Waits until nothing is stacked: closing one of two stacked views changes nothing yet,
        // closing the second renews the avatar. A missing user is tolerated here, unlike in
        // SetupData, and the deletion banner is left alone.
        if (!ViewManager.HasStackedViews && userRepository.GetUser() is { } player)
            View.AvatarView.Setup(RenewMyPlayer(player));
    }

    private void OnAvatarEditPressed()
    {
        PlayConfirmSound();
        // Reads the user again at each press, so the profile opens with what the repository holds
        // now.
        ViewManager.ShowProfile(userRepository.GetUser());
    }

    private void OnNewGamePressed()
    {
        PlayConfirmSound();
        ViewManager.ShowView<IUINewGamePopupMediator>();
    }

    private void OnMyGamesPressed()
    {
        PlayConfirmSound();
        ViewManager.ShowView<IUIMyGamesPopupMediator>();
    }

    private void OnMapsPressed()
    {
        PlayConfirmSound();
        ViewManager.OpenMapEditor();
    }

    private void OnTutorialPressed()
    {
        PlayConfirmSound();
        ViewManager.ShowView<IUIHowToPlayPopupMediator>();
    }

    private void OnSettingsPressed()
    {
        PlayConfirmSound();
        // Resolves to the interface in this namespace, not to the one of the same name in the
        // nested Settings namespace.
        ViewManager.ShowView<IUIMainSettingsPopupMediator>();
    }

    private void OnChatPressed()
    {
        PlayConfirmSound();
        Log("OnChatPressed");
    }

    private void OnTournamentPressed()
    {
        PlayConfirmSound();
        Log("OnTournamentPressed");
    }

    private void OnCampaignPressed()
    {
        PlayConfirmSound();
        Log("OnCampaignPressed");
    }

    private void OnTakeTurnPressed()
    {
        PlayConfirmSound();
        Log("OnTakeTurnPressed");
    }
}
