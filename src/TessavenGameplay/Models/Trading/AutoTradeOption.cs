namespace TessavenGameplay.Models.Trading;

/// <summary>One set of cards that would pay for what a player lacks.</summary>
public sealed class AutoTradeOption
{
    public List<ResourceWithAmountModel> TradedResources { get; set; } = [];

    public void AddTraded(Guid id, int amount)
    {
        if (TradedResources.FindBy(id, static traded => traded.ResourceId) is { } entry)
            entry.Amount += amount;
        else
            TradedResources.Add(new ResourceWithAmountModel(id, amount));
    }
}
