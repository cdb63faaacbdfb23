/*
 * Turns lists of free corners and edges into previews on the board, and a confirmed preview into a
 * build request. Most offers are first checked against what the player is placing now. Corner
 * offers for houses, walls and metropolises share OfferCorners, while edges go to the view
 * directly. A metropolis also blocks the HUD from its offer until its confirmation.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// The places that the rules offer the player, and the one that the player takes.
public sealed partial class UIGameScreenMediator
{
    public void OnCommandReceived(AvailableHousesCmd command) =>
        OfferCorners(command.AvailableHouses, metaData.GetBuildingById(command.BuildingConfigId));

    public void OnCommandReceived(AvailableWallsCmd command) =>
        OfferCorners(
            [.. command.Buildings.Select(city => city.NodeCoordinate)], metaData.GetBuildingByType(BuildingType.CityWall));

    public void OnCommandReceived(AvailableRoadsCmd command)
    {
        // The pattern needs at least one edge, so a null or empty list draws nothing and leaves
        // the present previews alone.
        if (command.AvailableRoads is [_, ..] edges && IsWanted(BuildingType.Road))
            View.PlacePreviewRoads(edges, MyPiece(BuildingType.Road), ConfirmText(BuildingType.Road));
    }

    public void OnCommandReceived(AvailableBridgesCmd command)
    {
        if (command.AvailableBridges is [_, ..] edges && IsWanted(BuildingType.Bridge))
            View.PlacePreviewBridges(edges, MyPiece(BuildingType.Bridge), ConfirmText(BuildingType.Bridge));
    }

    public void OnCommandReceived(AvailableRoadsAndBridgesCmd command) => View.PlacePreviewRoadsAndBridges(new(
        command.AvailableRoads, MyPiece(BuildingType.Road), ConfirmText(BuildingType.Road),
        command.AvailableBridges, MyPiece(BuildingType.Bridge), ConfirmText(BuildingType.Bridge)));

    public void OnCommandReceived(UnavailableBuildingsCmd command) => View.RemovePreviews();

    /// <summary>
    /// The key ends in the enum's name, so Road reads build_confirm_Road; renaming a member of
    /// BuildingType changes the key.
    /// </summary>
    private static string ConfirmText(BuildingType type) => LocalizationProvider.GetGameString($"build_confirm_{type}");

    private UIBuildingModel MyPiece(BuildingType type) => PieceOf(gameService.MyPlayer!, metaData.GetBuildingByType(type));

    // A server's answer may come when the player has closed the panel or chosen another piece, and would stay on the board.
    private bool IsWanted(BuildingType type) =>
        !gameService.IsPlayerMoveRound || type == BuildingType.Metropolis
        || ViewManager.GetView<IUIBuildPopupMediator>().KindToPlace == type;

    private void OfferCorners(List<NodeCoordinateModel> corners, BuildingConfig config)
    {
        // With no city to pick, nothing would ever lift the block that a metropolis puts on the HUD.
        var type = config.BuildingType;
        // In the player's move round, a Village offer is dropped if the build popup's KindToPlace
        // is City. Outside that round the popup is not consulted.
        if (!gameService.CanPlaceBuilding || !IsWanted(type) || (type == BuildingType.Metropolis && corners.Count == 0))
            return;

        if (type == BuildingType.Metropolis)
        {
            // The block begun here is lifted in OnBuildingPlacedConfirmed, so a change to one
            // needs the same care in the other.
            ViewManager.HideAllStackedViews();
            BeginPick();
        }

        if (!gameService.IsPlayerMoveRound)
            View.SetHeatMapInfo(LocalizationProvider.GetGameString($"heat_map_info_{type}"));
        View.PlacePreviewBuildings(
            corners, PieceOf(gameService.MyPlayer!, config), gameService.IsPlayerMoveRound, ConfirmText(type));
    }

    private void OnBuildingPlacedConfirmed(UIBuildingModel model)
    {
        View.RemovePreviews();
        if (model.BuildingType == BuildingType.Metropolis)
            UnblockHud();

        // The type alone decides the request. Roads and bridges need RoadCoordinate and ignore
        // ConfigId, so a model whose type was switched between the two is still placed as the type
        // now says. Other types need both ConfigId and NodeCoordinate, and their request is not
        // awaited.
        if (model.BuildingType == BuildingType.Road)
            gameController.PlaceRoad(model.RoadCoordinate!);
        else if (model.BuildingType == BuildingType.Bridge)
            gameController.PlaceBridge(model.RoadCoordinate!);
        else
            gameController.PlaceBuilding(model.ConfigId, model.NodeCoordinate!).Forget();
    }
}
