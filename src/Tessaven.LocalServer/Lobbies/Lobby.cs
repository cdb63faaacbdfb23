/*
 * Runs one lobby from its first seat to its match or its end, and tells the seated people what
 * changes. LobbyDirectory calls it and lets both alarms ring under its own lock, so nothing here
 * locks. One alarm serves the matchmaking wait and then the countdown, each setting replacing the
 * last; the other closes an idle lobby. FillAndCountDown or the owner leads to StartCountdown,
 * whose ring goes to EndCountdown, and from there to Launch, back to waiting, or to the end. Close
 * raises Closed, on which the directory forgets the lobby.
 */
using System.Security.Cryptography;
using SharedModule.DTOs.Lobbies;
using Tessaven.LocalServer.Accounts;
using Tessaven.LocalServer.Realtime;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Extensions.MapBuilder;
using TessavenGameplay.Mapping;

using static Tessaven.LocalServer.Realtime.OperationRefusedException;

namespace Tessaven.LocalServer.Lobbies;

/// <summary>
/// The seats and the countdown of one lobby. One without an owner was made by matchmaking and starts by itself. A lobby
/// in which nothing has changed for <c>wait</c> closes, so that a lobby that never starts does not hold its place for ever.
/// </summary>
internal sealed class Lobby(
    Guid? ownerId, LobbySetup setup, long timestamp, TimeSpan wait, Connections connections, Alarm<Action> alarm,
    Alarm<Action> expiry)
{
    private const int InviteCodeLength = 8;
    private static readonly TimeSpan MatchmakingWait = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Has to stay under the directory's MaxWaitForStart of 30 seconds, or those waiting for the
    /// match would give up before it starts.
    /// </summary>
    private static readonly TimeSpan ReadyCountdown = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan AllReadyCountdown = TimeSpan.FromSeconds(3);

    private readonly List<Seat> _seats = [];

    /// <summary>Everyone is ready and the match can begin.</summary>
    public event Action? Launched;

    public event Action? Closed;

    public Guid Id { get; } = Guid.NewGuid();
    public string InviteCode { get; } = RandomNumberGenerator.GetString("ABCDEFGHJKLMNPQRSTUVWXYZ23456789", InviteCodeLength);
    public Guid? OwnerId => ownerId;
    public long Timestamp => timestamp;
    public LobbySetup Setup { get; private set; } = setup;
    public IReadOnlyList<Seat> Seats => _seats;
    public bool IsCountingDown { get; private set; }
    public bool IsPublic => Setup.Options.Visibility == GameVisibility.Public;
    /// <summary>
    /// Mirrors the two refusals of TakeSeat, so that the list and matchmaking offer only lobbies
    /// that would admit someone.
    /// </summary>
    public bool IsOpen => !IsCountingDown && !IsFull;

    private bool IsFull => _seats.Count >= Setup.Options.MaximumPlayers;
    private bool IsEveryoneReady => _seats.TrueForAll(seat => seat.IsReady);
    private IEnumerable<Seat> People => _seats.Where(seat => !seat.IsBot);

    public Seat? FindSeat(Guid playerId) => _seats.Find(seat => seat.PlayerId == playerId);

    public LobbyDto ToListEntry() =>
        new() { LobbyId = Id, OwnerId = ownerId, Options = Setup.Options, Players = SeatDtos(), Timestamp = timestamp };

    public void Admit(Account player)
    {
        NoteChange();
        TakeSeat(new Seat(player.Id, player.Name, player));
        connections.Send(player.Id, new LobbyLoadedEvent
        {
            State = new LobbyStateDto
            {
                Id = Id,
                OwnerId = ownerId,
                Players = SeatDtos(),
                Options = Setup.Options,
                InviteCode = InviteCode,
            },
        });
        // Only the first arrival sets the wait; later ones join it without making it longer.
        if (ownerId is null && _seats.Count == 1)
            alarm.Set(MatchmakingWait, FillAndCountDown);
    }

    public void AddBot()
    {
        TakeSeat(new Seat(Guid.NewGuid(), ComputerPlayerNames.FirstFree(_seats.Select(seat => seat.Name)), account: null));
    }

    public void Kick(Guid playerId)
    {
        Require(playerId != ownerId, OperationErrorType.OperationNotAllowed, "The owner leaves instead.");
        Require(FindSeat(playerId) is not null, OperationErrorType.LobbyPlayerNotFound, "That player is not in the lobby.");
        // Sent first and directly, because after Remove the player has no seat and Tell passes
        // them by.
        connections.Send(playerId, new LobbyForceExitEvent { Reason = ForceExitReason.Kicked });
        Remove(playerId);
    }

    public void Remove(Guid playerId)
    {
        NoteChange();
        _seats.RemoveAll(seat => seat.PlayerId == playerId);
        // Bots alone do not keep a lobby. The leaver's seat is already gone, so End tells only
        // those who remain.
        if (playerId == ownerId || !People.Any())
        {
            End();
            return;
        }

        // AbortCountdown resets readiness too, but returns at once when no countdown runs; the
        // second call covers that case.
        AbortCountdown();
        ResetReadiness();
        Tell(new LobbyPlayerLeftEvent { PlayerId = playerId });
        if (ownerId is null)
            alarm.Set(MatchmakingWait, FillAndCountDown);
    }

    public void Change(LobbySetup changed)
    {
        var places = changed.Options.MaximumPlayers;
        Require(_seats.Count <= places, OperationErrorType.InvalidLobbyGameOptions, "More players than that are seated.");
        NoteChange();
        AbortCountdown();
        Setup = changed;
        // With 3 places and slots 0, 3 and 4 taken, 3 moves to 1 and then 4 to 2. A slot below the
        // limit is always free: the seat being moved holds none of them, and the others number
        // fewer than the places.
        foreach (var seat in _seats.Where(seat => seat.Slot >= places))
            seat.Slot = FirstFreeSlot();
        AnnounceOptions();
    }

    public void AnnounceOptions() =>
        Tell(new LobbyOptionsUpdatedEvent { NewOptions = Setup.Options, UpdatedPlayers = SeatDtos() });

    public void SetReady(Guid playerId, bool isReady)
    {
        var seat = FindSeat(playerId)!;
        NoteChange();
        seat.IsReady = isReady || CountsAsReady(seat);
        AnnounceReadiness(seat);
        // The last person to get ready cuts the countdown short. The owner counts as ready anyway,
        // so a press of theirs must not launch.
        if (IsCountingDown && IsEveryoneReady && !CountsAsReady(seat))
            Launch();
    }

    public void StartCountdown()
    {
        Require(!IsCountingDown, OperationErrorType.Conflict, "The countdown is running.");
        Require(
            _seats.Count >= GameLimits.MinPlayers, OperationErrorType.AtLeast2PlayersRequiredForGame, "Wait for another player.");
        Require(
            Setup.Map.ToModel().RoomForPlayers() >= _seats.Count,
            OperationErrorType.InvalidLobbyGameOptions,
            "The map has too little land for the players' first villages and cities.");

        var countdown = IsEveryoneReady ? AllReadyCountdown : ReadyCountdown;
        NoteChange();
        IsCountingDown = true;
        alarm.Set(countdown, EndCountdown);
        Tell(new LobbyAcceptReadyTimerStartedEvent { SecondsRemaining = (int)countdown.TotalSeconds });
        // A client shows readiness only during the countdown, and forgets all of it when someone leaves.
        foreach (var seat in _seats.Where(seat => seat.IsReady))
            AnnounceReadiness(seat);
    }

    public void AbortCountdown()
    {
        if (!IsCountingDown)
            return;
        // The expiry rings once and does nothing during a countdown, so without a new setting here
        // a lobby whose countdown was called off might never expire.
        NoteChange();
        IsCountingDown = false;
        alarm.Cancel();
        ResetReadiness();
        Tell(new LobbyAcceptReadyTimerAbortedEvent { UpdatedPlayers = SeatDtos() });
    }

    public void Close()
    {
        alarm.Cancel();
        expiry.Cancel();
        Closed?.Invoke();
    }

    /// <summary>Sends everyone in the lobby back to the menu and closes it.</summary>
    public void End()
    {
        Tell(new LobbyForceExitEvent { Reason = ForceExitReason.Abandoned });
        Close();
    }

    private void NoteChange() => expiry.Set(wait, () =>
    {
        if (!IsCountingDown)
            End();
    });

    private void TakeSeat(Seat seat)
    {
        Require(!IsFull, OperationErrorType.LobbyIsFull, "Every seat is taken.");
        Require(!IsCountingDown, OperationErrorType.OperationNotAllowed, "The match is about to start.");
        seat.Slot = FirstFreeSlot();
        seat.IsReady = CountsAsReady(seat);
        // Told before the seat is added, so the newcomer does not hear of their own arrival; Admit
        // sends them the whole state instead.
        Tell(new LobbyPlayerJoinedEvent { Player = seat.ToDto() });
        _seats.Add(seat);
    }

    private void FillAndCountDown()
    {
        while (!IsFull)
            AddBot();
        StartCountdown();
    }

    private void EndCountdown()
    {
        if (IsEveryoneReady)
        {
            Launch();
        }
        else if (ownerId is { } owner)
        {
            AbortCountdown();
            connections.SendResult(owner, new OperationResultEvent
            {
                OperationType = OperationType.LobbyStartGame,
                Error = OperationErrorType.NotAllPlayersReadyYet,
                ErrorMessage = "Not everyone was ready in time.",
            });
        }
        else
        {
            // FindAll copies the unready first. Kick changes the list of seats and, through
            // Remove, resets people's readiness, so a lazy query would fail or take in those who
            // were ready. With A ready and B and C not, B and C go, and A waits, no longer ready,
            // for the next filling.
            foreach (var seat in _seats.FindAll(seat => !seat.IsReady))
                Kick(seat.PlayerId);
        }
    }

    private void Launch()
    {
        // The order matters: people are told while seated, Launched hands the seats to the match,
        // and Closed comes last, so whoever awaits it in UntilStartedAsync finds the match begun.
        Tell(new LobbyGameInitializingEvent { GameId = Id });
        Launched?.Invoke();
        Close();
    }

    private void ResetReadiness()
    {
        foreach (var seat in _seats.Where(seat => seat.IsReady && !CountsAsReady(seat)))
        {
            seat.IsReady = false;
            AnnounceReadiness(seat);
        }
    }

    // Neither has a Ready button to press.
    private bool CountsAsReady(Seat seat) => seat.IsBot || seat.PlayerId == ownerId;

    /// <summary>
    /// There is one more candidate than there are seats, so First always finds one: with slots 0
    /// and 2 taken, 0 to 2 leaves 1.
    /// </summary>
    private int FirstFreeSlot() => Enumerable.Range(0, _seats.Count + 1).Except(_seats.Select(seat => seat.Slot)).First();

    private List<LobbyPlayerInfoDto> SeatDtos() => _seats.ConvertAll(seat => seat.ToDto());

    private void AnnounceReadiness(Seat seat) =>
        Tell(new LobbyPlayerReadyStateUpdatedEvent { PlayerId = seat.PlayerId, IsReady = seat.IsReady });

    private void Tell(BaseEvent message) => connections.Send(People.Select(seat => seat.PlayerId), message);
}
