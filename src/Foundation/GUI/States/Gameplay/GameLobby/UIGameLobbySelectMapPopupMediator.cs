/*
 * Runs the map page of a lobby: it fetches the list, loads the details of the highlighted map and
 * stores the chosen one in the lobby repository. A list request asks for the player's maps, then
 * for the presets; once listed, the view highlights an entry, and that asks for its details.
 * Replies come back as commands, so _highlightedMapId and _selectedMapModel record what is awaited
 * and what may be selected. _canGoToOtherPage lets one tab press through per visit, and another if
 * creating the lobby fails.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Game;
using Foundation.Domain.Lobby;
using Foundation.Domain.Map.Models;
using Foundation.Domain.User;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.StateMachine;
using SharedModule.Enums;
using Tessaven.Platform.Loop;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.GameLobby;

public interface IUIGameLobbySelectMapPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIGameLobbySelectMapPopupMediator(
    ILobbyRepository lobbyRepository, IAppStateMachine appStateMachine,
    GameTasksProvider gameTasksProvider, IUserRepository users)
    : UIFullScreenPopupMediator<IUIGameLobbySelectMapPopupView>, IUIGameLobbySelectMapPopupMediator,
        ICommandReceiver<OnGetPresetMapsSuccessCmd>, ICommandReceiver<OnGetPresetMapsFailedCmd>,
        ICommandReceiver<OnGetPlayerMapsSuccessCmd>, ICommandReceiver<OnGetPlayerMapsFailedCmd>,
        ICommandReceiver<OnGetGameMapDetailsSuccessCmd>, ICommandReceiver<OnGetGameMapDetailsFailedCmd>,
        ICommandReceiver<LobbyLoadedCmd>, ICommandReceiver<ConnectionClosedCmd>, ICommandReceiver<GameInitializeCmd>,
        ICommandReceiver<OperationResultCmd>
{
    /// <summary>
    /// Null from a list request until an entry is highlighted. An id here with a null
    /// _selectedMapModel means that the details have not come, or failed to.
    /// </summary>
    private long? _highlightedMapId;
    private MapModel? _selectedMapModel;
    private bool _canGoToOtherPage;
    /// <summary>
    /// Replaced only when the player's maps arrive, so after a failed fetch the credits of the last
    /// successful one stay in use.
    /// </summary>
    private MapCredits _credits = MapCredits.None;

    protected override bool IsBlurredBackgroundRequired => false;

    // The server lists the player's own maps among its presets, so the list of their own comes first to credit them.
    public void OnCommandReceived(OnGetPlayerMapsSuccessCmd command)
    {
        _credits = new MapCredits(command.Maps, users.GetUser()?.Name);
        gameTasksProvider.GetPresetMaps();
    }

    public void OnCommandReceived(OnGetPlayerMapsFailedCmd command)
    {
        Log("OnCommandReceived OnGetPlayerMapsFailedCmd");
        gameTasksProvider.GetPresetMaps();
    }

    public void OnCommandReceived(OnGetPresetMapsSuccessCmd command) => View.SetMapsList(command.Maps, _credits.AuthorOf);

    public void OnCommandReceived(OnGetPresetMapsFailedCmd command)
    {
        Log("OnCommandReceived OnGetPresetMapsFailedCmd");
        // A highlight means that a list is already on show, and it is kept. Without one the view
        // gets an empty list, and so will ask again the next time it is shown.
        if (_highlightedMapId is null)
            View.SetMapsList([], _credits.AuthorOf);
    }

    // The details of an earlier highlight may arrive after those of a later one.
    public void OnCommandReceived(OnGetGameMapDetailsSuccessCmd command)
    {
        // If map 5 is highlighted and then map 8, the reply for 5 no longer matches and is
        // dropped. After a new list request the id is null, which matches no map. Details fetched
        // for a purpose other than a preview are ignored too.
        if (command.MapGettingType == MapGettingType.Preview && command.GameMapDetails.MapId == _highlightedMapId)
            View.SetMap(_selectedMapModel = command.GameMapDetails.ToLobbyMap());
    }

    // The preview stays hidden, and Select with it, since the highlight was moved.
    public void OnCommandReceived(OnGetGameMapDetailsFailedCmd command) => Log("OnCommandReceived OnGetGameMapDetailsFailedCmd");

    /// <summary>
    /// Completes OnGoToPlayersPage when there was no lobby yet: the page turns on this command, not
    /// on the press.
    /// </summary>
    public void OnCommandReceived(LobbyLoadedCmd command) =>
        ViewManager.TurnTo<IUIGameLobbySelectMapPopupMediator, IUIGameLobbyPlayersPopupMediator>();

    public void OnCommandReceived(ConnectionClosedCmd command) =>
        ViewManager.CloseLobbyPage<IUIGameLobbySelectMapPopupMediator>(lobbyRepository);

    // The owner may turn to this page while the countdown runs, and must not be left behind when it ends.
    public void OnCommandReceived(GameInitializeCmd command) =>
        ViewManager.EnterMatch(lobbyRepository, appStateMachine, AudioController);

    // A lobby that the server would not create may be asked for again.
    public void OnCommandReceived(OperationResultCmd command) =>
        _canGoToOtherPage |= command.Event is { IsSuccess: false, OperationType: OperationType.LobbyCreate };

    public override void Back()
    {
        // Not awaited, so the page closes at once instead of waiting for the lobby to be left.
        lobbyRepository.LeaveLobby().Forget();
        base.Back();
    }

    protected override void Initialize()
    {
        base.Initialize();
        // The enum value doubles as a position in the list of names, which holds only while the
        // values of MapSearchSortingType run from zero without gaps.
        View.SetSortingTypes([.. Enum.GetNames<MapSearchSortingType>()], (int)MapSearchSortingType.MostGames);
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.MapsListRequired += OnMapsListRequired;
        View.MapPreviewed += OnMapPreviewed;
        View.MapSelected += OnMapSelected;
        View.GoToGameSettingsPage += OnGoToGameSettingsPage;
        View.GoToPlayersPage += OnGoToPlayersPage;
        View.OnMapFilterPressed += PLayToggleSound;
        View.OnMapListPressed += PLayToggleSound;
        // TryLeavePage cleared this on the way out, so each activation has to allow leaving again.
        _canGoToOtherPage = true;

        // Details that came while the page was hidden were not heard.
        if (_selectedMapModel is null && _highlightedMapId is { } mapId)
            OnMapPreviewed(mapId);
    }

    /// <summary>
    /// Mirrors the subscriptions of OnActivationCompleted one for one. A handler left out here
    /// would be attached twice after the next activation and run twice per press.
    /// </summary>
    protected override void OnDeactivationStarted()
    {
        View.MapsListRequired -= OnMapsListRequired;
        View.MapPreviewed -= OnMapPreviewed;
        View.MapSelected -= OnMapSelected;
        View.GoToGameSettingsPage -= OnGoToGameSettingsPage;
        View.GoToPlayersPage -= OnGoToPlayersPage;
        View.OnMapFilterPressed -= PLayToggleSound;
        View.OnMapListPressed -= PLayToggleSound;
        base.OnDeactivationStarted();
    }

    // Whatever the category, order or search, the list is the server's presets.
    private void OnMapsListRequired(MapSearchCategory category, int sortingTypeIndex, string searchString)
    {
        (_highlightedMapId, _selectedMapModel) = (null, null);
        // Only the first link of the chain: GetPresetMaps follows whether this succeeds or fails,
        // so missing credits do not cost the player the list.
        gameTasksProvider.GetPlayerMaps();
    }

    /// <summary>
    /// The model is cleared at once, so that Select cannot store the previous map while the details
    /// of this one are on their way.
    /// </summary>
    private void OnMapPreviewed(long mapId)
    {
        (_highlightedMapId, _selectedMapModel) = (mapId, null);
        gameTasksProvider.GetGameMapDetails(mapId, MapGettingType.Preview);
    }

    private void OnMapSelected()
    {
        if (_selectedMapModel is null)
            return;

        PlayConfirmSound();
        // Stored before the page turns, so the repository already holds the map when the settings
        // page opens.
        lobbyRepository.SetMap(_selectedMapModel);
        ViewManager.TurnTo<IUIGameLobbySelectMapPopupMediator, IUIGameLobbySettingsPopupMediator>();
    }

    private void OnGoToGameSettingsPage()
    {
        if (TryLeavePage())
            ViewManager.TurnTo<IUIGameLobbySelectMapPopupMediator, IUIGameLobbySettingsPopupMediator>();
    }

    private void OnGoToPlayersPage()
    {
        if (!TryLeavePage())
            return;

        // Without a lobby this only asks for one, and LobbyLoadedCmd turns the page later. With
        // one there is nothing to wait for.
        if (lobbyRepository.Lobby is null)
            lobbyRepository.CreateNewLobby();
        else
            ViewManager.TurnTo<IUIGameLobbySelectMapPopupMediator, IUIGameLobbyPlayersPopupMediator>();
    }

    /// <summary>
    /// Tests the map stored in the repository, not the highlighted one, so the tabs do nothing
    /// until a map has been stored. Two quick presses on Players ask for a single lobby: the first
    /// clears the flag, and the second gets false, without a sound.
    /// </summary>
    private bool TryLeavePage()
    {
        if (lobbyRepository.MapModel is null || !_canGoToOtherPage)
            return false;

        PLayCancelSound();
        _canGoToOtherPage = false;
        return true;
    }
}
