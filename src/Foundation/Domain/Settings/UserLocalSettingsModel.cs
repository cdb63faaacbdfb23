namespace Foundation.Domain.Settings;

/// <summary>The settings that belong to this device rather than to an account.</summary>
public sealed class UserLocalSettingsModel
{
    public string? LanguageCode { get; set; } = "en";
    public bool IsSoundEnabled { get; set; } = true;
    public bool IsMusicEnabled { get; set; } = true;
}
