/*
 * Tells listeners that a setting has changed: SettingsRepository publishes these once the value is
 * stored, and only the switches carry it.
 */
using Essentials.Tools.Commands;

namespace Foundation.Domain.Settings;

public sealed class PlayerLanguageChangedMsg : BaseCommand;

public sealed class PlayerLanguageChangeFailedMsg : BaseCommand;

public sealed class PlayerMusicChangedMsg : BaseCommand
{
    public bool IsEnabled { get; init; }
}

public sealed class PlayerSoundChangedMsg : BaseCommand
{
    public bool IsEnabled { get; init; }
}
