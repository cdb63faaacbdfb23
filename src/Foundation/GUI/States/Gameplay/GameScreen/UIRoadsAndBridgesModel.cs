using Foundation.GUI.States.Gameplay.BuildPopup;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The roads and bridges that a setup round offers together.</summary>
public sealed record UIRoadsAndBridgesModel(
    List<RoadCoordinateModel> AvailableRoads, UIBuildingModel RoadModel, string RoadConfirmString,
    List<RoadCoordinateModel> AvailableBridges, UIBuildingModel BridgesModel, string BridgeConfirmString);
