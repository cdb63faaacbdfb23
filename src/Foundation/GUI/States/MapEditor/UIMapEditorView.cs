/*
 * Builds the editor's screen and holds the settings of the map being edited. Build lays out the
 * header, tabs, map display and tool bar, Initialize connects the lists to the tool methods and
 * fills the drop-downs, and Setup lists the stored maps and starts a blank one. The map itself is
 * kept by the map display and read from there. Save, load and back leave as events, and the
 * mediator answers by calling back, for example with SetupMap after a load.
 */
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Models;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Screens;
using Foundation.GUI.States.Gameplay.GameScreen;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MapEditor;

public sealed partial class UIMapEditorView : UIScreenView, IUIMapEditorView
{
    public const int MapSizeX = 11;
    public const int MapSizeY = 9;

    private const int UsualTarget = 21;
    private const int UsualPlayers = 4;
    private const int FewestPlayers = 2;
    private const int MostPlayers = 9;
    /// <summary>
    /// Has to contain UsualTarget, which Initialize selects after offering these values.
    /// </summary>
    private static readonly int[] VictoryPoints = [13, 17, UsualTarget, 25, 30];

    private readonly MetaDataScriptable _content;
    private readonly List<int> _maxPlayersNumber = [];
    private readonly UIMapDisplayEditor _mapDisplay = new();
    private readonly OptionDropDown<int> _victoryPointsDropdown = new("Target");
    private readonly OptionDropDown<int> _playersNumberDropdown = new("Players");
    private readonly TextField _mapNameInput;
    private readonly TextField _nameToLoad = new("NameToLoad", EditorTexts.Get("name"));
    private readonly ScrollView _mapButtons = new();
    private readonly TilesView _tilesView;
    private readonly PortsView _portsView;
    private readonly NumbersView _numbersView;
    /// <summary>
    /// Null until Build assigns it, and Initialize calls Setup on it, so Build has to come first.
    /// </summary>
    private MapBuilderOptionsView _optionsView = null!;
    private UIMapEditorScreenData _data = new([]);

    public UIMapEditorView(MetaDataScriptable content)
    {
        _content = content;
        _mapNameInput = new TextField("MapName", EditorTexts.Get("name_hint"), OnMapNameChanged);
        _tilesView = new TilesView(content.TilesConfig, SetFogOfWarEdit);
        _portsView = new PortsView(content.PortConfigsScriptable);
        _numbersView = new NumbersView(content.TileTextColorsConfigScriptable);
        // Submitting this field, the Load button and a row of the list all end in OnMapClicked.
        _nameToLoad.Submitted += OnMapClicked;
    }

    public event Action<MapModel>? SaveClicked;
    public event Action<string>? MapClicked;
    public event Action? BackButtonPressed;

    /// <summary>
    /// Read afresh each time, because GenerateNewMap and SetupMapData change which map is shown; a
    /// stored reference could go on editing the one before.
    /// </summary>
    private MapModel Map => _mapDisplay.MapModel;

    private int MaxPlayers => _playersNumberDropdown.Value;

    public override void Initialize()
    {
        base.Initialize();
        _mapDisplay.Initialize();
        _mapDisplay.Setup(OnHexClicked);
        _tilesView.Setup(OnTileSelected);
        _portsView.Setup(OnPortSelected);
        _numbersView.Setup(OnNumberSelected);
        // Opening a tab puts the tool down, so a click on a hex does nothing until an entry is
        // picked.
        _optionsView.Setup(() => _currentEditMode = EditModeType.None);
        // The count is 9 - 2 + 1 = 8, which gives 2 to 9 inclusive; without the 1, nine players
        // could not be chosen.
        _maxPlayersNumber.AddRange(Enumerable.Range(FewestPlayers, MostPlayers - FewestPlayers + 1));
        Offer(_victoryPointsDropdown, VictoryPoints, UsualTarget);
        Offer(_playersNumberDropdown, [.. _maxPlayersNumber], UsualPlayers);
    }

    public void Setup(UIMapEditorScreenData data)
    {
        _data = data;
        ListMaps();
        Generate();
    }

    public void UpdateMapNames(List<string> mapNames)
    {
        _data = _data with { MapNames = mapNames };
        ListMaps();
    }

    public void SetupMap(MapModel mapModel)
    {
        // The map goes in first, so that a change the name field reports is written to this map
        // and not to the one before it.
        _mapDisplay.SetupMapData(new UIGameScreenData { Map = mapModel });
        _mapNameInput.Text = mapModel.Name ?? "";
    }

    public void SelectSettingsOf(MapModel mapModel) =>
        (_victoryPointsDropdown.Value, _playersNumberDropdown.Value) = (mapModel.VictoryPoints, mapModel.MaxPlayers);

    public void Clear() => _mapNameInput.Text = _nameToLoad.Text = "";

    public void Generate()
    {
        _mapDisplay.GenerateNewMap(MapSizeX, MapSizeY);
        Clear();
    }

    public void OnSaveClicked()
    {
        // The drop-downs do not write to the map when changed, so target and player count are
        // copied here before the event hands the map out.
        Map.Name = _mapNameInput.Text;
        Map.MaxPlayers = MaxPlayers;
        Map.VictoryPoints = _victoryPointsDropdown.Value;

        // An imported map may be larger than those drawn here.
        Map.SizeX = Math.Max(MapSizeX, (int)Map.Hexes.Max(hex => hex.Position.X) + 1);
        // The highest coordinate plus one is the count: 8 gives 9, the usual height, and 11 gives
        // 12. Max throws on an empty sequence, so the map needs at least one hex.
        Map.SizeY = Math.Max(MapSizeY, (int)Map.Hexes.Max(hex => hex.Position.Y) + 1);
        SaveClicked?.Invoke(Map);
    }

    public void OnMapClicked(string mapName) => MapClicked?.Invoke(mapName);

    public void OnMapNameChanged(string mapName) => Map.Name = mapName;

    public void HideAllViews() => _optionsView.DeselectAll();

    protected override Node Build() => new Node
    {
        new Column(Gap.Medium)
        {
            BuildHeader().Cached(),
            new Row(Gap.Medium)
            {
                new Panel { (_optionsView = BuildTabs()).Growing() }.Padded(Gap.Medium).Wide(456).Cached(),
                new Column(Gap.Medium) { _mapDisplay.Growing(), BuildToolBar().Cached() }.Growing(),
            }.Aligned(Align.Stretch).Growing(),
        }.Filling(Gap.Large),
    }.Filling().Skinned(Skins.Desk);

    private void ListMaps()
    {
        // The old rows go first, or each refresh would add the list again below them.
        _mapButtons.Content.DestroyChildren();
        // The index in the node name keeps rows apart even if two maps share a name.
        _mapButtons.Add(_data.MapNames.Select((name, index) => new MapButton($"Map{index}", name, OnMapClicked)));
    }

    private static void Offer(OptionDropDown<int> list, int[] values, int chosen)
    {
        list.SetOptions(values, values.Select(value => (LocalizedText)$"{value}"));
        list.Value = chosen;
        list.Control.MinSize = new(128, 56);
    }

    private static Row Bar() => new Row(Gap.Large).Skinned(Skins.Panel).Padded(new Insets(Gap.Large, Gap.Medium));

    /// <summary>
    /// The back button's lambda reads the event at the click; passing the event itself would hand
    /// over the subscribers of build time, before the mediator has added its own.
    /// </summary>
    private Row BuildHeader() => Bar().With(bar => bar.Add(
    [
        new IconButton("Back", "icons/back", default, () => BackButtonPressed?.Invoke(), ButtonStyles.Secondary),
        new Label(EditorTexts.Get("title"), TextStyles.Title).OneLine().Wide(336),
        _mapNameInput.Growing(),
        new Field(EditorTexts.Get("target"), _victoryPointsDropdown.Control, "hud/victory"),
        new Field(EditorTexts.Get("players"), _playersNumberDropdown.Control, "icons/users"),
        new Button("Save", EditorTexts.Get("save"), OnSaveClicked, ButtonStyles.Primary, "icons/save"),
    ]));

    private Row BuildToolBar() => Bar().With(bar => bar.Add(
    [
        new Spacer(),
        new Button("Eraser", EditorTexts.Get("eraser"), SetClearEdit, ButtonStyles.Compact, "icons/eraser"),
    ]));

    /// <summary>
    /// An empty column serves as the guide, so the space under the tabs stays blank until a tab is
    /// opened.
    /// </summary>
    private MapBuilderOptionsView BuildTabs() => new(
        new Column(),
        new MapBuilderOptionSelectedView("TerrainTab", EditorTexts.Get("terrain"), "icons/palette", new Column(Gap.Large)
        {
            _tilesView,
            new Toggle("RevealFog", _ => RevealFogOfWar(), EditorTexts.Get("reveal")),
        }),
        new MapBuilderOptionSelectedView("NumbersTab", EditorTexts.Get("numbers"), "icons/hash", new Column(Gap.Large)
        {
            _numbersView,
            new Field(
                EditorTexts.Get("typed_number"),
                new TextField("TypedNumber", onChanged: UpdateNumber) { IsCentered = true }.Wide(96)),
        }),
        new MapBuilderOptionSelectedView("PortsTab", EditorTexts.Get("ports"), "icons/anchor", new Column(Gap.Large)
        {
            _portsView,
        }),
        new MapBuilderOptionSelectedView("MapsTab", EditorTexts.Get("maps"), "icons/folder", new Column(Gap.Medium)
        {
            new Row(Gap.Small)
            {
                _nameToLoad.Growing(),
                new Button("Load", EditorTexts.Get("load"), () => OnMapClicked(_nameToLoad.Text), ButtonStyles.Compact),
            }.Aligned(Align.Stretch),
            _mapButtons.Growing(),
            new Button("NewMap", EditorTexts.Get("new"), Generate, icon: "icons/plus"),
        }));
}
