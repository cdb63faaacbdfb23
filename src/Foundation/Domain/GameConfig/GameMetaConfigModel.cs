/*
 * Models the meta configuration as nested objects that start out non-null, with an empty language
 * list. GameMetaConfigRepository relies on this: it walks down to Languages without null checks
 * and reads an empty list as no languages named.
 */
namespace Foundation.Domain.GameConfig;

/// <summary>The little that the client keeps of the server's meta configuration.</summary>
public sealed class GameMetaConfigModel
{
    public long GameConfigId { get; set; }
    public string? ConfigName { get; set; }
    public int ConfigVersion { get; set; }
    public bool IsActive { get; set; }
    public GeneralConfigModel GeneralConfig { get; set; } = new();
}

public sealed class GeneralConfigModel
{
    public LanguagesConfigModel LanguagesConfig { get; set; } = new();
}

public sealed class LanguagesConfigModel
{
    public IReadOnlyList<LanguageConfigModel> Languages { get; set; } = [];
}

public sealed class LanguageConfigModel
{
    public string Name { get; set; } = "";
    public string Code { get; set; } = "";
}
