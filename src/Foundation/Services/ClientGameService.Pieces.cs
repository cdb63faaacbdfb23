/*
 * Records buildings, roads, bridges, ports and metropolises on the client's copy of the players,
 * along with victory points. Most handlers only write, as the commands they receive already carry
 * the news. SetPoints is the exception: it writes the points and publishes them, and other
 * handlers of the class use it when a change of points has to be announced.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using TessavenGameplay.Models;

namespace Foundation.Services;

// What stands on the board, and the points that it brings.
public sealed partial class ClientGameService :
    ICommandReceiver<BuildingPlacedCmd>,
    ICommandReceiver<BuildingRemovedCmd>,
    ICommandReceiver<RoadPlacedCmd>,
    ICommandReceiver<BridgePlacedCmd>,
    ICommandReceiver<MetropolisAddedCmd>,
    ICommandReceiver<PlayerPortAddedCmd>,
    ICommandReceiver<PortAuthorityChangedCmd>,
    ICommandReceiver<PlayerVictoryPointsChangedCmd>
{
    public void OnCommandReceived(BuildingPlacedCmd command) =>
        Player(command.BuildingModel.OwnerId).AddBuilding(command.BuildingModel);

    public void OnCommandReceived(BuildingRemovedCmd command)
    {
        // The command names no owner, so the piece is sought among all players by its type and
        // node.
        foreach (var player in Players)
            player.Buildings.RemoveAll(piece =>
                piece.BuildingType == command.BuildingType && piece.NodeCoordinate == command.NodeCoordinate);
    }

    public void OnCommandReceived(RoadPlacedCmd command) => Lay(Player(command.Road.OwnerId).Roads, command.Road);

    public void OnCommandReceived(BridgePlacedCmd command) => Lay(Player(command.Road.OwnerId).Bridges, command.Road);

    /// <summary>
    /// There is one entry for each culture type, so a metropolis that changes hands replaces the
    /// earlier one.
    /// </summary>
    public void OnCommandReceived(MetropolisAddedCmd command) =>
        _metropolises[command.Metropolis.CultureType] = command.Metropolis;

    public void OnCommandReceived(PlayerPortAddedCmd command)
    {
        var port = command.Port;
        // The resource is filled in from the port's configuration, which must exist for this
        // config id.
        port.ResourceId = _metaDataService.GetPortById(port.ConfigId)!.ResourceId;
        Player(port.OwnerId).Ports.Add(port);
    }

    public void OnCommandReceived(PortAuthorityChangedCmd command)
    {
        SetPoints(Player(command.PlayerId), command.VictoryPoints);
        // An empty previous id means that nobody held the authority before, so no one else's
        // points change.
        if (command.PreviousPlayerId != Guid.Empty)
            SetPoints(Player(command.PreviousPlayerId), command.PreviousVictoryPoints);
    }

    /// <summary>
    /// Must not publish: SetPoints sends this same command, and it comes back here, so announcing
    /// again would never end.
    /// </summary>
    public void OnCommandReceived(PlayerVictoryPointsChangedCmd command) =>
        Player(command.PlayerId).VictoryPoints = command.VictoryPoints;

    // A server may send the roads again when somebody rejoins.
    private static void Lay(List<RoadModel> pieces, RoadModel piece)
    {
        // Anything laid on the same edge goes first, so a repeated command leaves one piece and
        // not two.
        pieces.RemoveAll(laid => laid.RoadCoordinateModel == piece.RoadCoordinateModel);
        pieces.Add(piece);
    }

    private void SetPoints(GamePlayerModel player, int victoryPoints)
    {
        player.VictoryPoints = victoryPoints;
        _commandsProvider.PublishCommand(new PlayerVictoryPointsChangedCmd(player.PlayerId, victoryPoints));
    }
}
