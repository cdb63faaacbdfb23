/*
 * Shows the places where a piece may go, or at which a card may be aimed, and takes them away
 * again. Roads and bridges have a RoadSet apart from the placed ones, buildings a list, and card
 * targets a pool of markers. PlaceBuildingsBlocked(false) hides the board's free places during an
 * offer, and passing true lets them return if the player can build. Once a place is picked, the
 * Hide methods single it out, and the Show methods undo that; RemovePreviews ends the offer of
 * pieces, and HideChoices that of targets.
 */
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.BuildPopup;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// The places on offer, from which the player picks one.
public sealed partial class UIMapDisplayGame
{
    private readonly List<BuildingView> _previewBuildings = [];
    private RoadSet _roadPreviews = null!;
    private PooledList<ChoiceMarker> _choices = null!;

    /// <summary>An edge that may take either piece is shown as a bridge.</summary>
    public void PlacePreviewRoadsAndBridges(UIRoadsAndBridgesModel model, Action<UIBuildingModel> onClick)
    {
        // Only the first call clears, or the second would wipe out the roads just shown. With
        // roads A and B and bridges B and C, A is shown as a road, and B and C as bridges.
        PreviewRoads(model.AvailableRoads.Except(model.AvailableBridges), model.RoadModel, onClick, isClearingNeeded: true);
        PreviewBridges(model.AvailableBridges, model.BridgesModel, onClick, isClearingNeeded: false);
    }

    public void PreviewRoads(
        IEnumerable<RoadCoordinateModel> edges, UIBuildingModel roadModel, Action<UIBuildingModel> onClick,
        bool isClearingNeeded) =>
        PreviewEdges(_roadPreviews.Roads, edges, roadModel, onClick, isClearingNeeded);

    public void PreviewBridges(
        IEnumerable<RoadCoordinateModel> edges, UIBuildingModel roadModel, Action<UIBuildingModel> onClick,
        bool isClearingNeeded) =>
        PreviewEdges(_roadPreviews.Bridges, edges, roadModel, onClick, isClearingNeeded);

    /// <summary>
    /// The excluded edge is the one that stays in sight, together with its background.
    /// </summary>
    public void HideRoadPreviews(RoadCoordinateModel exclude) =>
        SingleOut(_roadPreviews.All, view => view.Coordinates == exclude);

    public void ShowRoadPreviews(RoadCoordinateModel exclude) =>
        OfferAll(_roadPreviews.All, view => view.Coordinates == exclude);

    public void PreviewBuildings(
        IEnumerable<NodeCoordinateModel> availableHouses, UIBuildingModel buildingModel, Action<UIBuildingModel> onClick)
    {
        // The removal ends by giving the free places back, so they have to be hidden after it, not
        // before.
        RemovePreviews();
        PlaceBuildingsBlocked(false);
        foreach (var corner in availableHouses.Distinct())
            PreviewBuilding(corner, buildingModel, onClick, isPreview: true);
    }

    /// <summary>
    /// Adds one building to those already shown and leaves the free places as they are. The view
    /// comes from the same pool as the placed buildings, but it never enters their table, so
    /// HasBuilding does not see it.
    /// </summary>
    public void PreviewBuilding(
        NodeCoordinateModel nodeCoordinate, UIBuildingModel buildingModel, Action<UIBuildingModel>? onClick, bool isPreview)
    {
        if (GetNodeViewByCoordinates(nodeCoordinate) is not { } nodeView)
            return;

        var view = _buildingPools[buildingModel.BuildingType].Get();
        view.SetParent(_previewContent);
        view.Setup(buildingModel, nodeCoordinate, nodeView.Position, onClick, isPreview);
        _previewBuildings.Add(view);
    }

    public void HideBuildingPreviews(NodeCoordinateModel exclude) =>
        SingleOut(_previewBuildings, view => view.Coordinates == exclude);

    public void ShowBuildingPreviews(NodeCoordinateModel exclude) =>
        OfferAll(_previewBuildings, view => view.Coordinates == exclude);

    /// <summary>
    /// Choice markers are left alone here; only HideChoices releases them.
    /// </summary>
    public void RemovePreviews()
    {
        _roadPreviews.ReleaseAll();
        _previewBuildings.ForEach(Release);
        _previewBuildings.Clear();
        PlaceBuildingsBlocked(true);
    }

    /// <summary>Marks a place that a card may be aimed at; the free places are gone while any is marked.</summary>
    public ChoiceMarker PreviewChoice(BoardTarget target, Action? onClick)
    {
        var marker = _choices.Take();
        marker.Setup(target, onClick);
        PlaceBuildingsBlocked(false);
        return marker;
    }

    public void HideChoices()
    {
        _choices.ReleaseAll();
        // The free places return only if no other offer needs them hidden. Counting backgrounds is
        // enough for the edges, as each previewed road or bridge has one.
        if (_previewBuildings.Count == 0 && _roadPreviews.Backgrounds.Count == 0 && !_heatmapView.Active)
            PlaceBuildingsBlocked(true);
    }

    /// <summary>The chosen one stops being a preview while the player confirms it, and the others are hidden.</summary>
    private static void SingleOut<T>(IEnumerable<T> previews, Func<T, bool> isChosen) where T : BaseBuildingView
    {
        foreach (var preview in previews)
        {
            if (isChosen(preview))
                preview.DisablePreview();
            else
                preview.Active = false;
        }
    }

    private static void OfferAll<T>(IEnumerable<T> previews, Func<T, bool> isChosen) where T : BaseBuildingView
    {
        var all = previews.ToList();
        // SingleOut disabled the preview of the chosen one only, so it alone is enabled again,
        // while all are made visible.
        all.Where(isChosen).ToList().ForEach(preview => preview.EnablePreview());
        all.ForEach(preview => preview.Active = true);
    }

    private void InitializePreviews()
    {
        // Previewed pieces have their own layer, but their backgrounds share one with those of the
        // placed roads.
        _roadPreviews = new(_previewRoadsContent, _roadBackgroundsContent);
        _choices = new(() => new(), _previewContent);
    }

    private void PreviewEdges(
        PooledList<RoadView> kind, IEnumerable<RoadCoordinateModel> edges, UIBuildingModel model,
        Action<UIBuildingModel> onClick, bool isClearingNeeded)
    {
        if (isClearingNeeded)
            RemovePreviews();
        PlaceBuildingsBlocked(false);

        // An offer may name an edge twice, in either direction, and two previews would lie one on the other.
        var previewed = _roadPreviews.All.Select(view => view.Coordinates).ToHashSet();
        // Add is false for an edge already on show, including one left from an earlier call
        // without clearing, which then keeps its first kind.
        foreach (var edge in edges.Where(previewed.Add))
            CreateRoad(_roadPreviews, kind, model, edge, onClick, isPreview: true);
    }
}
