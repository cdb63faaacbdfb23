/*
 * Models the metagame configuration as a tree: GameConfigMetaDataDto holds GeneralConfigDto, whose
 * sections hold lists of entries such as items, colours and countries. Sections and entries here
 * take a Guid from BaseConfigDto, and other parts of the tree point at entries by such Guids
 * instead of nesting them. Following a reference therefore means searching the matching section's
 * list. Lists start empty, while nested sections have no default and are null until assigned.
 */
using SharedModule.DTOs.Config.Tessaven;
using SharedModule.Enums;
using SharedModule.Enums.Player;

namespace SharedModule.DTOs.Config;

/// <summary>The root of the metagame server's configuration.</summary>
public sealed class GameConfigMetaDataDto
{
    public long GameConfigId { get; set; }
    public string ConfigName { get; set; }
    public int ConfigVersion { get; set; }
    public bool IsActive { get; set; }
    public GeneralConfigDto GeneralConfig { get; set; }
}

public sealed class GeneralConfigDto
{
    public ItemsConfigDto ItemsConfig { get; set; }
    public ColorsConfigDto ColorsConfig { get; set; }
    public ProfileConfigDto ProfileConfig { get; set; }
    public RankingConfigDto RankingConfig { get; set; }
    public LanguagesConfigDto LanguagesConfig { get; set; }
    public CountriesConfigDto CountriesConfig { get; set; }
    public CurrenciesConfigDto CurrenciesConfig { get; set; }
    public TessavenGameConfigDto TessavenConfig { get; set; }
}

/// <summary>
/// GameConfigMetaDataDto and GeneralConfigDto do not derive from this; the root is identified by a
/// long instead.
/// </summary>
public class BaseConfigDto
{
    public Guid Id { get; set; }
}

public sealed class ItemsConfigDto : BaseConfigDto
{
    public List<ItemConfigDto> Items { get; set; } = [];
}

public sealed class ItemConfigDto : BaseConfigDto
{
    public ItemType ItemType { get; set; }

    /// <summary>
    /// Computed and without a setter, so incoming data cannot change it. The name matches its enum
    /// type, and C# still resolves MetaResourceType.Item to the enum member.
    /// </summary>
    public MetaResourceType MetaResourceType => MetaResourceType.Item;
}

public sealed class ColorsConfigDto : BaseConfigDto
{
    public List<ColorConfigDto> Colors { get; set; } = [];
}

public sealed class ColorConfigDto : BaseConfigDto
{
    public string Color { get; set; }
}

public sealed class CountriesConfigDto : BaseConfigDto
{
    public List<CountryConfigDto> Countries { get; set; } = [];
}

public sealed class CountryConfigDto : BaseConfigDto
{
    public string Code { get; set; }
    public string Name { get; set; }
}

public sealed class LanguagesConfigDto : BaseConfigDto
{
    public List<LanguageConfigDto> Languages { get; set; } = [];
}

public sealed class LanguageConfigDto : BaseConfigDto
{
    public string Name { get; set; }
    public string Code { get; set; }
}

public sealed class CurrenciesConfigDto : BaseConfigDto
{
    public List<CurrencyConfigDto> Currencies { get; set; } = [];
}

public sealed class CurrencyConfigDto : BaseConfigDto
{
    /// <summary>
    /// An int, whereas ChangeResourceAmountDto counts in long, so compare the two as long instead
    /// of narrowing.
    /// </summary>
    public int MaxAmount { get; set; }
    public CurrencyType CurrencyType { get; set; }

    public MetaResourceType MetaResourceType => MetaResourceType.Currency;
}

public sealed class MetaResourceBundleConfigDto : BaseConfigDto
{
    public List<MetaResourceConfigDto> MetaResources { get; set; } = [];
}

/// <summary>
/// The inherited Id identifies this entry, while ResourceId points at the resource granted; mixing
/// them up compiles, as both are Guids. MetaResourceType is settable here because an entry can
/// refer to different kinds of resource.
/// </summary>
public sealed class MetaResourceConfigDto : BaseConfigDto
{
    public Guid ResourceId { get; set; }
    public int ResourceAmount { get; set; }
    public MetaResourceType MetaResourceType { get; set; }
}

public sealed class ProfileConfigDto : BaseConfigDto
{
    public GenderType DefaultGender { get; set; }
    /// <summary>
    /// Null means that no default country is configured. The language below is not nullable, so
    /// leaving it unset gives Guid.Empty.
    /// </summary>
    public Guid? DefaultCountryConfigId { get; set; }
    public Guid DefaultLanguageConfigId { get; set; }
    /// <summary>
    /// A number of minutes, so 1440 would be one day.
    /// </summary>
    public int WillBeDeletedInMin { get; set; }
    public string PhraseToConfirmDeletion { get; set; }
    public List<MetaResourceConfigDto> MetaResources { get; set; } = [];
    /// <summary>
    /// Holds only ids; the colour strings are in ColorsConfigDto.Colors.
    /// </summary>
    public List<Guid> ColorConfigIds { get; set; } = [];
}

/// <summary>
/// Ranks nest three deep: each tier lists its divisions, and each division has a threshold and a
/// reward bundle.
/// </summary>
public sealed class RankingConfigDto : BaseConfigDto
{
    public int NeedGamesPerSeason { get; set; }
    public int LiveGameMultiplier { get; set; }
    public int DailyGameMultiplier { get; set; }
    public TimeSpan DefaultSeasonDuration { get; set; }
    public int PercentResetValue { get; set; }
    public List<RankingTierСonfigDto> RankingTiers { get; set; } = [];
}

/// <summary>Spelt with a Cyrillic Es, as the server spells it.</summary>
public sealed class RankingTierСonfigDto : BaseConfigDto
{
    public RankingTierType RankingTierType { get; set; }
    public List<DivisionСonfigDto> Divisions { get; set; } = [];
}

/// <summary>Spelt with a Cyrillic Es, as the server spells it.</summary>
public sealed class DivisionСonfigDto : BaseConfigDto
{
    public int Number { get; set; }
    /// <summary>
    /// A single number despite the plural name, so each division carries one threshold.
    /// </summary>
    public int PointThresholds { get; set; }
    /// <summary>
    /// A bundle, so one division can grant several resources through its MetaResources list.
    /// </summary>
    public MetaResourceBundleConfigDto Reward { get; set; }
}
