using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.GameScreen.Pieces;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// The places on offer, from which the player picks one.
public sealed partial class UIMapDisplayGame
{
    private readonly List<BuildingView> _previewBuildings = [];
    private readonly Veil _veil = new();
    private RoadSet _roadPreviews = null!;
    private PooledList<ChoiceMarker> _choices = null!;

    /// <summary>The lowest layer that stays bright while pieces are on offer, or a card is aimed at those on the board.</summary>
    private Node? LayerOfPlacesOnOffer =>
        _previewBuildings.Count > 0 ? _previewContent
        : _roadPreviews.Backgrounds.Count > 0 ? _previewRoadsContent
        : _choices.Any(marker => marker.Parent == _previewContent) ? Underlay
        : null;

    private IEnumerable<Node> HexesOnOffer => _hexOffersContent.Children.Where(marker => marker.Active);

    /// <summary>An edge that may take either piece is shown as a bridge.</summary>
    public void PlacePreviewRoadsAndBridges(UIRoadsAndBridgesModel model, Action<UIBuildingModel> onClick)
    {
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

    public void HideRoadPreviews(RoadCoordinateModel exclude) =>
        SingleOut(_roadPreviews.All, view => view.Coordinates == exclude);

    public void ShowRoadPreviews() => OfferAll(_roadPreviews.All);

    public void PreviewBuildings(
        IEnumerable<NodeCoordinateModel> availableHouses, UIBuildingModel buildingModel, Action<UIBuildingModel> onClick)
    {
        RemovePreviews();
        foreach (var corner in availableHouses.Distinct())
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
        var (layer, picks) = (LayerOfPlacesOnOffer, HexesOnOffer.Select(marker => marker.Position).ToHashSet());
        PlaceBuildingsBlocked(layer is null && picks.Count == 0 && !_heatmapView.Active);
        _veil.LayBeneath(layer);
        foreach (var hex in HexViews)
        {
            if (picks.Count > 0 && !picks.Contains(hex.Position))
                hex.PassOver();
            else
                hex.SetFade(_heatmapView.Active);
        }
    }

    private void PreviewEdges(
        PooledList<RoadView> kind, IEnumerable<RoadCoordinateModel> edges, UIBuildingModel model,
        Action<UIBuildingModel> onClick, bool isClearingNeeded)
    {
        if (isClearingNeeded)
            RemovePreviews();

        // An offer may name an edge twice, in either direction, and two previews would lie one on the other.
        var previewed = _roadPreviews.All.Select(view => view.Coordinates).ToHashSet();
        foreach (var edge in edges.Where(previewed.Add))
            CreateRoad(_roadPreviews, kind, model, edge, onClick, isPreview: true);
        RefreshPlaces();
    }
}
