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
using Foundation.GUI.States.MainMenu.HowToPlay;
using Foundation.GUI.States.MainMenu.Settings;
using Foundation.GUI.States.MapEditor;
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

    public override void Back() => appStateMachine.Quit();

    public void OnCommandReceived(InfoCounterMsg command) => View.SetupInfoCounter(command.Type, command.Counter);

    public void OnCommandReceived(PlayerSessionCmd command)
    {
        Log($"OnCommandReceived: PlayerSessionCmd Has game Id: {multiplayerHubController.HasGameId}");
        if (multiplayerHubController.HasGameId)
            multiplayerHubController.ShowGameReconnect();
    }

    public void OnCommandReceived(DeletePlayerScheduledCmd command) =>
        View.UpdateAccountDeletionBanner(command.DeletionScheduledAt);

    public void OnCommandReceived(CancelAccountDeletionCmd command) => View.UpdateAccountDeletionBanner(null);

    protected override void Initialize()
    {
        base.Initialize();
        View.AvatarView.EditPressed += Confirmed(OnAvatarEditPressed);
        View.NewGamePressed += Confirmed(OnNewGamePressed);
        View.MyGamesPressed += Confirmed(OnMyGamesPressed);
        View.MapsPressed += Confirmed(OnMapsPressed);
        View.TutorialPressed += Confirmed(OnTutorialPressed);
        View.SettingsPressed += Confirmed(OnSettingsPressed);
        View.ChatPressed += Confirmed(() => Log("OnChatPressed"));
        View.TournamentPressed += Confirmed(() => Log("OnTournamentPressed"));
        View.CampaignPressed += Confirmed(() => Log("OnCampaignPressed"));
        View.TakeTurnPressed += Confirmed(() => Log("OnTakeTurnPressed"));
    }

    protected override void SetupData(object?[] payload)
    {
        var player = userRepository.GetUser()!;
        View.Setup(RenewMyPlayer(player), player);
        View.SetCovered(ViewManager.HasStackedViews);
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        PublishCommand(new InfoCounterRequiredMsg(InfoCounterType.MainMenu));
        ViewManager.StackChanged += OnStackChanged;
    }

    protected override void OnDeactivationStarted()
    {
        ViewManager.StackChanged -= OnStackChanged;
        base.OnDeactivationStarted();
    }

    private Action Confirmed(Action action) => PlayConfirmSound + action;

    private UIPlayerAvatarModel RenewMyPlayer(PlayerModel player)
    {
        var myPlayer = gameMetaDataService.AvatarOf(player);
        ViewManager.SetMyPlayer(myPlayer);
        return myPlayer;
    }

    // The profile pages may have changed the player's name or colour while they covered the menu.
    private void OnStackChanged()
    {
        View.SetCovered(ViewManager.HasStackedViews);
        if (!ViewManager.HasStackedViews && userRepository.GetUser() is { } player)
            View.AvatarView.Setup(RenewMyPlayer(player));
    }

    private void OnAvatarEditPressed() => ViewManager.ShowProfile(userRepository.GetUser());

    private void OnNewGamePressed() => ViewManager.ShowView<IUINewGamePopupMediator>();

    private void OnMyGamesPressed() => ViewManager.ShowView<IUIMyGamesPopupMediator>();

    private void OnMapsPressed() => ViewManager.ChangeScene(reveal => ViewManager.ShowView<IUIMapEditorMediator>(reveal));

    private void OnTutorialPressed() => ViewManager.ShowView<IUIHowToPlayPopupMediator>();

    private void OnSettingsPressed() => ViewManager.ShowView<IUIMainSettingsPopupMediator>();
}
