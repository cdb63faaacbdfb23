/*
 * Runs the maps page of the profile: it loads the list and lets the player play or edit a map from
 * it. Loading takes two steps, first the player's own maps, which tell who drew what, then the
 * preset maps, which fill the view. A tap on play or edit stores what to do with the map and asks
 * for its details; the answer takes that stored action and runs it. Playing creates a lobby, and
 * the page turns to it once the lobby is reported as loaded.
 */
using Essentials.Tools.Commands;
using Foundation.Common.Notices;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Game;
using Foundation.Domain.Lobby;
using Foundation.Domain.User;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Loading;
using SharedModule.DTOs.Tessaven.Maps;
using TessavenGameplay.Mapping;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public sealed class UIPlayerProfileMapsPopupMediator(
    IUserRepository userRepository, ILobbyRepository lobby, GameTasksProvider gameTasks, PlayerNotices notices)
    : UIFullScreenPopupMediator<IUIPlayerProfileMapsPopupView>, IUIPlayerProfileMapsPopupMediator,
        ICommandReceiver<OnGetPresetMapsSuccessCmd>,
        ICommandReceiver<OnGetPresetMapsFailedCmd>,
        ICommandReceiver<OnGetPlayerMapsSuccessCmd>,
        ICommandReceiver<OnGetPlayerMapsFailedCmd>,
        ICommandReceiver<OnGetGameMapDetailsSuccessCmd>,
        ICommandReceiver<OnGetGameMapDetailsFailedCmd>,
        ICommandReceiver<LobbyLoadedCmd>
{
    /// <summary>
    /// Goes to the lobby page as its payload when a lobby has loaded.
    /// </summary>
    private const bool CanChangeMap = false;

    /// <summary>
    /// What to do with the map whose details are on their way. It is null when no request is
    /// pending, and Fetch relies on that to refuse a second one.
    /// </summary>
    private Action<GameMapDetailsDto>? _useMap;
    /// <summary>
    /// Stays at None until the player's own maps have arrived, and also when fetching them failed.
    /// </summary>
    private MapCredits _credits = MapCredits.None;

    protected override bool IsBlurredBackgroundRequired => false;

    /// <summary>
    /// The credits are settled by now, because the preset maps are asked for only after the own
    /// maps have come or failed.
    /// </summary>
    public void OnCommandReceived(OnGetPresetMapsSuccessCmd command) => View.SetMaps(command.Maps, _credits.AuthorOf);

    public void OnCommandReceived(OnGetPresetMapsFailedCmd command) => View.ShowFailure();

    // The server's list mixes the player's own maps with the game's; their own list tells which is whose.
    public void OnCommandReceived(OnGetPlayerMapsSuccessCmd command)
    {
        _credits = new MapCredits(command.Maps, userRepository.GetUser()?.Name);
        gameTasks.GetPresetMaps();
    }

    /// <summary>
    /// Losing the own maps costs only the credits, so the list is still loaded and shown with
    /// MapCredits.None.
    /// </summary>
    public void OnCommandReceived(OnGetPlayerMapsFailedCmd command) => gameTasks.GetPresetMaps();

    public void OnCommandReceived(OnGetGameMapDetailsSuccessCmd command)
    {
        (var useMap, _useMap) = (_useMap, null);
        // The pending action has been cleared already, so a map with no hexes, or with null for
        // them, posts a notice and leaves the buttons ready for another tap. An answer that finds
        // no pending action does nothing with the map.
        if (command.GameMapDetails.Hexes is not { Count: > 0 })
            notices.Post(Notice.Error("map_empty"));
        else
            useMap?.Invoke(command.GameMapDetails);
    }

    // Nothing more happens after the tap, but the next tap may ask again.
    public void OnCommandReceived(OnGetGameMapDetailsFailedCmd command) => _useMap = null;

    /// <summary>
    /// The lobby's creation is only requested in OnPlayMap; this command is the sign that there is
    /// a lobby to turn to.
    /// </summary>
    public void OnCommandReceived(LobbyLoadedCmd command) =>
        ViewManager.TurnPage<IUIPlayerProfileMapsPopupMediator, IUIGameLobbyPlayersPopupMediator>(CanChangeMap);

    /// <summary>
    /// MapsSelected is left without a handler, since this is the maps page itself.
    /// </summary>
    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.GeneralSelected += OnGeneralSelected;
        View.HistorySelected += OnHistorySelected;
        View.PlayMap += OnPlayMapPressed;
        View.EditMap += OnEditMapPressed;
    }

    protected override void OnDeactivationStarted()
    {
        View.GeneralSelected -= OnGeneralSelected;
        View.HistorySelected -= OnHistorySelected;
        View.PlayMap -= OnPlayMapPressed;
        View.EditMap -= OnEditMapPressed;
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// Clears what an earlier showing may have left. A request still pending from then would make
    /// Fetch ignore every tap, and old credits could name the wrong author.
    /// </summary>
    protected override void SetupData(object?[] payload)
    {
        (_useMap, _credits) = (null, MapCredits.None);
        gameTasks.GetPlayerMaps();
    }

    private void OnGeneralSelected() =>
        ViewManager.ShowProfile(userRepository.GetUser(), () => ViewManager.HideView<IUIPlayerProfileMapsPopupMediator>());

    private void OnHistorySelected() =>
        ViewManager.TurnPage<IUIPlayerProfileMapsPopupMediator, IUIPlayerProfileHistoryPopupMediator>();

    private void OnPlayMapPressed(long mapId) => Fetch(mapId, OnPlayMap);

    private void OnEditMapPressed(long mapId) => Fetch(mapId, OnEditMap);

    // A second click while the map is on its way would ask for a second lobby.
    private void Fetch(long mapId, Action<GameMapDetailsDto> useMap)
    {
        // Both buttons share this one slot, so while a map is being fetched to play, a tap on edit
        // is dropped too, whichever map it is for.
        if (_useMap is not null)
            return;

        // Stored before the request goes out, so that even an immediate answer finds it.
        _useMap = useMap;
        gameTasks.GetGameMapDetails(mapId, MapGettingType.Preview);
    }

    private void OnPlayMap(GameMapDetailsDto details) => lobby.CreateLobbyOnMap(details.ToLobbyMap());

    // The editor shows the map's target, so it is kept here.
    private void OnEditMap(GameMapDetailsDto details) =>
        ViewManager.OpenMapEditor<IUIPlayerProfileMapsPopupMediator>(details.ToModel());
}
