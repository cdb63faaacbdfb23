/*
 * Offers the next step after the server has stored a map: play it, make another or go home.
 * SetupData shows the map's name and turns the payload into a map model, which OnPlayMap later
 * gives to the lobby. The three button events are handled only from the end of opening to the
 * start of closing, so a click outside that span has no effect here.
 */
using Foundation.Domain.Lobby;
using Foundation.Domain.Map.Models;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.MainMenu;
using Foundation.StateMachine;
using SharedModule.DTOs.Tessaven.Maps;
using TessavenGameplay.Mapping;

namespace Foundation.GUI.States.MapEditor;

public sealed class UIMapSavedPopupMediator(IAppStateMachine machine, ILobbyRepository lobby, IMapper mapper)
    : UIFullScreenPopupMediator<IUIMapSavedPopupView>, IUIMapSavedPopupMediator
{
    /// <summary>
    /// Null as long as no payload has brought map details, in which case OnPlayMap does nothing.
    /// </summary>
    private MapModel? _mapModel;

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.PlayMap += OnPlayMap;
        View.CreateAnother += OnCreateAnother;
        View.GoHome += OnGomeHome;
    }

    protected override void OnDeactivationStarted()
    {
        View.PlayMap -= OnPlayMap;
        View.CreateAnother -= OnCreateAnother;
        View.GoHome -= OnGomeHome;
        base.OnDeactivationStarted();
    }

    protected override void SetupData(object?[] payload)
    {
        if (payload is not [GameMapDetailsDto details, ..])
            return;

        View.SetupView(details.Name);
        // Missing hexes count as an empty list, so the mapper gets no null.
        var hexes = mapper.Map<List<HexModel>>(details.Hexes ?? []);
        _mapModel = new MapModel
        {
            MapId = details.MapId,
            Name = details.Name,
            Description = details.Description,
            MapGuidId = details.MapGuidId,
            MaxPlayers = details.MaxPlayers,
            SizeX = details.SizeX,
            SizeY = details.SizeY,
            VictoryPoints = details.VictoryPoints,
            Hexes = [.. hexes],
        };
    }

    private void OnPlayMap()
    {
        if (_mapModel is null)
            return;

        lobby.CreateCustomLobby(_mapModel);

        // The menu goes beneath the lobby, so that leaving the lobby leads somewhere.
        ViewManager.ChangeScene(reveal => ViewManager.ShowView<IUIMainMenuMediator>(() => ShowLobby(reveal)));
    }

    // The map choice moves on to the room by itself, but only for a lobby that loads while it is open.
    private void ShowLobby(Action onShown)
    {
        // Read only once the menu is shown, so a lobby that loaded meanwhile leads straight to the
        // players' popup; onShown is passed on and runs after whichever popup is shown.
        if (lobby.Lobby is null)
            ViewManager.ShowView<IUIGameLobbySelectMapPopupMediator>(onShown);
        else
            ViewManager.ShowView<IUIGameLobbyPlayersPopupMediator>(onShown);
    }

    /// <summary>
    /// No payload is passed, so the editor opens on an empty grid.
    /// </summary>
    private void OnCreateAnother() => ViewManager.ChangeScene(reveal => ViewManager.ShowView<IUIMapEditorMediator>(reveal));

    private void OnGomeHome() => ViewManager.GoHome(machine);
}
