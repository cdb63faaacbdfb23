/*
 * Puts pieces on the board and takes them off again, with views drawn from pools. Buildings are
 * kept in a table by their id and go back to the pool of their own type, while roads and bridges
 * sit in a RoadSet, where each has a background view on the same edge. A placed piece hides the
 * free place beneath it: a building deactivates the node view of its corner, and a road releases
 * the place view of its edge. InitializePieces creates the pools, so it has to run before anything
 * is placed.
 */
using Foundation.Domain.GameConfig;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// The buildings, roads and bridges that stand on the board.
public sealed partial class UIMapDisplayGame
{
    /// <summary>
    /// The order of placing is kept, so a search by corner finds the earliest match.
    /// </summary>
    private readonly OrderedDictionary<Guid, BuildingView> _buildingViews = [];
    private Dictionary<BuildingType, BuildingPool> _buildingPools = null!;
    private RoadSet _roads = null!;

    public void PlaceBuilding(UIBuildingModel building)
    {
        if (GetNodeViewByCoordinates(building.NodeCoordinate) is not { } nodeView)
            return;

        var corner = building.NodeCoordinate!;
        // A city takes the place of the village on its corner, and a metropolis that of the city,
        // even under another id. The wall is passed over, since it shares the corner with its
        // city.
        if (building.BuildingType is BuildingType.City or BuildingType.Metropolis)
            RemoveFirstBuilding(view => view.Coordinates == corner && view.BuildingType != BuildingType.CityWall);
        // A piece placed again under its id would otherwise overwrite its entry, and nothing would
        // hand the old view back to its pool.
        RemoveBuilding(building.Id);

        var view = _buildingViews[building.Id] = _buildingPools[building.BuildingType].Get();
        view.SetParent(building.BuildingType == BuildingType.CityWall ? _wallsContent : _housesContent);
        view.Setup(building, corner, nodeView.Position, OnBuildingClick, preview: false);
        UIAnimationProvider.ShowBuilding(view);
        nodeView.SetActive(false);
    }

    /// <param name="buildingModel">What is left of the city, under the city's id.</param>
    public void RazeCity(UIBuildingModel buildingModel)
    {
        // PlaceBuilding removes this id too, but only once it has found the corner. Done here, the
        // city goes even when that lookup fails.
        RemoveBuilding(buildingModel.Id);
        PlaceBuilding(buildingModel);
    }

    public void RemoveBuilding(Guid buildingId)
    {
        if (_buildingViews.Remove(buildingId, out var view))
            Release(view);
    }

    public void RemoveBuilding(NodeCoordinateModel nodeCoordinate, BuildingType buildingType) =>
        RemoveFirstBuilding(view => view.Coordinates == nodeCoordinate && view.BuildingType == buildingType);

    /// <summary>
    /// Counts a city wall as well, but no preview, as those are kept in a list of their own.
    /// </summary>
    public bool HasBuilding(NodeCoordinateModel nodeModel) => _buildingViews.Values.Any(view => view.Coordinates == nodeModel);

    public void SetMetropolisCulture(Guid buildingId, Sprite sprite) =>
        (_buildingViews.GetValueOrDefault(buildingId) as MetropolisView)?.ShowCulture(sprite);

    public void PlaceRoad(UIBuildingModel roadModel) => PlaceOnEdge(_roads.Roads, roadModel);

    public void PlaceBridge(UIBuildingModel bridgeModel) => PlaceOnEdge(_roads.Bridges, bridgeModel);

    /// <summary>Takes the road or bridge away, which frees its edge again.</summary>
    public void RemoveRoad(RoadCoordinateModel edge)
    {
        // Without this check, an edge that carries no piece would get a second place view on top
        // of its free one.
        if (!_roads.All.Any(view => view.Coordinates == edge))
            return;

        _roads.Release(edge);
        TakeRoadPlace(edge, PositionOf(edge.Node1), PositionOf(edge.Node2));
    }

    private void InitializePieces()
    {
        // The wall's lift comes to about -29.9: 38 of 128 units at a side of 84 are 84 * 38 / 128
        // = 24.94, taken from -5.
        _buildingPools = new()
        {
            [BuildingType.Village] = new(() => new BuildingView(side: 62, lift: 3), _objectsRoot),
            [BuildingType.City] = new(() => new BuildingView(side: 68, lift: 4), _objectsRoot),
            // The wall's picture is centred, as lists show it; on the board it wraps the foot of its city, 38 of the
            // picture's 128 units lower.
            [BuildingType.CityWall] = new(() => new BuildingView(side: 84, lift: -5 - (84 * 38 / 128f)), _objectsRoot),
            [BuildingType.Metropolis] = new(() => new MetropolisView(), _objectsRoot),
        };
        _roads = new(_roadsContent, _roadBackgroundsContent);
    }

    private void RemovePieces()
    {
        _roads.ReleaseAll();
        foreach (var view in _buildingViews.Values)
            Release(view);
        _buildingViews.Clear();
    }

    private void RemoveFirstBuilding(Func<BuildingView, bool> match)
    {
        if (_buildingViews.Values.FirstOrDefault(match) is { } view)
            RemoveBuilding(view.Id);
    }

    /// <summary>
    /// The pool is found by the type that the view carries, which serves placed buildings and
    /// previews alike.
    /// </summary>
    private void Release(BuildingView view) => _buildingPools[view.BuildingType].Release(view);

    private void PlaceOnEdge(PooledList<RoadView> kind, UIBuildingModel model)
    {
        var edge = model.RoadCoordinate!;
        CreateRoad(_roads, kind, model, edge, OnRoadClick, isPreview: false);
        _roadPlaceViews.ReleaseWhere(place => place.Coordinate == edge);
    }

    private RoadView? CreateRoad(
        RoadSet set, PooledList<RoadView> kind, UIBuildingModel model,
        RoadCoordinateModel edge, Action<UIBuildingModel> onClick, bool isPreview)
    {
        // Both corners are looked up before any view is taken, so an edge that lacks one yields
        // null and leaves no lone background behind.
        if (GetNodeViewByCoordinates(edge.Node1) is not { } start || GetNodeViewByCoordinates(edge.Node2) is not { } end)
            return null;

        set.Backgrounds.Take().Setup(model, edge, start, end, onClick, isPreview);
        return kind.Take().With(view => view.Setup(model, edge, start, end, onClick, isPreview));
    }

    /// <summary>Roads and bridges with their backgrounds, either all placed or all previewed.</summary>
    private sealed class RoadSet(Node layer, Node backgroundsLayer)
    {
        public PooledList<RoadView> Roads { get; } = new(() => new RoadView(), layer);

        public PooledList<RoadView> Bridges { get; } = new(() => new BridgeView(), layer);

        public PooledList<RoadView> Backgrounds { get; } = new(() => new RoadBackgroundView(), backgroundsLayer);

        /// <summary>
        /// Each read copies the three lists into a new collection, in which an edge appears once
        /// for its piece and once for its background.
        /// </summary>
        public IEnumerable<RoadView> All => [.. Roads, .. Bridges, .. Backgrounds];

        private List<PooledList<RoadView>> Kinds => [Roads, Bridges, Backgrounds];

        public void Release(RoadCoordinateModel edge) =>
            Kinds.ForEach(kind => kind.ReleaseWhere(view => view.Coordinates == edge));

        public void ReleaseAll() => Kinds.ForEach(kind => kind.ReleaseAll());
    }
}
