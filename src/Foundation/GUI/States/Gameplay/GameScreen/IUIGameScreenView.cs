using Foundation.Domain.GameConfig;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.GameScreen;

public interface IUIGameScreenView : IUIView
{
    event Action<UIBuildingModel>? BuildingPlacedConfirmed;
    event Action<Guid>? RaidPlaced;

    /// <summary>The picking of a raid has ended or paused, for whatever reason.</summary>
    event Action? RaidCanceled;

    /// <summary>True while a confirmation wants the camera to stand still.</summary>
    event Action<bool>? InputBlocked;

    UIMapDisplayGame MapDisplay { get; }
    Node ConfirmBuildingPopupTransform { get; }
    BoardPicker Picker { get; }

    void Initialize(Sprite roadSprite, Sprite bridgeSprite, IReadOnlyDictionary<int, Color> tileTextColors);
    void Setup(UIGameScreenData data);
    void PlaceBuilding(UIBuildingModel building);
    void SetMetropolisCulture(Guid buildingId, TessavenCultureType cultureType);
    void PlacePreviewRoadsAndBridges(UIRoadsAndBridgesModel model);
    void PlacePreviewRoads(List<RoadCoordinateModel> possibleRoads, UIBuildingModel roadModel, string confirmMessage);
    void PlacePreviewBridges(List<RoadCoordinateModel> possibleBridges, UIBuildingModel roadModel, string confirmMessage);
    void PlaceRoad(UIBuildingModel road);
    void PlaceBridge(UIBuildingModel road);
    void PlacePreviewBuildings(
        List<NodeCoordinateModel> houses, UIBuildingModel buildingModel, bool isPlayerMoveRound, string confirmMessage);
    void RemoveBuilding(NodeCoordinateModel nodeCoordinate, BuildingType buildingType);
    void PlacePreviewRaids(List<Guid> availableHexes);

    /// <summary>Withdraws the building places on offer, and any question about one of them.</summary>
    void RemovePreviews();

    void SetHeatMapInfo(string info);
    void RemoveRaid(Guid hexId);
    void PlaceRaid(Guid hexId, Color color);
    void PlaceImmunity(Guid hexId, Color color);
    void RemoveAllRaids(params IEnumerable<Guid> exceptAt);
    void ShowPlayerRaidedPlaces(List<Guid> raidedHexes, Action<Guid>? onConfirm, Action? onCancel);
    void MyPlayerRoundComplete();
    void SelectRaidByBishopDevCard(List<Guid> raidedHexes, Action<Guid> onConfirm);

    /// <summary>Cancels the picking of a raid, of a removal or of a card's target, if one is going on.</summary>
    void CancelPicks();
}
