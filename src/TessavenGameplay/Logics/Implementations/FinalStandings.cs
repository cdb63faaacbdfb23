/*
 * Ranks the players of a finished match and gathers the figures shown for each. Of sorts and
 * groups them by whether they left and by victory points, and turns the position of a group into
 * its placement. Row then fills one line from the player's board and recorded statistics. Players
 * with 10, 10 and 8 points are placed 1, 1 and 2, and one who left with 12 comes after them as 3.
 */
namespace TessavenGameplay.Logics.Implementations;

/// <summary>The table shown at the end of a match.</summary>
internal static class FinalStandings
{
    /// <summary>
    /// Those who stayed come before those who left. Equals share a placement and the next takes the next number.
    /// </summary>
    public static GameCompleteStatsDto Of(TessavenStateModel state) => new()
    {
        Stats =
        [
            .. state.Players
                .OrderBy(player => player.Disabled)
                .ThenByDescending(player => player.VictoryPoints)
                .GroupBy(player => (player.Disabled, player.VictoryPoints))
                .SelectMany((equals, rank) => equals.Select(player => Row(state, player, placement: rank + 1))),
        ],
    };

    private static PlayerGameCompleteStatsDto Row(TessavenStateModel state, GamePlayerModel player, int placement)
    {
        // A player without recorded statistics still gets a row, filled from a new, empty record.
        var stats = state.Stats.PlayerStats.FindBy(player.PlayerId, static stats => stats.PlayerId)?.Copy() ?? new();
        return new PlayerGameCompleteStatsDto
        {
            PlayerId = player.PlayerId,
            Placement = placement,
            VictoryPoints = player.VictoryPoints,
            Villages = player.BuildingsOf(BuildingType.Village).Count(),
            Cities = player.BuildingsOf(BuildingType.City).Count(),
            Metros = player.BuildingsOf(BuildingType.Metropolis).Count(),
            RoadsBridges = player.Roads.Count,
            Military = player.MilitaryPower,
            Ports = player.Ports.Count,
            SelfSevenRolls = stats.SelfSevenRolls,
            Discards = stats.Discards,
            DevCards = stats.DevCards,
            Raids = stats.Raids,
            Raided = stats.Raided,
            Trades = stats.TradesCount,
            Resources = stats.TotalCollectedResources,
        };
    }
}
