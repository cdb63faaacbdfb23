using MessagePack;

namespace SharedModule.DTOs.Tessaven;

/// <summary>Cards of one kind in a hand, a cost, a trade or a total.</summary>
[MessagePackObject]
public sealed class ResourceWithAmountConfigDto
{
    [Key(0)] public Guid ResourceId { get; set; }
    [Key(1)] public int Amount { get; set; }
}

/// <summary>One card from the bank or a port, for cards that are listed one by one.</summary>
[MessagePackObject]
public sealed class ResourceTradingDto
{
    [Key(0)] public Guid ReceiveResource { get; set; }
    [Key(1)] public List<Guid> GiveResources { get; set; }
}

[MessagePackObject]
public sealed class ResourceMultiTradingDto
{
    [Key(0)] public List<ResourceWithAmountConfigDto> ReceiveResources { get; set; }
    [Key(1)] public List<ResourceWithAmountConfigDto> GiveResources { get; set; }
}

/// <summary>One way to trade for the resources that a player lacks.</summary>
[MessagePackObject]
public sealed class AutoTradeOptionDto
{
    [Key(0)] public List<ResourceWithAmountConfigDto> TradedResources { get; set; }
}

public sealed class ResourceDiscardsDto
{
    public List<ResourceWithAmountConfigDto> DiscardedCards { get; set; }
}

public sealed class PlayerResourcesWithAmountDto
{
    public Guid PlayerId { get; set; }
    public List<ResourceWithAmountConfigDto> Resources { get; set; }
}

public sealed class ResourcesWithAmountDto
{
    public List<ResourceWithAmountConfigDto> Resources { get; set; }
}
