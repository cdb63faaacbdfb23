/*
 * Messages that report the outcome of logins, account deletion and requests for game histories.
 * Their properties cannot be reassigned after creation, but a list is passed on by reference, so a
 * receiver that alters it alters it for other holders too.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.User;
using Foundation.Server.Common;
using SharedModule.DTOs.Tessaven.History;
using SharedModule.Enums.Authorization;

namespace Foundation.Domain.Application.Commands;

public sealed class LoginCompletedCmd : BaseCommand
{
    /// <summary>
    /// None of these init properties is required: one left out keeps its default, such as a null
    /// Player or a SessionLoginNumber of 0.
    /// </summary>
    public AccountType LoginType { get; init; }
    public PlayerModel? Player { get; init; }
    public bool AccountSynced { get; init; }
    public bool IsRegistered { get; init; }
    public int SessionLoginNumber { get; init; }
    public string? ServerVersion { get; init; }

    /// <summary>
    /// True for 1 only, so a number left at 0 does not count as a first login.
    /// </summary>
    public bool IsFirstLoginInSession => SessionLoginNumber == 1;
}

/// <summary>
/// Copies five values out of the error when it is made and keeps no reference to the error itself.
/// </summary>
public sealed class LoginFailedCmd(ServiceOperationError error) : BaseCommand
{
    public string? Url { get; } = error.Url;
    public HttpStatusCode StatusCode { get; } = error.StatusCode;
    public int ResultCode { get; } = error.ResultCode;
    public string? Message { get; } = error.Message;
    public string? Data { get; } = error.Data;
}

public sealed class PlayerSessionCmd : BaseCommand;

public sealed class DeletePlayerScheduledCmd(DateTime deletionScheduledAt) : BaseCommand
{
    public DateTime DeletionScheduledAt { get; } = deletionScheduledAt;
}

public sealed class CancelAccountDeletionCmd : BaseCommand;

public sealed class OnGetPlayerGamesHistorySuccessCmd(List<PlayerGameHistoryDto> gamesHistory) : BaseCommand
{
    public List<PlayerGameHistoryDto> GamesHistory { get; } = gamesHistory;
}

public sealed class OnGetPlayerGamesHistoryFailedCmd : BaseCommand;

/// <summary>
/// Holds no player id, so a receiver must know from elsewhere whose history was requested.
/// </summary>
public sealed class OnGetAnotherPlayerGamesHistorySuccessCmd(List<PlayerGameHistoryDto> gameHistory) : BaseCommand
{
    public List<PlayerGameHistoryDto> GameHistory { get; } = gameHistory;
}

public sealed class OnGetAnotherPlayerGamesHistoryFailedCmd : BaseCommand;
