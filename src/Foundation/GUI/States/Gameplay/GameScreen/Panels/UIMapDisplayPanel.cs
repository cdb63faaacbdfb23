/*
 * Shows a map as hex views in one container, with corner views and a graph of their links on top.
 * GenerateNewMap and SetupMap both replace MapModel and rebuild the hexes through ShowMap.
 * PrepareMapForGame goes further: it settles the terrains and numbers, rebuilds the hexes and then
 * places a weighted view at each corner it can anchor to a hex. Clicks on hexes go to the handler
 * given to Setup.
 */
using System.Numerics;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Extensions;
using Foundation.GridBuilder.Implementation;
using Foundation.GridBuilder.Models;
using Foundation.GUI.Core;
using Foundation.Mapper;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen.Panels;

public interface IUIMapDIsplayPanel : IUIView;

public interface IUIMapDIsplayPanelMediator : IUIMediator;

/// <summary>A developer's view of a map, and of what a match makes of it. No screen opens it.</summary>
public sealed class UIMapDisplayPanel : UIView, IUIMapDIsplayPanel
{
    private readonly TileConfigsScriptable _tileConfigs;
    private readonly Func<UIResourceHexView> _hexViewTemplate = () => new UIEditorHexView();
    private readonly Func<NodeView> _nodeViewTemplate = () => new NodeView();
    private readonly Node _hexContainer = new() { Name = "MapContent", Anchor = Anchor.TopLeft };

    // Hexes of the board's size, on a grid of 11 by 9 in the middle of its container.
    private readonly float _xExtend = BoardTheme.HexSize / (2 * HexagonValues.OuterRadius);
    /// <summary>
    /// Turns grid units into board units: a length of one OuterRadius becomes half a HexSize. The
    /// shifts are added after this scaling, so the grid position (0, 0) lands at (182, 192).
    /// </summary>
    private readonly float _yExtend = BoardTheme.HexSize / (2 * HexagonValues.OuterRadius);
    private readonly float _xShift = 182;
    private readonly float _yShift = 192;
    private readonly int _childSize = BoardTheme.HexSize;
    private GridGenerationSettings _settings = new() { WorldWidth = 11, WorldHeight = 9 };

    private readonly GridFactory _gridFactory = new();
    private readonly NodeFactory _nodeFactory = new();
    private readonly TileSetup _tileSetup;
    private readonly List<UIResourceHexView> _hexViews = [];
    /// <summary>
    /// The corner graph holds this same list, so it has to be cleared and refilled, not replaced,
    /// with a Refresh after each change.
    /// </summary>
    private readonly List<NodeView> _nodeViews = [];
    /// <summary>
    /// Seeded with a single draw from the given source, so later draws here do not disturb that
    /// source, and the same seed repeats the same sequence.
    /// </summary>
    private readonly Random _random;
    private readonly CornerGraph _cornerGraph;
    private Action<Guid>? _onHexClicked;

    /// <param name="chance">Decides the terrains and numbers that a map leaves to chance.</param>
    public UIMapDisplayPanel(MetaDataScriptable content, Random chance)
    {
        (_tileConfigs, _random, _cornerGraph) = (content.TilesConfig, new(chance.Next()), new(_nodeViews));
        // The setup is built inside the scope so that anything it draws through MapModelExtension
        // comes from the panel's own source.
        using (MapModelExtension.DrawFrom(_random))
            _tileSetup = new();
    }

    public MapModel MapModel { get; private set; } = new();

    public void Setup(Action<Guid>? onHexClicked) => _onHexClicked = onHexClicked;

    public void GenerateNewMap(int width, int height)
    {
        _settings = new() { WorldWidth = width, WorldHeight = height };
        MapModel = _gridFactory.Generate(_settings);
        ShowMap();
    }

    public void SetupMap(MapModel mapModel)
    {
        MapModel = mapModel;
        ShowMap();
    }

    /// <summary>
    /// Refreshes one view where it stands, without a rebuild. It needs both a view and a hex with
    /// this id; if either is missing, it logs a warning and changes nothing.
    /// </summary>
    public void UpdateHex(Guid id)
    {
        if (_hexViews.Find(view => view.Id == id) is not { } view)
        {
            PlatformLog.Warning($"Hex with id {id} does not exist");
            return;
        }

        if (MapModel.Hexes.FirstOrDefault(hex => hex.Id == id) is not { } hex)
        {
            PlatformLog.Warning($"Hex Data with id {id} does not exist");
            return;
        }

        view.SetupViewData(hex, OnHexClick);
    }

    /// <summary>Draws the terrains and numbers that the map leaves to chance, and shows its corners with their weights.</summary>
    public void PrepareMapForGame()
    {
        var mapper = new ApplicationMapper().AddProfile(ConfigMapProfile.Map);
        var tiles = _tileConfigs.GetConfigs().Select(tile => mapper.Map<TileConfigDto>(tile)).ToList();
        // Both steps have to stay inside the scope to draw from the panel's source. The values are
        // assigned to the map that ProcessTiles returns, so the order matters.
        using (MapModelExtension.DrawFrom(_random))
        {
            MapModel = _tileSetup.ProcessTiles(MapModel, tiles);
            MapModel = MapModel.AssignValues();
        }

        // Comes before PlaceNodeViews, which finds its places from the new hex views; the other
        // way round, ShowMap would remove the corners again.
        ShowMap();
        PlaceNodeViews();
        foreach (var nodeView in _nodeViews)
            nodeView.UpdateWeight(MapModel.GetNodeWeight(nodeView.NodeModel));
    }

    protected override Node Build() =>
        new Room { new Node { _hexContainer, _cornerGraph.Filling() } }.Filling(Gap.Large);

    private void ShowMap()
    {
        _hexViews.Clear();
        // Corner views are children of the same container and are destroyed with the hexes, so
        // both lists are emptied to keep no reference to them.
        _nodeViews.Clear();
        _hexContainer.DestroyChildren();
        // The width has half a hex to spare: 11 by 9 cells with a side of 100 would give 1150 by
        // 900.
        _hexContainer.Size = new(
            _childSize * _settings.WorldWidth + _childSize / 2, _childSize * _settings.WorldHeight);
        foreach (var hex in MapModel.Hexes)
        {
            var position = hex.CalcHexScreenPos();
            var view = _hexViewTemplate();
            _hexContainer.Add(view);
            view.SetupPositionAndSize(
                _childSize, new(position.X * _xExtend + _xShift, position.Y * _yExtend + _yShift));
            view.SetupViewData(hex, OnHexClick);
            _hexViews.Add(view);
        }

        _cornerGraph.Refresh();
    }

    /// <summary>
    /// Reads the field at each click, so a later Setup also reaches views that are already on show.
    /// </summary>
    private void OnHexClick(Guid id) => _onHexClicked?.Invoke(id);

    private void PlaceNodeViews()
    {
        var nodes = _nodeFactory.GenerateRuntimeModel(MapModel).Nodes;
        _nodeViews.Clear();
        foreach (var node in nodes)
        {
            var attachedHexes = node.NodeCoordinate.AttachedHexes;
            // An empty id stands for a direction without a hex. The first real neighbour anchors
            // the corner; if there is none, the default entry yields the empty id again, and the
            // corner is skipped when no view matches.
            var anchorHexId = attachedHexes.FirstOrDefault(entry => entry.Value != Guid.Empty).Value;
            if (_hexViews.Find(view => view.Id == anchorHexId) is not { } hexView)
                continue;

            // The direction under which the corner lists this hex selects the matching offset on
            // the hex view. Sharing the hex's anchor and pivot is what lets that offset simply be
            // added to its position.
            var direction = attachedHexes.First(entry => entry.Value == hexView.Id).Key;
            var anchor = UIBaseHexView.NodePositions.First(position => position.NodeDirectionType == direction);
            var nodeView = _nodeViewTemplate();
            _hexContainer.Add(nodeView);
            (nodeView.Anchor, nodeView.Pivot, nodeView.Position) = (hexView.Anchor, hexView.Pivot, hexView.Position + anchor.Offset);
            nodeView.Setup(node, OnNodeClicked);
            _nodeViews.Add(nodeView);
        }

        _cornerGraph.Refresh();
    }

    private void OnNodeClicked(NodeCoordinateModel coordinate) => PlatformLog.Message("OnNodeClicked");

    /// <summary>Holds the map at its own size on a panel of sea, scaled down only where the room is smaller, as nothing here pans.</summary>
    private sealed class Room : Node
    {
        public Room() => (Skin, Padding, ClipsChildren) = (BoardTheme.SeaInset, Gap.Large, true);

        /// <summary>
        /// Asks for no space, so a large map cannot stretch the panel; it is scaled to whatever
        /// area is given.
        /// </summary>
        protected override Vector2 MeasureContent(float availableWidth) => Vector2.Zero;

        protected override void ArrangeContent(Rect area)
        {
            // Relies on Build giving the room exactly one child.
            var map = Children[0];
            var size = map.Measure();
            map.Scale = UIMapDisplayEditor.ScaleToFit(area.Size, size);
            // The rectangle keeps the measured size, and only Scale shrinks the map. A map of 1150
            // by 900 in an area centred on (300, 200) is placed from (-275, -250) to (875, 650).
            Place(map, new(area.Center - size / 2, area.Center + size / 2));
        }
    }
}

public sealed class UIMapDisplayPanelMediator : UIMediator<UIMapDisplayPanel>, IUIMapDIsplayPanelMediator
{
    public override UIViewGroup Group => UIViewGroup.None;
}
