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
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.MainMenu;

public sealed class UIMainMenuMediator(
    IAppStateMachine appStateMachine,
    IUserRepository userRepository,
    IGameMetaDataService gameMetaDataService,
    IMultiplayerHubController multiplayerHubController,
    FrameLoop loop) : UIScreenMediator<IUIMainMenuView>, IUIMainMenuMediator,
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

    public void OnCommandReceived(DeletePlayerScheduledCmd command) => View.UpdateAccountDeletionBanner(command.DeletionScheduledAt);

    public void OnCommandReceived(CancelAccountDeletionCmd command) => View.UpdateAccountDeletionBanner(null);

    protected override void Initialize()
    {
        base.Initialize();
        View.AvatarView.EditPressed += Confirmed(() => ViewManager.ShowProfile(userRepository.GetUser()));
        View.NewGamePressed += Confirmed(() => ViewManager.ShowView<IUINewGamePopupMediator>());
        View.MyGamesPressed += Confirmed(() => ViewManager.ShowView<IUIMyGamesPopupMediator>());
        View.MapsPressed += Confirmed(() => ViewManager.ShowView<IUILoadingOverlayMediator>(() => OpenMapEditor().Forget()));
        View.TutorialPressed += Confirmed(() => ViewManager.ShowView<IUIHowToPlayPopupMediator>());
        View.SettingsPressed += Confirmed(() => ViewManager.ShowView<IUIMainSettingsPopupMediator>());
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
        var colorId = gameMetaDataService.PlayerColors.FirstOrDefault(color => color.Id == player.Settings.ColorId)?.Id ?? Guid.Empty;
        var myPlayer = new UIPlayerAvatarModel(player) { Color = gameMetaDataService.GetPlayerColorById(colorId) };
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

    private async Task OpenMapEditor()
    {
        await loop.NextFrame();
        ViewManager.HideView<IUIMainMenuMediator>(forced: true);
        ViewManager.ShowView<IUIMapEditorMediator>(() => ViewManager.HideView<IUILoadingOverlayMediator>());
    }
}
