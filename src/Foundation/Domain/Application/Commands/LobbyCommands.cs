using Essentials.Tools.Commands;
using SharedModule.DTOs.Lobbies;

namespace Foundation.Domain.Application.Commands;

/// <summary>A lobby has been created or joined, and stored.</summary>
public sealed class LobbyLoadedCmd : BaseCommand;

public sealed class LobbyListUpdatedCmd(List<LobbyDto> lobbies) : BaseCommand
{
    public List<LobbyDto> Lobbies { get; } = lobbies;
}

public sealed class LobbyPlayersUpdatedCmd(List<LobbyPlayerInfoDto> lobbyPlayers) : BaseCommand
{
    public List<LobbyPlayerInfoDto> LobbyPlayers { get; } = lobbyPlayers;
}

public sealed class LobbyPlayerLeftCmd : BaseCommand;

public sealed class LobbyOptionsUpdatedCmd : BaseCommand;

public sealed class LobbyTimerStartedCmd(int secondsRemaining) : BaseCommand
{
    public int SecondsRemaining { get; } = secondsRemaining;
}

public sealed class LobbyTimerAbortedCmd : BaseCommand;

/// <summary>The server has put the player out of the lobby, whatever the reason.</summary>
public sealed class LobbyLeftCmd : BaseCommand;
