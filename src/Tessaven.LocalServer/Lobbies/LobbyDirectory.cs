using Tessaven.LocalServer.Accounts;
using Tessaven.LocalServer.Maps;
using Tessaven.LocalServer.Matches;
using Tessaven.LocalServer.Realtime;
using Tessaven.LocalServer.Sockets;
using static Tessaven.LocalServer.Realtime.OperationRefusedException;

namespace Tessaven.LocalServer.Lobbies;

/// <summary>All lobbies, and who may do what to which. One lock covers them, their timers included.</summary>
internal sealed class LobbyDirectory(
    Connections connections, MapStore maps, MatchDirectory matches, LocalServerOptions options, ConnectionLog connectionLog,
    ILogger<LobbyDirectory> log)
    : IDisposable
{
    private const int MaxListLength = 50;

    // Longer than any countdown, which a start that the server is slow to get to may overrun.
    private static readonly TimeSpan MaxWaitForStart = TimeSpan.FromSeconds(30);

    private readonly Lock _gate = new();
    private readonly List<Lobby> _lobbies = [];
    private readonly Dictionary<Guid, Account> _openers = [];
    private long _lastTimestamp;

    public void Create(Account player, GameOptionsDto gameOptions) => Locked(() =>
    {
        RequireFree(player);
        Open(player, player.Id, LobbySetup.Check(gameOptions, maps)).Admit(player);
    });

    public void Join(Account player, LobbyJoinOperation join) => Locked(() =>
    {
        var current = FindLobbyOf(player);
        Require(
            current is null || current.Id != join.LobbyId, OperationErrorType.PlayerAlreadyInTheLobby, "You are in this lobby.");
        RequireFree(player);
        Choose(player, join).Admit(player);
    });

    /// <summary>Leaving no lobby succeeds: the lobby may have closed while the request was under way.</summary>
    public void Leave(Account player) => Locked(() => FindLobbyOf(player)?.Remove(player.Id));

    public void SetReady(Account player, bool isReady) => Locked(() => LobbyOf(player).SetReady(player.Id, isReady));

    public void AddBot(Account player) => Locked(() => OwnedBy(player).AddBot());

    public void Kick(Account player, Guid playerId) => Locked(() => OwnedBy(player).Kick(playerId));

    public void Start(Account player) => Locked(() =>
    {
        var lobby = OwnedBy(player);
        Require(
            lobby.IsCountingDown || matches.Count + _lobbies.Count(other => other.IsCountingDown) < options.Capacity,
            OperationErrorType.UnableToCreateLobby, "The server is full.");
        lobby.StartCountdown();
    });

    public void CancelStart(Account player) => Locked(() => OwnedBy(player).AbortCountdown());

    public void UpdateOptions(Account player, LobbyUpdateOptionsOperation update) => Locked(() =>
    {
        var lobby = OwnedBy(player);
        try
        {
            lobby.Change(lobby.Setup.With(update, maps));
        }
        catch (OperationRefusedException)
        {
            // The owner's client has already taken the options that it asked for.
            lobby.AnnounceOptions();
            throw;
        }
    });

    /// <summary>The public lobbies with a free seat, newest first. A time stamp continues the list after that entry.</summary>
    public void SendList(Account player, LobbyGetListOperation query) => Locked(() =>
    {
        var listed = _lobbies
            .Where(lobby => lobby.IsPublic && lobby.IsOpen && lobby.Timestamp < (query.LastTimestamp ?? long.MaxValue))
            .Where(lobby => query.GameType is not { } wanted || wanted.HasFlag(lobby.Setup.Options.GameType))
            .OrderByDescending(lobby => lobby.Timestamp)
            .Take(Math.Min(query.Limit, MaxListLength));
        connections.Send(player.Id, new LobbyListUpdatedEvent { Lobbies = [.. listed.Select(lobby => lobby.ToListEntry())] });
    });

    /// <summary>Whether the player sits in a lobby.</summary>
    public bool IsSeated(Account player)
    {
        lock (_gate)
            return FindLobbyOf(player) is not null;
    }

    /// <summary>
    /// Completes once the player's lobby of this id, about to start, has become its match or has closed, and at once when
    /// the player sits in no such lobby; after a while in any case, since a countdown may be called off.
    /// </summary>
    public Task UntilStartedAsync(Account player, Guid lobbyId)
    {
        lock (_gate)
        {
            if (FindLobbyOf(player) is not { IsCountingDown: true } lobby || lobby.Id != lobbyId)
                return Task.CompletedTask;
            var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            Action closed = () => started.TrySetResult();
            lobby.Closed += closed;
            return WaitAsync(lobby, closed, started.Task);
        }
    }

    // A countdown called off and begun again keeps its lobby open, which would otherwise gather a waiter each time.
    private async Task WaitAsync(Lobby lobby, Action closed, Task started)
    {
        await started.WaitAsync(MaxWaitForStart, options.Clock).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        lock (_gate)
            lobby.Closed -= closed;
    }

    /// <summary>The map of the host's lobby in which the player sits, if he sits in one.</summary>
    public GameMapDetailsDto? MapOfHostedLobby(Account player)
    {
        lock (_gate)
            return FindLobbyOf(player) is { OwnerId: not null } lobby ? lobby.Setup.Map : null;
    }

    public void Dispose() => Locked(() => _lobbies.ToList().ForEach(lobby => lobby.Close()));

    private Lobby Choose(Account player, LobbyJoinOperation join) => join switch
    {
        { InviteCode.Length: > 0 } => Find(lobby => lobby.InviteCode.Equals(join.InviteCode, StringComparison.OrdinalIgnoreCase)),
        { LobbyId: { } id } => Find(lobby => lobby.Id == id && lobby.IsPublic),
        { GameType: GameType.Live or GameType.Daily } => MakeMatch(player, join.GameType.Value),
        _ => throw new OperationRefusedException(OperationErrorType.InvalidLobbyJoinOptions, "Name a lobby or a kind of game."),
    };

    private Lobby MakeMatch(Account player, GameType type) =>
        _lobbies.Find(lobby => lobby.OwnerId is null && lobby.IsOpen && lobby.Setup.Options.GameType == type)
        ?? Open(player, ownerId: null, LobbySetup.ForMatchmaking(type, maps.Default));

    /// <param name="opener">Holds the lobby, and the match that it becomes, until that ends, whether or not they stay.</param>
    private Lobby Open(Account opener, Guid? ownerId, LobbySetup setup)
    {
        RequireShareLeft(opener);
        MakeRoomForLobby();
        _lastTimestamp = Math.Max(_lastTimestamp + 1, options.Clock.GetUtcNow().ToUnixTimeMilliseconds());

        var lobby = new Lobby(
            ownerId, setup, _lastTimestamp, options.LobbyWait, connections, new Alarm<Action>(options.Clock, OnAlarm),
            new Alarm<Action>(options.Clock, OnAlarm));
        lobby.Launched += () => matches.Start(lobby.Id, lobby.Setup, [.. lobby.Seats.OrderBy(seat => seat.Slot)], opener);
        lobby.Closed += () =>
        {
            _lobbies.Remove(lobby);
            _openers.Remove(lobby.Id);
        };
        _lobbies.Add(lobby);
        _openers[lobby.Id] = opener;
        return lobby;
    }

    // A lobby about to start is as good as a match, and is left alone. The address that opened the most lobbies gives
    // up its oldest, so that a crowd that opens lobbies over and over closes its own rather than a host who waits.
    private void MakeRoomForLobby()
    {
        if (_lobbies.Count < options.LobbyCapacity)
            return;
        var longest = _lobbies
            .Where(lobby => !lobby.IsCountingDown)
            .GroupBy(lobby => _openers[lobby.Id].Requester)
            .Select(opened => (Count: opened.Count(), Oldest: opened.MinBy(lobby => lobby.Timestamp)!))
            .OrderByDescending(opened => opened.Count)
            .ThenBy(opened => opened.Oldest.Timestamp)
            .Select(opened => opened.Oldest)
            .FirstOrDefault();
        Require(longest is not null, OperationErrorType.UnableToCreateLobby, "The server is full.");
        connectionLog.Write(
            "Closed the lobby that had waited longest of the address with the most, opened at {Opened:O}, to make room for a new one",
            DateTimeOffset.FromUnixTimeMilliseconds(longest!.Timestamp));
        longest.End();
    }

    private void RequireShareLeft(Account opener)
    {
        var held = _openers.Values.Concat(matches.Openers).ToList();
        Require(
            held.Count(holder => holder.Id == opener.Id) < options.Limits.LobbiesAndMatchesPerAccount
                && held.Count(holder => holder.Requester == opener.Requester) < options.Limits.LobbiesAndMatchesPerAddress,
            OperationErrorType.UnableToCreateLobby,
            "You have too many lobbies and matches running. Wait for one of them to end.");
    }

    private void RequireFree(Account player)
    {
        Require(FindLobbyOf(player) is null, OperationErrorType.PlayerActiveLobbyConflict, "Leave your lobby first.");
        Require(
            matches.FindMatchOf(player.Id) is null,
            OperationErrorType.OperationNotAllowedWhenActiveLiveGameExist, "Finish or leave your match first.");
    }

    private Lobby OwnedBy(Account player)
    {
        var lobby = LobbyOf(player);
        Require(lobby.OwnerId == player.Id, OperationErrorType.LobbyOwnershipError, "Only the lobby's owner can do that.");
        return lobby;
    }

    private Lobby LobbyOf(Account player) => Find(lobby => lobby.FindSeat(player.Id) is not null);

    private Lobby? FindLobbyOf(Account player) => _lobbies.Find(lobby => lobby.FindSeat(player.Id) is not null);

    private Lobby Find(Predicate<Lobby> wanted) =>
        _lobbies.Find(wanted) ?? throw new OperationRefusedException(OperationErrorType.LobbyNotFound, "There is no such lobby.");

    // A failure on a timer's thread would end the process, which may be the game itself.
    private void OnAlarm(Action ring, Func<bool> isStillDue)
    {
        try
        {
            lock (_gate)
            {
                if (isStillDue())
                    ring();
            }
        }
        catch (Exception error)
        {
            log.LogError(error, "A lobby's timer failed");
        }
    }

    private void Locked(Action work)
    {
        lock (_gate)
            work();
    }
}
