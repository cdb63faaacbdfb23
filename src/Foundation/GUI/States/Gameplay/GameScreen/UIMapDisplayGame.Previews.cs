using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.GameScreen.Pieces;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// The places on offer, from which the player picks one.
public sealed partial class UIMapDisplayGame
{
    private readonly List<BuildingView> _previewBuildings = [];
    private RoadSet _roadPreviews = null!;
    private ShownViews<ChoiceMarker> _choices = null!;

    private bool HasOffer => _heatmapView.Active || _roadPreviews.Backgrounds.Count > 0
        || _previewBuildings.Count + _previewRaids.Count + _previewUnraids.Count + _choices.Count > 0;

    /// <summary>An edge that may take either piece is shown as a bridge.</summary>
    public void PlacePreviewRoadsAndBridges(UIRoadsAndBridgesModel model, Action<UIBuildingModel> onClick)
    {
        PreviewRoads(model.AvailableRoads.Except(model.AvailableBridges), model.RoadModel, onClick, isClearingNeeded: true);
        PreviewBridges(model.AvailableBridges, model.BridgesModel, onClick, isClearingNeeded: false);
    }

    public void PreviewRoads(
        IEnumerable<RoadCoordinateModel> edges, UIBuildingModel roadModel, Action<UIBuildingModel> onClick, bool isClearingNeeded) =>
        PreviewEdges(_roadPreviews.Roads, edges, roadModel, onClick, isClearingNeeded);

    public void PreviewBridges(
        IEnumerable<RoadCoordinateModel> edges, UIBuildingModel roadModel, Action<UIBuildingModel> onClick, bool isClearingNeeded) =>
        PreviewEdges(_roadPreviews.Bridges, edges, roadModel, onClick, isClearingNeeded);

    public void HideRoadPreviews(RoadCoordinateModel exclude) => SingleOut(_roadPreviews.All, view => view.Coordinates == exclude);

    public void ShowRoadPreviews() => OfferAll(_roadPreviews.All);

    public void PreviewBuildings(
        IEnumerable<NodeCoordinateModel> availableHouses, UIBuildingModel buildingModel, Action<UIBuildingModel> onClick)
    {
        RemovePreviews();
        foreach (var corner in availableHouses)
            PreviewBuilding(corner, buildingModel, onClick, isPreview: true);
    }

    public void PreviewBuilding(
        NodeCoordinateModel nodeCoordinate, UIBuildingModel buildingModel, Action<UIBuildingModel>? onClick, bool isPreview)
    {
        if (GetNodeViewByCoordinates(nodeCoordinate) is not { } nodeView)
            return;

        var view = _buildingPools[buildingModel.BuildingType].Get();
        view.SetParent(_previewContent);
        view.Setup(buildingModel, nodeCoordinate, nodeView.Position, onClick, isPreview);
        _previewBuildings.Add(view);
        RefreshPlaces();
    }

    public void HideBuildingPreviews(NodeCoordinateModel exclude) =>
        SingleOut(_previewBuildings, view => view.Coordinates == exclude);

    public void ShowBuildingPreviews() => OfferAll(_previewBuildings);

    public void RemovePreviews()
    {
        _roadPreviews.ReleaseAll();
        _previewBuildings.ForEach(Release);
        _previewBuildings.Clear();
        RefreshPlaces();
    }

    public ChoiceMarker PreviewChoice(BoardTarget target, Action? onClick)
    {
        var marker = _choices.Take();
        marker.SetParent(target.Shape == HitShape.Hexagon ? _hexOffersContent : _previewContent);
        marker.Setup(target, onClick);
        RefreshPlaces();
        return marker;
    }

    public void HideChoices()
    {
        _choices.ReleaseAll();
        RefreshPlaces();
    }

    private static void SingleOut<T>(IEnumerable<T> previews, Func<T, bool> isChosen) where T : BaseBuildingView
    {
        foreach (var preview in previews)
        {
            preview.DisablePreview();
            preview.Active = isChosen(preview);
        }
    }

    private static void OfferAll(IEnumerable<BaseBuildingView> previews)
    {
        foreach (var preview in previews)
        {
            preview.EnablePreview();
            preview.Active = true;
        }
    }

    private void InitializePreviews()
    {
        _roadPreviews = new(_previewRoadsContent, _roadBackgroundsContent);
        _choices = new(() => new(), _previewContent);
    }

    /// <summary>While anything is on offer the free places are gone, and the land steps back behind the offer.</summary>
    private void RefreshPlaces()
    {
        PlaceBuildingsBlocked(!HasOffer);
        var picks = _previewRaids.Concat<Node>(_previewUnraids).Concat(_choices).Select(marker => marker.Position).ToHashSet();
        foreach (var hex in HexViews)
        {
            hex.SetFade(HasOffer && picks.Count == 0);
            if (picks.Count > 0 && !picks.Contains(hex.Position))
                hex.SetShade(BoardTheme.PassedOverTile);
        }
    }

    private void PreviewEdges(
        ShownViews<RoadView> kind, IEnumerable<RoadCoordinateModel> edges, UIBuildingModel model,
        Action<UIBuildingModel> onClick, bool isClearingNeeded)
    {
        if (isClearingNeeded)
            RemovePreviews();
        foreach (var edge in edges)
            CreateRoad(_roadPreviews, kind, model, edge, onClick, isPreview: true);
        RefreshPlaces();
    }
}
