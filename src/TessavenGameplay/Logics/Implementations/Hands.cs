namespace TessavenGameplay.Logics.Implementations;

/// <summary>Small steps on hands and gains that several rules share.</summary>
public static class Hands
{
    /// <summary>The resources that are neither a commodity nor the random placeholder, in the content's order.</summary>
    public static List<Guid> BasicResourceIds(this TessavenConfigDto config) => config.ResourcesConfig.Resources
        .FindAll(kind => kind is { IsCommodity: false, IsRandom: false })
        .ConvertAll(kind => kind.Id);

    /// <summary>Whether the hand holds every item, looked at until one is short. It leaves an entry of 0 for each kind looked
    /// at that the hand did not hold, so the hands that the players are sent list those kinds too.</summary>
    public static bool CanAfford(this GamePlayerModel player, IEnumerable<ResourceWithAmountConfigDto> cost) =>
        cost.All(item => player.GetResource(item.ResourceId).Amount >= item.Amount);

    public static void Pay(this GamePlayerModel player, IEnumerable<ResourceWithAmountConfigDto> cost)
    {
        foreach (var item in cost)
            player.RemoveResource(item.ResourceId, item.Amount);
    }

    public static void Gain(this Dictionary<Guid, ResourceWithAmountConfigDto> tally, Guid resourceId, int amount)
    {
        if (!tally.TryGetValue(resourceId, out var entry))
            tally[resourceId] = entry = new ResourceWithAmountConfigDto { ResourceId = resourceId };
        entry.Amount += amount;
    }

    /// <summary>
    /// The lines that a player sent, added up by id and without those of amount 0. None when they make no sense:
    /// the list or a line is missing, or an amount is negative or too large to count.
    /// </summary>
    public static List<ResourceWithAmountConfigDto>? Consolidate(IEnumerable<ResourceWithAmountConfigDto?>? lines)
    {
        if (lines is null)
            return null;

        var tally = new Dictionary<Guid, ResourceWithAmountConfigDto>();
        var total = 0L;
        foreach (var line in lines)
        {
            if (line is not { Amount: >= 0 } || (total += line.Amount) > int.MaxValue)
                return null;
            if (line.Amount > 0)
                tally.Gain(line.ResourceId, line.Amount);
        }

        return [.. tally.Values];
    }
}
