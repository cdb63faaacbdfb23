using Essentials.Tools.Commands;
using SharedModule.DTOs.Lobbies;

namespace Foundation.Domain.Application.Commands;

/// <summary>A lobby has been created or joined, and stored.</summary>
public sealed record LobbyLoadedCmd : BaseCommand;

public sealed record LobbyListUpdatedCmd(List<LobbyDto> Lobbies) : BaseCommand;

public sealed record LobbyPlayersUpdatedCmd(List<LobbyPlayerInfoDto> LobbyPlayers) : BaseCommand;

public sealed record LobbyPlayerLeftCmd : BaseCommand;

public sealed record LobbyOptionsUpdatedCmd : BaseCommand;

public sealed record LobbyTimerStartedCmd(int SecondsRemaining) : BaseCommand;

public sealed record LobbyTimerAbortedCmd : BaseCommand;

/// <summary>The server has put the player out of the lobby, whatever the reason.</summary>
public sealed record LobbyLeftCmd : BaseCommand;
