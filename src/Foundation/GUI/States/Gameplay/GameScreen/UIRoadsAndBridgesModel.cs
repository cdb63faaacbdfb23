using Foundation.GUI.States.Gameplay.BuildPopup;
using Tessaven.Platform.Localization;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The roads and bridges that a setup round offers together.</summary>
public sealed record UIRoadsAndBridgesModel(
    List<RoadCoordinateModel> AvailableRoads, UIBuildingModel RoadModel, LocalizedText RoadConfirmString,
    List<RoadCoordinateModel> AvailableBridges, UIBuildingModel BridgesModel, LocalizedText BridgeConfirmString);
