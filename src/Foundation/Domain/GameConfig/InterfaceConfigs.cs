/*
 * Holds the content that lays out the HUD, the production chart and the trading table. Most
 * entries are ids into other content, which MetaDataReader resolves once everything is read, so
 * that a wrong id stops the load.
 */
using Tessaven.Platform.Drawing;

namespace Foundation.Domain.GameConfig;

/// <summary>The resources and commodities of the HUD, in the order shown.</summary>
public sealed record UIGameHudConfig
{
    public required IReadOnlyList<Guid> Resources { get; init; }
    public required IReadOnlyList<Guid> Commodities { get; init; }
}

public sealed record UiProductionChartConfig
{
    /// <summary>
    /// MetaDataReader requires TilesProductionConfig to know each of these ids.
    /// </summary>
    public required IReadOnlyList<Guid> Tiles { get; init; }
}

/// <summary>The lines of the trading table, and the cards that mark how a trade is made.</summary>
public sealed record UiTradingConfig
{
    /// <summary>
    /// This line and the three after it must name known resources.
    /// </summary>
    public required IReadOnlyList<Guid> ReceiveFirstLineCards { get; init; }
    public required IReadOnlyList<Guid> ReceiveSecondLineCards { get; init; }
    public required IReadOnlyList<Guid> GiveFirstLineCards { get; init; }
    public required IReadOnlyList<Guid> GiveSecondLineCards { get; init; }
    public required UiTradingCardConfig PortCard { get; init; }
    public required UiTradingCardConfig BankCard { get; init; }
    public required UiTradingCardConfig MerchantCard { get; init; }
    public required UiTradingCardConfig DevCard { get; init; }
}

public sealed record UiTradingCardConfig : IBaseConfig
{
    /// <summary>
    /// A field of its own lets Id be set at creation and again by SetId.
    /// </summary>
    private Guid _id;

    public required string InternalName { get; init; }
    public required Guid Id { get => _id; init => _id = value; }
    public required string LocalizationId { get; init; }
    public required Sprite UICardSprite { get; init; }
    public required Sprite UIHolderCardSprite { get; init; }

    /// <summary>
    /// The id counts in the record's equality and hash code, so do not change it while the card is
    /// a key in a hash collection.
    /// </summary>
    public void SetId(Guid id) => _id = id;
}
