/*
 * Pays out cards for a dice throw and for a building placed at the start. ThrownDices deals with a
 * seven first, lifting raids and starting the discards, and then goes through the players one at a
 * time. Cards are gathered in a tally by resource and handed over together through
 * AddResourcesToPlayer, so a player's gain is stored and sent once, however many hexes paid.
 */
namespace TessavenGameplay.Logics.Implementations;

public partial class ResourcesLogic
{
    /// <summary>The sum that lifts the raids and halves the large hands.</summary>
    public const int ResetDicesValue = 7;

    public virtual async Task<TessavenStateModel> ThrownDices(TessavenStateModel state, DiceThrowModel diceThrowModel)
    {
        // Comes before the payout, so hands are judged for the discard without the aqueduct's card
        // from this throw.
        if (diceThrowModel.Sum == ResetDicesValue)
            await ResolveSeven(state, diceThrowModel.PlayerId);

        foreach (var player in state.Players)
            await ThrownDicesForPlayer(state, diceThrowModel.Sum, player);

        // The thrower chooses from the hand as it is after the throw, with the lucky card and the aqueduct's in it.
        if (diceThrowModel.Sum == ResetDicesValue && state.GetPlayerById(diceThrowModel.PlayerId) is { OwedDiscard: > 0 } thrower)
            thrower.OwedDiscard = CardDiscardLogic.HalfOfHand(thrower);
        return state;
    }

    /// <summary>
    /// Each land hex around the corner pays once, whatever its dice number and even under a raid.
    /// The rate is that of a village.
    /// </summary>
    public virtual Task<TessavenStateModel> AddCityPlacingResourcesToPlayer(
        TessavenStateModel state, Guid playerId, NodeCoordinateModel coordinates)
    {
        var tally = new Dictionary<Guid, ResourceWithAmountConfigDto>();
        foreach (var hexId in coordinates.HexIds)
            if (state.GameMap.MapModel.GetHexById(hexId) is { IsWater: false, HasPort: false } hex)
                GetProductionResourcesByBuildingType(tally, BuildingProvider.BuildingTypeVillage, hex.TileConfigId);
        return AddResourcesToPlayer(state, playerId, tally);
    }

    private async Task ResolveSeven(TessavenStateModel state, Guid throwerId)
    {
        await _playersLogic.ResetDicesThrown(state);
        await _discardLogic.TryDiscardRandomResources(state, throwerId);
        _statsLogic.TrackSelfSevenRolls(state, throwerId);

        if (!state.GameOptions.EnableLuckySevenRaid)
            return;
        var fewestPoints = state.Players.Min(player => player.VictoryPoints);
        // The free card goes to a player who is alone in last place: points 2, 3, 3 give it to the
        // first, while 2, 2, 3 give it to nobody.
        if (state.Players.FindAll(player => player.VictoryPoints == fewestPoints) is [var last])
            await AddRandomResourceToPlayer(state, last.PlayerId);
    }

    private async Task ThrownDicesForPlayer(TessavenStateModel state, int diceValue, GamePlayerModel player)
    {
        var tally = new Dictionary<Guid, ResourceWithAmountConfigDto>();
        foreach (var building in player.Buildings)
        {
            var buildingType = ConfigService.BuildingPlacingConfig.GetBuildingById(building.ConfigId).BuildingType;
            // Each building is counted for itself, so two buildings on one hex are both paid. A
            // raided hex pays nobody, and water and ports have no production.
            foreach (var hexId in building.NodeCoordinate.HexIds)
                if (state.GameMap.MapModel.GetHexById(hexId) is { HasRaid: false, IsWater: false, HasPort: false } hex
                    && hex.AssignedDiceNumber == diceValue)
                    GetProductionResourcesByBuildingType(tally, buildingType, hex.TileConfigId);
        }

        // The aqueduct makes up for a throw that brought nothing; a single card from any hex rules
        // it out. It works on a seven as well.
        if (tally.Count == 0 && player.HasAqueduct())
            tally.Gain(GetRandomResource().Id, 1);
        if (tally.Count > 0)
            await AddResourcesToPlayer(state, player, tally);
    }

    // A random tile draws each of its cards anew, so two cards of one entry may be of two kinds.
    private void GetProductionResourcesByBuildingType(
        Dictionary<Guid, ResourceWithAmountConfigDto> resources, int buildingType, Guid tileConfigId)
    {
        var tile = ConfigService.TileProductionConfig.GetTileProductionById(tileConfigId);
        // A tile with no entry for this type of building produces nothing.
        foreach (var item in BuildingProvider.GetProductionByBuildingType(tile, buildingType)?.Resources ?? [])
        {
            if (!tile.IsRandom)
            {
                resources.Gain(item.ResourceId, item.Amount);
                continue;
            }

            for (var card = 0; card < item.Amount; card++)
                resources.Gain(GetRandomResource().Id, 1);
        }
    }
}
