/*
 * Keeps each player's counters for a match and copies them entry by entry, so that a copied match
 * state counts on its own.
 */
namespace TessavenGameplay.Models;

public sealed class StatsModel
{
    public List<PlayerStatsModel> PlayerStats { get; set; } = [];

    internal StatsModel Copy() => new() { PlayerStats = PlayerStats.ConvertAll(stats => stats.Copy()) };
}

public sealed class PlayerStatsModel
{
    public Guid PlayerId { get; set; }
    public int TradesCount { get; set; }
    public int Raids { get; set; }
    public int Raided { get; set; }
    public int Discards { get; set; }
    public int SelfSevenRolls { get; set; }
    public int DevCards { get; set; }
    public List<ResourceWithAmountConfigDto> TotalCollectedResources { get; set; } = [];

    internal PlayerStatsModel Copy()
    {
        var copy = (PlayerStatsModel)MemberwiseClone();
        // The memberwise clone would share this list, so it is rebuilt from copied entries.
        copy.TotalCollectedResources = TotalCollectedResources.ConvertAll(total => total.Copy());
        return copy;
    }
}
