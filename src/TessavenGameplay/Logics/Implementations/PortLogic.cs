/*
 * Gives ports to the players who build beside them, and awards the port authority. PrepareMap runs
 * while MapLogic makes the board, settling the kind of each random port before anyone can build
 * there. After that, BuildingPlaced is called with a new building, records the port it opens for
 * the owner and lets ClaimPortAuthority compare port counts.
 */
namespace TessavenGameplay.Logics.Implementations;

public class PortLogic : BaseLogic, IPortLogic
{
    public const int PortAuthorityMinCount = 3;
    public const int PortAuthorityVictoryPoints = 2;

    /// <summary>Marks a port whose kind is drawn when the match is prepared.</summary>
    public static readonly Guid RandomPortGuid = new("5b77c111-4215-4ce9-bd24-e2853ad78df1");

    private IRandomLogic _randomLogic = null!;

    public virtual void PrepareMap(MapModel mapModel)
    {
        // The marker itself is left out of the draw, or a port could stay random. Each port draws
        // separately, so kinds may repeat. A lack of kinds matters only if the map has a random
        // port.
        var kinds = Config.PortsConfig.Ports.FindAll(port => port.Id != RandomPortGuid);
        foreach (var hex in mapModel.Hexes.Where(hex => hex.PortConfigId == RandomPortGuid))
            hex.PortConfigId = kinds.Count > 0
                ? _randomLogic.Pick(kinds).Id
                : throw new InvalidOperationException("The map has a random port, but the content has no kind of port to draw.");
    }

    public virtual async Task<TessavenStateModel> BuildingPlaced(TessavenStateModel state, BuildingModel building)
    {
        var owner = state.GetPlayerById(building.OwnerId);
        var corner = building.NodeCoordinate;
        var harbour = corner.HexIds.Select(state.GameMap.MapModel.GetHexById).FirstOrDefault(hex => hex.HasPort);
        // A port opens towards one neighbour only, so the corner must touch that hex as well as
        // the port; the port's other corners give nothing.
        if (harbour is null || !corner.Touches(harbour.AssignedNeighbor))
            return state;

        var port = new PortModel
        {
            ConfigId = harbour.PortConfigId,
            OwnerId = owner.PlayerId,
            HexId = harbour.Id,
            ResourceId = Config.PortsConfig.GetPortById(harbour.PortConfigId).ResourceId,
        };
        owner.Ports.Add(port);

        await Store(state);
        await SendToRoom(state, new PlayerPortAddedEvent(Mapper.Map<PortDto>(port)), TessavenRoomEventType.PlayerPortAdded);
        await ClaimPortAuthority(state, owner);
        return state;
    }

    protected override async Task OnInitialize()
    {
        await FetchConfig();
        await FetchMapper();
        await FetchEvents();
        _randomLogic = await Provider.GetLogic<IRandomLogic>();
    }

    private async Task ClaimPortAuthority(TessavenStateModel state, GamePlayerModel claimant)
    {
        if (claimant.Ports.Count < PortAuthorityMinCount)
            return;
        // Read before it is overwritten below, because the event names the former holder too. An
        // empty id means nobody has held the title yet.
        var holderId = state.PortAuthorityPlayerId;
        var holder = holderId == Guid.Empty ? null : state.GetPlayerById(holderId);
        // A tie leaves the title where it is: against a holder with 3 ports a claimant needs 4.
        // This also stops a holder from being paid again for a further port. With no holder the
        // comparison with null is false, so the claim goes on.
        if (holder?.Ports.Count >= claimant.Ports.Count)
            return;

        holder?.VictoryPoints -= PortAuthorityVictoryPoints;
        claimant.VictoryPoints += PortAuthorityVictoryPoints;
        state.PortAuthorityPlayerId = claimant.PlayerId;

        await Store(state);
        var change =
            new PortAuthorityChangedEvent(claimant.PlayerId, claimant.VictoryPoints, holderId, holder?.VictoryPoints ?? 0);
        await SendToRoom(state, change, TessavenRoomEventType.PlayerPortAdded);
    }
}
