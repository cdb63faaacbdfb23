namespace Foundation.Services;

/// <summary>One kind of card in the hand, as the trading table counts it.</summary>
public sealed class PlayerGameResourceModel
{
    public Guid Id { get; init; }
    public int Count { get; set; }
    public bool HasPort { get; init; }
    public bool HasMerchant { get; init; }
}
