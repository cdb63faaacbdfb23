/*
 * Defines the commands for the language, music and sound settings; the last two carry a switch
 * state, the language ones no data.
 */
using Essentials.Tools.Commands;

namespace Foundation.Application.Messages;

public sealed record PlayerLanguageChangedMsg : BaseCommand;

public sealed record PlayerLanguageChangeFailedMsg : BaseCommand;

public sealed record PlayerMusicChangedMsg : BaseCommand
{
    public bool IsEnabled { get; init; }
}

public sealed record PlayerSoundChangedMsg : BaseCommand
{
    public bool IsEnabled { get; init; }
}
