using System.Numerics;
using Foundation.Domain.Map.Models;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.Game.Heatmap;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The board of a match: the hexes, the places on and between their corners, and the pieces.</summary>
public sealed partial class UIMapDisplayGame : UIMapDisplay
{
    private readonly Node _roadBackgroundsContent = Layer().PassingPointer();
    private readonly Node _roadPlacesContent = Layer();
    private readonly Node _roadsContent = Layer();
    private readonly Node _nodesContent = Layer();
    private readonly Node _previewRoadsContent = Layer();
    private readonly Node _wallsContent = Layer();
    private readonly Node _housesContent = Layer();
    private readonly Node _previewContent = Layer();
    private readonly Node _objectsRoot = Layer().Hidden();
    private readonly HeatmapView _heatmapView = new() { Anchor = Anchor.TopLeft, Size = Vector2.Zero, Active = false };

    private readonly Dictionary<NodeCoordinateModel, NodeView> _nodeViewsByCorner = [];
    private HexViewPool _hexPool = null!;
    private PooledList<NodeView> _nodeViews = null!;
    private PooledList<RoadPlaceView> _roadPlaceViews = null!;
    private IReadOnlyDictionary<int, Color> _tileTextColors = new Dictionary<int, Color> { [0] = Color.Black };
    private bool _playerCanPlaceBuildings;
    private bool _isPlaceBuildingsBlocked;
    private bool _isBuildingPlacesActive;

    public UIMapDisplayGame() : base(OpenSea)
    {
        var water = WaterLayers();
        MapContent.Add(water);
        water.SetAsFirstSibling();
        MapContent.Add(
        [
            _roadBackgroundsContent, Underlay, _roadPlacesContent, _heatmapView, _roadsContent,
            _nodesContent, _previewRoadsContent, _wallsContent, _housesContent, _previewContent, _objectsRoot,
        ]);
    }

    public event Action<NodeCoordinateModel>? NodeClicked;

    public event Action<RoadCoordinateModel>? RoadPlaceClicked;

    public IReadOnlyList<Color> GradientColors => _heatmapView.GradientColors;

    /// <summary>A layer between the land and the pieces. Its space is that of the positions of all views on the board.</summary>
    public Node Underlay { get; } = Layer().PassingPointer();

    public override void Initialize()
    {
        _hexPool = new();
        _hexPool.Initialize(HexesContent);
        _hexPool.Setup(UIHexViewType.Resource, () => new UIResourceHexView());
        _hexPool.Setup(UIHexViewType.Random, () => new UIRandomHexView());
        _hexPool.Setup(UIHexViewType.Sea, () => new UISeaHexView());
        _hexPool.Setup(UIHexViewType.SeaPort, () => new UISeaPortHexView());
        _nodeViews = new(() => new(), _nodesContent);
        _roadPlaceViews = new(() => new(), _roadPlacesContent);
        InitializePieces();
        InitializePreviews();
        InitializeRaids();
        InitializeWater();
    }

    public void Initialize(IReadOnlyDictionary<int, Color> tileTextColors) => _tileTextColors = tileTextColors;

    public override void GenerateNewMap(int width, int height) =>
        throw new NotImplementedException("A match is played on the map that it is given.");

    /// <summary>Shows what has changed in the hex; the colour of its number is not chosen again.</summary>
    public override void UpdateHex(Guid id) => BindHexAgain(id);

    public override void UpdateView()
    {
        _nodeViews.ReleaseAll();
        _nodeViewsByCorner.Clear();
        _roadPlaceViews.ReleaseAll();
        RemovePieces();
        RemovePreviews();
        ReleaseMockHexes();
        base.UpdateView();
        SetupNodes();
        SetupRoadPlaces();
        AddMockWaterTiles();
    }

    /// <summary>Shows the number that a hex has now, and the weights that follow from it.</summary>
    public void UpdateNumber(Guid hexId, IEnumerable<NodeModel> nodes)
    {
        if (GetHexById(hexId) is not { } view)
            return;

        UpdateHex(hexId);
        SetupHexView(view);
        foreach (var node in nodes)
            GetNodeViewByCoordinates(node.NodeCoordinate)?.UpdateWeight(node.Weight);
    }

    public NodeView? GetNodeViewByCoordinates(NodeCoordinateModel? nodeCoordinate) =>
        nodeCoordinate is null ? null : _nodeViewsByCorner.GetValueOrDefault(nodeCoordinate);

    public NodeView? GetNodeViewById(Guid nodeId) => _nodeViews.FirstOrDefault(view => view.NodeModel.Id == nodeId);

    public Vector2 PositionOf(NodeCoordinateModel? corner) => GetNodeViewByCoordinates(corner)?.Position ?? Vector2.Zero;

    public Vector2 PositionOf(RoadCoordinateModel edge) => (PositionOf(edge.Node1) + PositionOf(edge.Node2)) / 2;

    public Vector2 PositionOf(Guid hexId) => GetHexById(hexId)?.Position ?? Vector2.Zero;

    /// <summary>Where the tiles lie that meet at a corner, or along an edge.</summary>
    public IEnumerable<Vector2> TilesAround(NodeCoordinateModel corner, NodeCoordinateModel? otherEnd = null) =>
        corner.HexIds.Where(hexId => otherEnd?.Touches(hexId) != false)
            .Select(GetHexById).OfType<UIBaseHexView>().Select(view => view.Position);

    /// <param name="isActive">False while an offer is shown, which hides the free places.</param>
    public void PlaceBuildingsBlocked(bool isActive)
    {
        _isPlaceBuildingsBlocked = isActive;
        _isBuildingPlacesActive = isActive && _playerCanPlaceBuildings;
        _roadPlacesContent.Active = _nodesContent.Active = _isBuildingPlacesActive;
    }

    public void PlayerCanPlaceBuildings(bool isActive)
    {
        _playerCanPlaceBuildings = isActive;
        PlaceBuildingsBlocked(_isPlaceBuildingsBlocked);
    }

    public void ShowHeatMap()
    {
        PlaceBuildingsBlocked(false);
        _heatmapView.Active = true;
        HexViews.ForEach(hex => hex.SetFade(true));
    }

    public void ShowHeatMap(
        UIBuildingModel buildingModel, Action<UIBuildingModel>? onClick, IReadOnlyCollection<NodeCoordinateModel> availableHouses)
    {
        ShowHeatMap();
        _heatmapView.Setup([.. _nodeViews.Where(IsCharted)], MapModel, availableHouses, node =>
        {
            buildingModel.NodeCoordinate = node.NodeCoordinate;
            onClick?.Invoke(buildingModel);
        });

        // The weight of a corner in the fog would give away the numbers beneath it.
        bool IsCharted(NodeView corner) => availableHouses.Contains(corner.NodeModel.NodeCoordinate)
            || !corner.NodeModel.NodeCoordinate.HexIds.Any(id => GetHexById(id) is { IsFogged: true });
    }

    public void HideHeatMap()
    {
        PlaceBuildingsBlocked(true);
        _heatmapView.Active = false;
        HexViews.ForEach(hex => hex.SetFade(false));
    }

    protected override void ReleaseHexes()
    {
        HexViews.ForEach(_hexPool.Release);
        HexViews.Clear();
    }

    // The gold tile wins over everything; a port view then moves itself beneath the other hexes.
    protected override void SetupNewHex(HexModel hex)
    {
        var view = _hexPool.Get(
            hex.TileConfigId == GoldTileGuid ? UIHexViewType.Random
            : hex.IsWater ? UIHexViewType.Sea
            : hex.HasPort ? UIHexViewType.SeaPort
            : UIHexViewType.Resource);
        PlaceHexView(view, hex.Position);
        view.SetupViewData(hex, OnHexClick);
        SetupHexView(view);
        HexViews.Add(view);
    }

    /// <summary>Colours the dice number; the entry for 0 serves the numbers that have none.</summary>
    protected override void SetupHexView(UIBaseHexView hexView)
    {
        if (hexView.AssignedDiceNumber is not 0 and var number)
            hexView.SetTextColor(_tileTextColors.GetValueOrDefault(number, _tileTextColors[0]));
    }

    // The camera sets the content's place and scale; the viewport is the whole room.
    protected override void ArrangeContent(Rect area) => Place(Viewport, area);

    // It shares its origin with the hex views, so that their positions serve for everything on the board.
    private static Node Layer() => new() { Anchor = Anchor.TopLeft, Size = Vector2.Zero };

    // A drag may start anywhere on the open sea.
    private static PanView OpenSea(Node content)
    {
        var viewport =
            new PanView(content) { new Node { Size = new(BoardTheme.SeaReach), IsFloating = true, BlocksPointer = true } };
        content.SetAsLastSibling();
        return viewport;
    }

    private void SetupNodes()
    {
        foreach (var node in MapData.Nodes)
        {
            var (direction, hexId) = node.NodeCoordinate.AttachedHexes.FirstOrDefault(entry => entry.Value != Guid.Empty);
            if (GetHexById(hexId) is not { } hexView)
                continue;

            var view = _nodeViews.Take();
            view.Position = hexView.PositionOf(direction);
            view.Setup(node, OnNodeClicked);
            _nodeViewsByCorner.TryAdd(node.NodeCoordinate, view);
        }
    }

    private void SetupRoadPlaces()
    {
        var edges = new HashSet<RoadCoordinateModel>();
        foreach (var start in _nodeViews.Where(view => view.NodeModel.Weight != 0))
        {
            foreach (var id in start.NodeModel.NodeCoordinate.AttachedNodes ?? [])
            {
                if (GetNodeViewById(id) is not { NodeModel.Weight: not 0 } end)
                    continue;

                var edge = new RoadCoordinateModel(start.NodeModel.NodeCoordinate, end.NodeModel.NodeCoordinate);
                if (edges.Add(edge))
                    TakeRoadPlace(edge, start.Position, end.Position);
            }
        }
    }

    private void TakeRoadPlace(RoadCoordinateModel edge, Vector2 start, Vector2 end)
    {
        var view = _roadPlaceViews.Take();
        view.Setup(edge, OnRoadPlaceClicked);
        view.Place(start, end);
    }

    public void OnNodeClicked(NodeCoordinateModel coordinates) => NodeClicked?.Invoke(coordinates);

    public void OnRoadPlaceClicked(RoadCoordinateModel coordinate) => RoadPlaceClicked?.Invoke(coordinate);

    // A placed piece passes its tap on only while the free places are shown.
    public void OnBuildingClick(UIBuildingModel buildingModel)
    {
        if (_isBuildingPlacesActive)
            OnNodeClicked(buildingModel.NodeCoordinate!);
    }

    public void OnRoadClick(UIBuildingModel buildingModel)
    {
        if (_isBuildingPlacesActive)
            OnRoadPlaceClicked(buildingModel.RoadCoordinate!);
    }
}
