namespace TessavenGameplay.Models;

/// <summary>A trade for one card with the bank or a port.</summary>
public sealed class ResourceTradingModel
{
    public Guid ReceiveResource { get; set; }
    public List<Guid>? GiveResources { get; set; }
}

public sealed class ResourceMultiTradingModel
{
    public List<ResourceWithAmountModel>? ReceiveResources { get; set; }
    public List<ResourceWithAmountModel>? GiveResources { get; set; }
}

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

public sealed class AutoTradePossibilities
{
    public List<ResourceWithAmountModel>? MissingResources { get; set; }
    public List<AutoTradeOption> TradeOptions { get; set; } = [];
}
