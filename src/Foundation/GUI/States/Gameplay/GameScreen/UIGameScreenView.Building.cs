/*
 * Runs the choice of a building place. A PlacePreview method starts with BeginOffer, which clears
 * earlier picks and offers, and then shows the places as previews or as a heat map. A tap leads to
 * PlaceBuildingPreview, which singles out the place, opens the confirmation and blocks input.
 * Confirming raises BuildingPlacedConfirmed, cancelling returns to the same offer, and
 * RemovePreviews ends it from outside. The round flag and the messages kept from BeginOffer steer
 * these later steps.
 */
using System.Numerics;
using Foundation.Domain.GameConfig;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.Game.Heatmap;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// From an offer of building places, through the question about one of them, to its answer.
public sealed partial class UIGameScreenView
{
    private readonly UIConfirmBuildingPopupView _confirmBuildingPopupView;
    private readonly UIChooseRoadOrBridgePopup _chooseRoadOrBridgePopup;
    private readonly UIMetropolisBuildPopupView _metropolisBuildPopupView = new();
    private readonly UIHeatMapPanel _heatMapPanel;
    private readonly Label _heatMapInfoText = new(style: BoardTheme.Advice);
    private readonly Image _confirmBackground = new Image("pieces/glow", 140) { Color = BoardTheme.Offer }.Hidden();
    /// <summary>
    /// Holds the question for each building type. PlaceBuildingPreview reads it by key and would
    /// throw for a type that no offer has entered, so a mixed offer has to enter both Road and
    /// Bridge.
    /// </summary>
    private readonly Dictionary<BuildingType, string> _confirmMessages = [];
    /// <summary>
    /// Set only while roads and bridges are offered together; RemovePreviews clears it.
    /// </summary>
    private UIRoadsAndBridgesModel? _initialRoadsAndBridges;
    /// <summary>
    /// Tells how the current offer is shown. When false, buildings use the heat map, and the glow
    /// does not follow the tapped place.
    /// </summary>
    private bool _isPlayerMoveRound;
    private bool _isInputBlocked;

    public event Action<UIBuildingModel>? BuildingPlacedConfirmed;

    public event Action<bool>? InputBlocked;

    public void SetHeatMapInfo(string info) => _heatMapInfoText.Text = info;

    public void PlacePreviewBuildings(
        List<NodeCoordinateModel> houses, UIBuildingModel buildingModel, bool isPlayerMoveRound, string confirmMessage)
    {
        BeginOffer(isPlayerMoveRound, buildingModel.BuildingType, confirmMessage);
        // Shown only after BeginOffer, which closes this popup along with the other questions.
        if (buildingModel.BuildingType == BuildingType.Metropolis)
            _metropolisBuildPopupView.Show();
        if (isPlayerMoveRound)
        {
            MapDisplay.PreviewBuildings(houses, buildingModel, PlaceBuildingPreview);
            return;
        }

        MapDisplay.ShowHeatMap(buildingModel, PlaceBuildingPreview, houses);
        _heatMapPanel.Show();
    }

    public void PlacePreviewRoads(
        List<RoadCoordinateModel> possibleRoads, UIBuildingModel roadModel, string confirmMessage)
    {
        BeginOffer(isPlayerMoveRound: true, BuildingType.Road, confirmMessage);
        MapDisplay.PreviewRoads(possibleRoads, roadModel, PlaceBuildingPreview, isClearingNeeded: true);
    }

    public void PlacePreviewBridges(
        List<RoadCoordinateModel> possibleBridges, UIBuildingModel roadModel, string confirmMessage)
    {
        BeginOffer(isPlayerMoveRound: true, BuildingType.Bridge, confirmMessage);
        MapDisplay.PreviewBridges(possibleBridges, roadModel, PlaceBuildingPreview, isClearingNeeded: true);
    }

    public void PlacePreviewRoadsAndBridges(UIRoadsAndBridgesModel model)
    {
        // BeginOffer clears _initialRoadsAndBridges, so the model is stored after it. Passing
        // false keeps the glow beside the building, where it is put below, instead of moving it to
        // each tapped edge.
        BeginOffer(isPlayerMoveRound: false, BuildingType.Road, model.RoadConfirmString);
        (_confirmMessages[BuildingType.Bridge], _initialRoadsAndBridges) = (model.BridgeConfirmString, model);
        if (model.AvailableRoads.Concat(model.AvailableBridges).FirstOrDefault() is { } edge)
            ShowConfirmBackground(GetRoadNearBuildingPivot(edge));
        MapDisplay.PlacePreviewRoadsAndBridges(model, PlaceRoadOrBridgePreview);
    }

    // A question about one of the places goes with them: answered later, it would place a piece that is no longer offered.
    public void RemovePreviews()
    {
        if (!_isPlayerMoveRound)
            HideHeatMap();
        _initialRoadsAndBridges = null;
        MapDisplay.RemovePreviews();
        EndOffer();
    }

    private IEnumerable<Vector2> TilesAround(UIBuildingModel model) => LiesOnEdge(model)
        ? MapDisplay.TilesAround(model.RoadCoordinate!.Node1, model.RoadCoordinate.Node2)
        : MapDisplay.TilesAround(model.NodeCoordinate!);

    private static bool LiesOnEdge(UIBuildingModel model) => model.BuildingType is BuildingType.Road or BuildingType.Bridge;

    private Vector2 GetRoadPivot(RoadCoordinateModel edge) => MapDisplay.PositionOf(edge);

    /// <summary>
    /// Takes Node1 if a building stands there, and otherwise Node2 without checking it.
    /// </summary>
    private Vector2 GetRoadNearBuildingPivot(RoadCoordinateModel edge) =>
        MapDisplay.PositionOf(MapDisplay.HasBuilding(edge.Node1) ? edge.Node1 : edge.Node2);

    private void BeginOffer(bool isPlayerMoveRound, BuildingType type, string confirmMessage)
    {
        // Both calls must come before the fields are set: RemovePreviews still needs the old round
        // flag to know whether a heat map has to be hidden.
        CancelPicks();
        RemovePreviews();
        (_isPlayerMoveRound, _confirmMessages[type]) = (isPlayerMoveRound, confirmMessage);
    }

    private void PlaceRoadOrBridgePreview(UIBuildingModel model)
    {
        var edge = model.RoadCoordinate!;
        // Asks only if a tapped bridge lies on an edge that could also take a road. With edge A in
        // both lists and B only among the bridges, a bridge tapped on A opens the choice, while
        // one on B goes straight to its confirmation.
        if (model.BuildingType == BuildingType.Road || _initialRoadsAndBridges?.AvailableRoads.Contains(edge) != true)
        {
            PlaceBuildingPreview(model);
            return;
        }

        MapDisplay.HideRoadPreviews(edge);
        _chooseRoadOrBridgePopup.Setup(model);
        _chooseRoadOrBridgePopup.StandBy(GetRoadPivot(edge), TilesAround(model));
        _chooseRoadOrBridgePopup.Show();
    }

    private void PlaceBuildingPreview(UIBuildingModel model)
    {
        var position = LiesOnEdge(model) ? GetRoadPivot(model.RoadCoordinate!) : MapDisplay.PositionOf(model.NodeCoordinate);
        SingleOut(model);
        if (_isPlayerMoveRound)
            ShowConfirmBackground(position);
        _confirmBuildingPopupView.KeepInSight(TilesAround(model));
        _confirmBuildingPopupView.Setup(model, _confirmMessages[model.BuildingType], position);
        _confirmBuildingPopupView.Show();
        BlockInput(true);
    }

    private void SingleOut(UIBuildingModel model)
    {
        if (LiesOnEdge(model))
        {
            MapDisplay.HideRoadPreviews(model.RoadCoordinate!);
        }
        else if (_isPlayerMoveRound)
        {
            MapDisplay.HideBuildingPreviews(model.NodeCoordinate!);
        }
        else
        {
            // The heat map gives way to a single piece that is not drawn as a preview and takes no
            // tap.
            HideHeatMap();
            MapDisplay.PreviewBuilding(model.NodeCoordinate!, model, onClick: null, isPreview: false);
        }
    }

    private void OnBuildingConfirmed(UIBuildingModel model)
    {
        _confirmBackground.Active = false;
        CloseConfirmation();
        // Listeners are told once the popups are closed, and input is released only after they
        // return.
        BuildingPlacedConfirmed?.Invoke(model);
        BlockInput(false);
    }

    private void OnBuildingCanceled(UIBuildingModel model)
    {
        if (LiesOnEdge(model))
        {
            MapDisplay.ShowRoadPreviews(model.RoadCoordinate!);
        }
        else if (_isPlayerMoveRound)
        {
            MapDisplay.ShowBuildingPreviews(model.NodeCoordinate!);
        }
        else
        {
            // Takes away the single piece that SingleOut put down. It also hides the heat map and
            // its panel, so these are shown again afterwards.
            RemovePreviews();
            MapDisplay.ShowHeatMap();
            _heatMapPanel.Show();
        }

        // In an offer outside the move round the glow marks the building rather than the tapped
        // edge, so it outlasts a cancelled edge.
        if (_isPlayerMoveRound)
            _confirmBackground.Active = false;
        CloseConfirmation();
        BlockInput(false);
    }

    private void ShowConfirmBackground(Vector2 position) =>
        (_confirmBackground.Position, _confirmBackground.Active) = (position, true);

    private void HideHeatMap()
    {
        MapDisplay.HideHeatMap();
        _heatMapPanel.Hide();
    }

    private void CloseConfirmation()
    {
        _confirmBuildingPopupView.Close(forced: false);
        _chooseRoadOrBridgePopup.Close(forced: false);
        _metropolisBuildPopupView.Close(forced: false);
    }

    // A question left open at the end of the round no longer holds the camera still.
    private void EndOffer()
    {
        _confirmBackground.Active = false;
        CloseConfirmation();
        // Released only if this view holds the block, as an unasked release would switch on a
        // camera that ActivateMapCmd had switched off.
        if (_isInputBlocked)
            BlockInput(false);
    }

    private void BlockInput(bool isBlocked)
    {
        _isInputBlocked = isBlocked;
        InputBlocked?.Invoke(isBlocked);
    }
}
