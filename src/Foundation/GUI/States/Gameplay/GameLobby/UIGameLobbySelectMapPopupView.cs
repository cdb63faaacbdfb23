/*
 * Lists maps under category tabs, beside a preview of the highlighted one. Choosing a category
 * empties the list and raises MapsListRequired; SetMapsList is the answer to it, and highlights
 * the first entry, which raises MapPreviewed. SetMap answers that in turn, filling the preview and
 * enabling Select. _selectedMapView is null whenever nothing is listed, and that makes the next
 * showing ask for the official maps.
 */
using Foundation.Domain.Map.Models;
using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using SharedModule.DTOs.Tessaven.Maps;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.GameLobby;

public interface IUIGameLobbySelectMapPopupView : IUIFullScreenPopupView
{
    /// <summary>With the category, the index of the sorting type and the search text.</summary>
    event Action<MapSearchCategory, int, string>? MapsListRequired;
    event Action<long>? MapPreviewed;
    event Action? MapSelected;
    event Action? GoToGameSettingsPage;
    event Action? GoToPlayersPage;
    event Action? OnMapFilterPressed;
    event Action? OnMapListPressed;

    void SetSortingTypes(List<string> sortingTypes, int selectedIndex);
    /// <summary>Lists the maps, each credited to whoever drew it.</summary>
    void SetMapsList(IReadOnlyList<GameMapListItemDto> maps, Func<GameMapListItemDto, string> authorOf);

    /// <summary>Shows the highlighted map, or that it could not be loaded.</summary>
    void SetMap(MapModel? map);
}

public sealed class UIGameLobbySelectMapPopupView : UIFullScreenPopupView, IUIGameLobbySelectMapPopupView
{
    private const float ListWidth = 560;

    private readonly ScrollView _mapsListRoot = new(Gap.Medium);
    /// <summary>
    /// Entries go back here when the list is released and serve again for the next one, so anything
    /// that depends on the map has to be set anew by Setup.
    /// </summary>
    private readonly SceneObjectPool<UISelectMapInfoView> _mapsPool = new();
    private readonly List<UISelectMapInfoView> _maps = [];
    private readonly Tabs _categories = new();
    private readonly DropDown _mapsSortingDropdown = new("Sorting");
    private readonly TextField _mapSearchInputField = new("Search", LocalizationProvider.GetMainMenuString("lobby_maps_search"));
    private readonly UIPreviewMapView _previewMapView = new();

    private readonly Button _selectButton = new("SelectMap", LocalizationProvider.GetMainMenuString("lobby_map_select"), style: ButtonStyles.Primary);
    /// <summary>
    /// Always one of _maps or null. ReleaseMaps must clear it, since a reused entry would otherwise
    /// look already highlighted and raise no MapPreviewed.
    /// </summary>
    private UISelectMapInfoView? _selectedMapView;
    /// <summary>
    /// Assigned in Build, so the page must be built before it is shown.
    /// </summary>
    private Footer _footer = null!;

    public UIGameLobbySelectMapPopupView() => (AnimationRoot, AnimationType) = (this, UIViewAnimationType.Window);

    public event Action<MapSearchCategory, int, string>? MapsListRequired;
    public event Action<long>? MapPreviewed;
    public event Action? MapSelected;
    public event Action? GoToGameSettingsPage;
    public event Action? GoToPlayersPage;
    public event Action? OnMapFilterPressed;
    public event Action? OnMapListPressed;

    public override void Initialize()
    {
        base.Initialize();
        _mapsPool.Initialize(() => new UISelectMapInfoView(), _mapsListRoot, OnMapViewInitialize);
        _selectButton.Clicked += OnMapSelected;
        // The list is still empty, so what counts here is the other effect: the preview is hidden
        // and Select disabled until the first SetMap.
        ReleaseMaps();
    }

    /// <summary>
    /// The options go in before the value, because the index refers to a place among them.
    /// </summary>
    public void SetSortingTypes(List<string> sortingTypes, int selectedIndex) =>
        _mapsSortingDropdown.SetOptions(sortingTypes.Select(name => (LocalizedText)name)).Value = selectedIndex;

    public void SetMapsList(IReadOnlyList<GameMapListItemDto> maps, Func<GameMapListItemDto, string> authorOf)
    {
        ReleaseMaps();
        foreach (var map in maps)
        {
            // The count is read before the entry is added, so the first is named Map1 and the
            // numbering starts over with each list.
            var entry = _mapsPool.Get().Named($"Map{_maps.Count + 1}");
            entry.Setup(map, authorOf(map));
            _maps.Add(entry);
        }

        _mapsListRoot.ScrollToStart();
        // Goes the same way as a press on the entry, so the listener is asked for details. An
        // empty list highlights nothing and leaves Select disabled.
        if (_maps is [var first, ..])
            OnMapPreview(first);
    }

    /// <summary>
    /// The only place that enables Select, so a map can be chosen only once its details are on
    /// show. Null disables it again.
    /// </summary>
    public void SetMap(MapModel? map)
    {
        _previewMapView.Show(map);
        _selectButton.IsInteractable = map is not null;
    }

    public void OnOfficialMapsSelected() => OnCategorySelected(MapSearchCategory.Official);

    public void OnMyMapsSelected() => OnCategorySelected(MapSearchCategory.My);

    public void OnFavoriteMapsSelected() => OnCategorySelected(MapSearchCategory.Favorites);

    public void OnAllMapsSelected() => OnCategorySelected(MapSearchCategory.All);

    public void OnMapSelected() => MapSelected?.Invoke();

    public void OnGoToGameSettingsPage() => TurnPage(GoToGameSettingsPage);

    public void OnGoToPlayersPage() => TurnPage(GoToPlayersPage);

    protected override Node Build() => LobbyPageFrame.Build(
        LobbyPage.Map, LocalizationProvider.GetMainMenuString("lobby_map_title"), OnBackButtonPressed,
        BuildContent(), _footer = [_selectButton],
        (LobbyPage.Settings, OnGoToGameSettingsPage), (LobbyPage.Players, OnGoToPlayersPage));

    // Every page has its main button in the same corner, and a double click must not press two of them.
    protected override void OnShowStarted()
    {
        _footer.IgnoresPointer = true;
        base.OnShowStarted();
    }

    protected override void OnShowCompleted()
    {
        _footer.IgnoresPointer = false;
        base.OnShowCompleted();
        // Returning with a highlighted map keeps the list as it was. The first showing, or one
        // after an empty list, loads the official maps.
        if (_selectedMapView is null)
            OnOfficialMapsSelected();
    }

    private Node BuildContent()
    {
        // The tabs are added to a field, so this method must run once per view; a second run would
        // add the four again.
        _categories.Add(
        [
            CategoryButton("Official", OnOfficialMapsSelected),
            CategoryButton("My", OnMyMapsSelected),
            CategoryButton("Favorites", OnFavoriteMapsSelected),
            CategoryButton("All", OnAllMapsSelected),
        ]);
        return new Row(Gap.Large)
        {
            new Column
            {
                _categories,
                new Row { _mapSearchInputField.Growing(), _mapsSortingDropdown },
                _mapsListRoot.Growing(),
            }.Wide(ListWidth),
            _previewMapView.Growing(),
        }.Aligned(Align.Stretch);
    }

    /// <summary>
    /// The name serves twice: "Official" gives a control called OfficialMaps and the text key
    /// lobby_maps_official. A new category needs a text under such a key.
    /// </summary>
    private static Tab CategoryButton(string name, Action onClick) =>
        new($"{name}Maps", LocalizationProvider.GetMainMenuString($"lobby_maps_{name.ToLowerInvariant()}"), onClick) { Padding = 0 };

    // The page beneath hides when this one has appeared, which must not happen after the player has gone back to it.
    private void TurnPage(Action? request)
    {
        FinishTransition();
        request?.Invoke();
    }

    private void OnCategorySelected(MapSearchCategory category)
    {
        OnMapFilterPressed?.Invoke();
        // The enum value is used as the tab's position, so the tabs in BuildContent must stand in
        // the order of the values of MapSearchCategory.
        _categories.SelectedIndex = (int)category;
        // The old list goes before the request, so a listener that answers at once fills an empty
        // list and its entries are not released again.
        ReleaseMaps();
        MapsListRequired?.Invoke(category, _mapsSortingDropdown.Value, _mapSearchInputField.Text);
    }

    /// <summary>
    /// The lambda reads OnMapListPressed at each press. Handing over the event's current value
    /// would miss subscribers that attach later.
    /// </summary>
    private void OnMapViewInitialize(UISelectMapInfoView entry) =>
        entry.Initialize(OnMapPreview, () => OnMapListPressed?.Invoke());

    private void OnMapPreview(UISelectMapInfoView entry)
    {
        // Pressing the highlighted entry again would hide a loaded preview and ask for the same
        // details a second time.
        if (entry == _selectedMapView)
            return;

        _selectedMapView?.SetSelected(false);
        // Hidden before MapPreviewed is raised, as a SetMap that comes straight back would
        // otherwise be hidden again.
        HidePreview();
        _selectedMapView = entry;
        entry.SetSelected(true);
        MapPreviewed?.Invoke(entry.MapLongId);
    }

    /// <summary>
    /// Entries return to the pool before the list forgets them; cleared first, they could not be
    /// released.
    /// </summary>
    private void ReleaseMaps()
    {
        _maps.ForEach(_mapsPool.Release);
        _maps.Clear();
        _selectedMapView = null;
        HidePreview();
    }

    /// <summary>
    /// Select is disabled together with the preview, so it cannot be pressed for a map that is no
    /// longer shown.
    /// </summary>
    private void HidePreview()
    {
        _previewMapView.Hide();
        _selectButton.IsInteractable = false;
    }
}
