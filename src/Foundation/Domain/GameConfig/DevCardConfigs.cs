/*
 * Describes the development cards and the cover pictures of the three decks. The card list and the
 * covers come from one content file, which MetaDataReader reads and checks for missing required
 * members.
 */
using Newtonsoft.Json;
using SharedMeta.Enums;
using Tessaven.Platform.Drawing;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Domain.GameConfig;

public sealed record DevCardConfig : IBaseConfig
{
    public required Guid Id { get; init; }
    public required string InternalName { get; init; }
    public string? InternalDescription { get; init; }
    public required string LocalizationId { get; init; }
    public required string DescriptionLocalizationId { get; init; }
    /// <summary>
    /// Not required, so a card whose content leaves it out gets 0.
    /// </summary>
    public int QuantityInDeck { get; init; }
    public string? ActionName { get; init; }

    /// <summary>The deck that the card belongs to.</summary>
    public required TessavenCultureType CultureType { get; init; }

    public required DevCardActionType ActionType { get; init; }
    public required Sprite UICardSprite { get; init; }

    /// <summary>
    /// Optional, unlike LocalizationId, so readers must allow for null.
    /// </summary>
    public string? LocalizedName { get; init; }
    public string? LocalizedDescription { get; init; }
}

public sealed record DevCardConfigsScriptable
{
    /// <summary>
    /// The file calls the list DevCards; without this attribute the JSON reader would look for
    /// Configs.
    /// </summary>
    [JsonProperty("DevCards")]
    public required IReadOnlyList<DevCardConfig> Configs { get; init; }

    public required Sprite UIScienceCardCoverSprite { get; init; }
    public required Sprite UICommerceCardCoverSprite { get; init; }
    public required Sprite UIPoliticsCardCoverSprite { get; init; }
    public required Sprite UIScienceCardCoverBigSprite { get; init; }
    public required Sprite UICommerceCardCoverBigSprite { get; init; }
    public required Sprite UIPoliticsCardCoverBigSprite { get; init; }

    /// <summary>
    /// Returns null for an unknown id, where the building lookups throw.
    /// </summary>
    public DevCardConfig? GetConfig(Guid id) => Configs.FirstOrDefault(card => card.Id == id);
}
