/*
 * Carries trade requests and auto-trade results as plain data; the nullable lists may be absent
 * and need a check, while TradeOptions starts as an empty list.
 */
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

public sealed class AutoTradePossibilities
{
    public List<ResourceWithAmountModel>? MissingResources { get; set; }
    public List<AutoTradeOption> TradeOptions { get; set; } = [];
}
