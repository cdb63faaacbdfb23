namespace TessavenGameplay.Logics.Implementations;

public partial class ResourcesLogic
{
    /// <summary>The sum that lifts the raids and halves the large hands.</summary>
    public const int ResetDicesValue = 7;

    public virtual async Task<TessavenStateModel> ThrownDices(TessavenStateModel state, DiceThrowModel diceThrowModel)
    {
        if (diceThrowModel.Sum == ResetDicesValue)
            await ResolveSeven(state, diceThrowModel.PlayerId);

        foreach (var player in state.Players)
            await ThrownDicesForPlayer(state, diceThrowModel.Sum, player);

        // The thrower chooses from the hand as it is after the throw, with the lucky card and the aqueduct's in it.
        if (diceThrowModel.Sum == ResetDicesValue && state.GetPlayerById(diceThrowModel.PlayerId) is { OwedDiscard: > 0 } thrower)
            thrower.OwedDiscard = CardDiscardLogic.HalfOfHand(thrower);
        return state;
    }

    public virtual Task<TessavenStateModel> AddCityPlacingResourcesToPlayer(
        TessavenStateModel state, Guid playerId, NodeCoordinateModel coordinates)
    {
        var tally = new Dictionary<Guid, ResourceWithAmountConfigDto>();
        foreach (var hexId in coordinates.HexIds)
            Harvest(tally, state.GameMap.MapModel.GetHexById(hexId), BuildingProvider.BuildingTypeVillage);
        return AddResourcesToPlayer(state, state.GetPlayerById(playerId), tally);
    }

    private async Task ResolveSeven(TessavenStateModel state, Guid throwerId)
    {
        await _playersLogic.ResetDicesThrown(state);
        await _discardLogic.TryDiscardRandomResources(state, throwerId);
        _statsLogic.TrackSelfSevenRolls(state, throwerId);

        if (!state.GameOptions.EnableLuckySevenRaid)
            return;
        var fewestPoints = state.Players.Min(player => player.VictoryPoints);
        if (state.Players.FindAll(player => player.VictoryPoints == fewestPoints) is [var last])
            await AddRandomResourceToPlayer(state, last.PlayerId);
    }

    private async Task ThrownDicesForPlayer(TessavenStateModel state, int diceValue, GamePlayerModel player)
    {
        var tally = new Dictionary<Guid, ResourceWithAmountConfigDto>();
        foreach (var building in player.Buildings)
            foreach (var hexId in building.NodeCoordinate.HexIds)
                if (state.GameMap.MapModel.GetHexById(hexId) is { HasRaid: false } hex && hex.AssignedDiceNumber == diceValue)
                    Harvest(tally, hex, ConfigService.BuildingPlacingConfig.GetBuildingById(building.ConfigId).BuildingType);

        if (tally.Count == 0 && player.HasAqueduct())
            tally.Gain(GetRandomResource(), 1);
        if (tally.Count > 0)
            await AddResourcesToPlayer(state, player, tally);
    }

    private void Harvest(Dictionary<Guid, ResourceWithAmountConfigDto> tally, HexModel hex, int buildingType)
    {
        if (hex.IsWater || hex.HasPort)
            return;

        var tile = ConfigService.TileProductionConfig.GetTileProductionById(hex.TileConfigId);
        foreach (var item in BuildingProvider.GetProductionByBuildingType(tile, buildingType)?.Resources ?? [])
        {
            if (tile.IsRandom)
                GainAtRandom(tally, item.Amount);
            else
                tally.Gain(item.ResourceId, item.Amount);
        }
    }

    private void GainAtRandom(Dictionary<Guid, ResourceWithAmountConfigDto> tally, int cards)
    {
        for (var card = 0; card < cards; card++)
            tally.Gain(GetRandomResource(), 1);
    }
}
