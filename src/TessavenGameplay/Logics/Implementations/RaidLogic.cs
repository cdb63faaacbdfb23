/*
 * Runs the raids, by which a player spends military power to block a hex and take a card from
 * someone who has built there. GetAvailableRaidPlaces offers the hexes and SetRaid checks the
 * choice against the same list before it changes anything. A raid lives in the raider's Raid and
 * in the hex's HasRaid; PlayersLogic.RemoveRaid clears the two together. The victim can also pay
 * to end a raid through RemoveRaidManually, which makes the hex immune.
 */
namespace TessavenGameplay.Logics.Implementations;

public class RaidLogic : BaseLogic, IRaidLogic
{
    private IPlayersLogic _playersLogic = null!;
    private IBarbariansLogic _barbariansLogic = null!;
    private IResourcesLogic _resourcesLogic = null!;
    private IStatsLogic _statsLogic = null!;

    public virtual async Task GetAvailableRaidPlaces(TessavenStateModel state) =>
        await SendAvailableRaidPlacesEvent(state, await _playersLogic.CurrentPlayer(state));

    /// <summary>
    /// One raid a turn, paid with one point of military power. NewRound in PlayersLogic clears
    /// HasTurnRaid.
    /// </summary>
    public virtual Task<bool> AvailableSetRaid(TessavenStateModel state, Guid playerId) =>
        Task.FromResult(state.GetPlayerById(playerId) is { HasTurnRaid: false, MilitaryPower: > 0 });

    public virtual async Task<TessavenStateModel> SetRaid(TessavenStateModel state, RaidModel raidModel)
    {
        if (!await AvailableSetRaid(state, raidModel.SenderId))
            return Refuse(state);
        var raider = state.GetPlayerById(raidModel.SenderId);
        var victim = state.GetPlayerById(raidModel.ReceiverId);
        var hex = state.GameMap.MapModel.GetHexById(raidModel.HexId);
        // All checks come before the first change, so a refused raid leaves the state as it was.
        // The raider's earlier raid still stands at this point, so moving it onto the same hex is
        // refused.
        if (victim == raider || hex.HasRaid || !victim.HasBuildingAt(hex.Id)
            || !GetAvailableRaidPlaces(state, raider.PlayerId).Contains(hex.Id))
            return Refuse(state);

        // Must come before the new raid is assigned: RemoveRaid clears whatever Raid holds, and
        // run later it would wipe out the new one. A player therefore has one raid at most.
        await _playersLogic.RemoveRaid(state, raider.PlayerId);
        // Filled in before the event is mapped, so that the room's message carries the card taken.
        raidModel.ReceiveResourceId = await Plunder(state, raider, victim);
        raider.Raid = raidModel;
        raider.HasTurnRaid = true;
        raider.MilitaryPower--;
        hex.HasRaid = true;

        await _barbariansLogic.Update(state);
        await Store(state);
        await SendToRoom(state, new PlaceRaidEvent(Mapper.Map<RaidDto>(raidModel)), TessavenRoomEventType.SetupRaid);
        return _statsLogic.TrackRaids(state, raider.PlayerId, victim.PlayerId);
    }

    /// <summary>
    /// Hexes beside the buildings of opponents who have at least the Immunity number of points,
    /// without immune hexes and those already raided by anyone. With Immunity at 3, an opponent
    /// with 2 points adds no hex.
    /// </summary>
    public virtual List<Guid> GetAvailableRaidPlaces(TessavenStateModel state, Guid playerId)
    {
        // Players without a raid give null, which OfType drops.
        var raided = state.Players.Select(player => player.Raid?.HexId).OfType<Guid>().ToHashSet();
        return
        [
            .. state.OpponentsOf(state.GetPlayerById(playerId))
                .Where(other => other.VictoryPoints >= (int)state.GameOptions.Immunity)
                .SelectMany(other => other.Buildings)
                .SelectMany(building => building.NodeCoordinate.HexIds)
                .Distinct()
                .Where(hexId => !state.GameMap.MapModel.GetHexById(hexId).IsImmune && !raided.Contains(hexId)),
        ];
    }

    /// <summary>
    /// raidToRemoveId is the id of the raided hex. Only the raid's victim may remove it, for one
    /// point of military power. If no raid is found the receiver is null, differs from the caller's
    /// id, and the request is refused.
    /// </summary>
    public virtual async Task<TessavenStateModel> RemoveRaidManually(TessavenStateModel state, Guid currentPlayerId, Guid raidToRemoveId)
    {
        var raider = state.Players.Find(player => player.Raid is { } raid && raid.HexId == raidToRemoveId && raid.SenderId == player.PlayerId);
        if (raider?.Raid?.ReceiverId != currentPlayerId || state.FindPlayer(currentPlayerId) is not { MilitaryPower: > 0 } victim)
            return Refuse(state);

        victim.MilitaryPower--;
        await _playersLogic.RemoveRaid(state, raider.PlayerId);
        // Keeps GetAvailableRaidPlaces from offering the hex again, so the victim's payment is not
        // undone by the next raid.
        state.GameMap.MapModel.GetHexById(raidToRemoveId).IsImmune = true;

        await _barbariansLogic.Update(state);
        await Store(state);
        var removal = new RemovedRaidManuallyEvent(raidToRemoveId, raider.PlayerId, victim.PlayerId);
        await SendToRoom(state, removal, TessavenRoomEventType.RemovedRaidManually);
        return state;
    }

    /// <summary>
    /// Lists the hexes where this player is the victim of an opponent's raid and still has a
    /// building. The answer is sent even when the list is empty.
    /// </summary>
    public virtual Task GetPlayerRaidedPlaces(TessavenStateModel state, Guid playerId)
    {
        var player = state.GetPlayerById(playerId);
        var raided = state.OpponentsOf(player)
            .Select(other => other.Raid)
            .OfType<RaidModel>()
            .Where(raid => raid.ReceiverId == playerId && player.HasBuildingAt(raid.HexId))
            .Select(raid => raid.HexId);
        return SendToPlayer(player, new PlayerRaidedPlacesEvent([.. raided]), TessavenRoomEventType.PlayerRaidedPlaces);
    }

    protected override async Task OnInitialize()
    {
        _playersLogic = await Provider.GetLogic<IPlayersLogic>();
        await FetchEvents();
        _barbariansLogic = await Provider.GetLogic<IBarbariansLogic>();
        _resourcesLogic = await Provider.GetLogic<IResourcesLogic>();
        await FetchMapper();
        _statsLogic = await Provider.GetLogic<IStatsLogic>();
    }

    private Task SendAvailableRaidPlacesEvent(TessavenStateModel state, GamePlayerModel player)
    {
        var offer = new AvailableRaidPlacesEvent(GetAvailableRaidPlaces(state, player.PlayerId));
        return SendToPlayer(player, offer, TessavenRoomEventType.AvailableRaidPlaces);
    }

    /// <summary>
    /// Moves one random card from victim to raider. An empty hand gives the empty id: nothing is
    /// added, yet the raid goes ahead. Storing is left to SetRaid.
    /// </summary>
    private async Task<Guid> Plunder(TessavenStateModel state, GamePlayerModel raider, GamePlayerModel victim)
    {
        var loot = await _resourcesLogic.RemoveRandomResourceFromPlayer(state, victim);
        if (loot != Guid.Empty)
            raider.AddResource(loot, 1);
        return loot;
    }
}
