using Essentials.Tools.Commands;
using Foundation.Domain.User;
using Foundation.Server.Common;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;

namespace Foundation.Domain.Application.Commands;

public sealed record LoginCompletedCmd : BaseCommand
{
    public AccountType LoginType { get; init; }
    public PlayerModel? Player { get; init; }
    public bool AccountSynced { get; init; }
    public bool IsRegistered { get; init; }
    public int SessionLoginNumber { get; init; }
    public string? ServerVersion { get; init; }

    public bool IsFirstLoginInSession => SessionLoginNumber == 1;
}

public sealed record LoginFailedCmd(string? Url, HttpStatusCode StatusCode, int ResultCode, string? Message, string? Data)
    : BaseCommand
{
    public LoginFailedCmd(ServiceOperationError error)
        : this(error.Url, error.StatusCode, error.ResultCode, error.Message, error.Data)
    {
    }
}

public sealed record PlayerSessionCmd : BaseCommand;

public sealed record DeletePlayerScheduledCmd(DateTime DeletionScheduledAt) : BaseCommand;

public sealed record CancelAccountDeletionCmd : BaseCommand;

public sealed record OnGetPlayerGamesHistorySuccessCmd(List<PlayerGameHistoryDto> GamesHistory) : BaseCommand;

public sealed record OnGetPlayerGamesHistoryFailedCmd : BaseCommand;

public sealed record OnGetAnotherPlayerGamesHistorySuccessCmd(List<PlayerGameHistoryDto> GameHistory) : BaseCommand;

public sealed record OnGetAnotherPlayerGamesHistoryFailedCmd : BaseCommand;
