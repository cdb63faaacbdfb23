/*
 * Brings the board in line with commands that report pieces placed, razed or removed, or hex
 * numbers swapped. For a placed piece the owner is looked up, PieceOf builds the model to draw,
 * and then come the sound, the drawing and the change of focus. Roads and bridges share Lay, which
 * takes the piece's type and the view method that draws it.
 */
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.GameplayFocus;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// The pieces that any player puts on the board or takes off it.
public sealed partial class UIGameScreenMediator
{
    public void OnCommandReceived(BuildingPlacedCmd command)
    {
        var building = command.BuildingModel;
        // A piece whose owner is not found is skipped whole, with no drawing, sound or focus.
        if (gameService.GetPlayerById(building.OwnerId) is not { } owner)
            return;

        var model = PieceOf(owner, building);
        SoundOf(model);
        View.PlaceBuilding(model);
        FocusOn(building.NodeCoordinate);
        // The culture is set on a building already placed, so this follows PlaceBuilding. If the
        // metropolis is not yet known here, MetropolisAddedCmd sets the culture later.
        if (gameService.GetMetropolisByBuildingId(building.Id) is { } metropolis)
            View.SetMetropolisCulture(building.Id, metropolis.CultureType);
    }

    /// <summary>A player who rejoins learns of the metropolises after the buildings.</summary>
    public void OnCommandReceived(MetropolisAddedCmd command) =>
        View.SetMetropolisCulture(command.Metropolis.BuildingId, command.Metropolis.CultureType);

    public void OnCommandReceived(RoadPlacedCmd command) => Lay(command.Road, BuildingType.Road, View.PlaceRoad);

    public void OnCommandReceived(BridgePlacedCmd command) => Lay(command.Road, BuildingType.Bridge, View.PlaceBridge);

    /// <summary>
    /// The command carries the owner itself, so no lookup can fail here.
    /// </summary>
    public void OnCommandReceived(RazeCityCmd command) => Board.RazeCity(PieceOf(command.Player, command.BuildingModel));

    /// <summary>
    /// The cast keeps the number as it is, so the command's values must match those of
    /// BuildingType.
    /// </summary>
    public void OnCommandReceived(BuildingRemovedCmd command) =>
        View.RemoveBuilding(command.NodeCoordinate, (BuildingType)command.BuildingType);

    public void OnCommandReceived(RoadRemovedUICmd command) => Board.RemoveRoad(command.Road.RoadCoordinateModel);

    public void OnCommandReceived(HexNumbersSwappedUICmd command)
    {
        Board.UpdateNumber(command.FirstHexId, mapService.Nodes);
        Board.UpdateNumber(command.SecondHexId, mapService.Nodes);
    }

    /// <summary>
    /// Without an id the model gets Guid.Empty, as for the previews, which are not placed yet.
    /// Coordinates are left for the caller to fill in.
    /// </summary>
    private UIBuildingModel PieceOf(GamePlayerModel owner, BuildingConfig config, Guid id = default)
    {
        // Sprite and colour both follow the style found, and not the owner's ColorId directly, so
        // the two agree with each other.
        var style = config.GetStyleByColorId(owner.ColorId);
        return new()
        {
            Id = id,
            ConfigId = config.Id,
            BuildingType = config.BuildingType,
            IconSprite = style.Sprite,
            Color = metaData.GetPlayerColorById(style.ColorId),
        };
    }

    private UIBuildingModel PieceOf(GamePlayerModel owner, BuildingModel building)
    {
        var model = PieceOf(owner, metaData.GetBuildingById(building.ConfigId), building.Id);
        model.NodeCoordinate = building.NodeCoordinate;
        return model;
    }

    private void Lay(RoadModel road, BuildingType type, Action<UIBuildingModel> place)
    {
        if (gameService.GetPlayerById(road.OwnerId) is not { } owner)
            return;

        // A road's config is found by type, unlike a building's, which is found by the ConfigId in
        // its model.
        var model = PieceOf(owner, metaData.GetBuildingByType(type), road.Id);
        model.RoadCoordinate = road.RoadCoordinateModel;
        SoundOf(model);
        place(model);
        // Focus works on corners, so an edge is represented by its first one.
        FocusOn(road.RoadCoordinateModel.Node1);
    }

    private void SoundOf(UIBuildingModel piece)
    {
        // A type not listed gives null and is placed in silence, so a new kind of piece needs an
        // entry here to be heard.
        var sound = piece.BuildingType switch
        {
            BuildingType.City or BuildingType.CityWall => AudioClipKeys.SfxUpgradeCityWall,
            BuildingType.Metropolis => AudioClipKeys.SfxUpgradeMetro,
            BuildingType.Village or BuildingType.Road or BuildingType.Bridge => AudioClipKeys.SfxBuildVillageRoadBridge,
            _ => null,
        };
        if (sound is not null)
            AudioController.PlaySound(sound);
    }

    /// <summary>
    /// The owner is not checked here, so the player's own pieces take this path too.
    /// </summary>
    private void FocusOn(NodeCoordinateModel corner) =>
        ChangeGameplayAutoFocusForOpponent(Board.GetNodeViewByCoordinates(corner), GameAutoFocusType.OpponentBuilt);
}
