/*
 * Lists maps as rows with play and edit buttons and reports which map was chosen. A click goes
 * from the button to the row, from the row through its callback to the page, and leaves the page
 * as an event with the map's number. The rows know nothing of the mediator, and the page does not
 * load anything itself: it waits for SetMaps or ShowFailure.
 */
using Foundation.GUI.Core;
using Foundation.Services.Localization;
using SharedModule.DTOs.Tessaven.Maps;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public interface IUIPlayerProfileMapsPopupView : IUIPlayerProfilePopupView
{
    /// <summary>
    /// Both events carry the map's number, the row's MapLongId, and not its Guid.
    /// </summary>
    event Action<long>? PlayMap;
    event Action<long>? EditMap;

    /// <summary>Lists the maps, each credited to whoever drew it.</summary>
    void SetMaps(IEnumerable<GameMapListItemDto> maps, Func<GameMapListItemDto, string> authorOf);

    void ShowFailure();
}

public sealed class UIPlayerProfileMapsPopupView : UIPlayerProfilePopupView, IUIPlayerProfileMapsPopupView
{
    private readonly ProfileList<UIPlayerProfileMapView> _maps;

    /// <summary>
    /// The list is made here and not at its field, because a field initializer cannot refer to the
    /// instance method OnMapViewInitialize. A row gets its callbacks when it is made, so filling it
    /// again needs no new wiring.
    /// </summary>
    public UIPlayerProfileMapsPopupView() => _maps = new(() => new UIPlayerProfileMapView().With(OnMapViewInitialize));

    public event Action<long>? PlayMap;
    public event Action<long>? EditMap;

    protected override UIButtonWithStates PageButton => MapsButton;

    /// <summary>
    /// The author is worked out by the caller's function, once for each row filled, so the view
    /// needs no knowledge of the credits.
    /// </summary>
    public void SetMaps(IEnumerable<GameMapListItemDto> maps, Func<GameMapListItemDto, string> authorOf) =>
        _maps.Fill(maps, (row, map) => row.Setup(map, authorOf(map)));

    public void ShowFailure() => _maps.ShowFailure();

    protected override IEnumerable<Node> BuildPage() => [_maps];

    private void OnMapViewInitialize(UIPlayerProfileMapView mapView) => mapView.Initialize(OnPlay, OnEdit);

    /// <summary>
    /// The number is read from the row at the moment of the click, so a row that was filled anew
    /// reports the map it shows now.
    /// </summary>
    private void OnPlay(UIPlayerProfileMapView mapView) => PlayMap?.Invoke(mapView.MapLongId);

    private void OnEdit(UIPlayerProfileMapView mapView) => EditMap?.Invoke(mapView.MapLongId);
}

/// <summary>One map of the list, with its buttons.</summary>
public sealed class UIPlayerProfileMapView : Row
{
    private readonly Label _name = new Label(style: TextStyles.Heading).UserText();
    private readonly Label _author = new Label(style: TextStyles.Caption).UserText();
    private readonly ProfileFigure _playersCount = new();
    private readonly ProfileFigure _gamesCount = new();
    /// <summary>
    /// Null until Initialize has run; a click before that does nothing.
    /// </summary>
    private Action<UIPlayerProfileMapView>? _onPlay;
    private Action<UIPlayerProfileMapView>? _onEdit;

    /// <summary>
    /// The buttons are given the methods OnEdit and OnPlay and not the callback fields, which are
    /// still null at this point. The methods read the fields at each click.
    /// </summary>
    public UIPlayerProfileMapView() : base(Gap.Medium)
    {
        (Skin, Padding) = (Skins.Card, new(Gap.Large, Gap.Medium));
        Add(
        [
            new Image("menu/editor", 72),
            new Column(Gap.None) { _name, _author }.Growing(),
            _playersCount,
            _gamesCount,
            new Button("EditMap", LocalizationProvider.GetMainMenuString("profile_edit_map"), OnEdit, ButtonStyles.Ghost, "icons/edit"),
            new Button("PlayMap", LocalizationProvider.GetMainMenuString("profile_play_map"), OnPlay, icon: "icons/play"),
        ]);
    }

    /// <summary>
    /// The names cross over: MapId here is the DTO's MapGuidId, while MapLongId is the DTO's MapId.
    /// </summary>
    public Guid MapId { get; private set; }

    public long MapLongId { get; private set; }

    public void Initialize(Action<UIPlayerProfileMapView> onPlay, Action<UIPlayerProfileMapView> onEdit) =>
        (_onPlay, _onEdit) = (onPlay, onEdit);

    public void OnPlay() => _onPlay?.Invoke(this);

    public void OnEdit() => _onEdit?.Invoke(this);

    /// <summary>
    /// Replaces all that the row showed before. The node's name follows the map, so that map 12
    /// gives "Map12".
    /// </summary>
    public void Setup(GameMapListItemDto mapModel, string author)
    {
        (MapId, MapLongId, Name) = (mapModel.MapGuidId, mapModel.MapId, $"Map{mapModel.MapId}");
        _name.Text = mapModel.Name;
        _author.Text = author;
        _playersCount.Show(mapModel.MaxPlayers);
        _gamesCount.Show(mapModel.GamesCount);
    }
}
