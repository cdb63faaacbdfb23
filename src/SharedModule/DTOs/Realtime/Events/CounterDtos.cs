/*
 * Carries counter updates as MessagePack arrays, in which a member's integer key is its index.
 * Each sealed event puts its count at key 0 and inherits the sending time at key 5, so indexes 1
 * to 4 are written as nil. A new event must leave key 5 to the base class.
 */
using MessagePack;
using SharedModule.Enums;

namespace SharedModule.DTOs.Realtime.Events;

/// <summary>A new value for one of the main menu's counters.</summary>
public abstract class BaseRealtimeEventDto
{
    /// <summary>
    /// Set to the current UTC time at construction, then overwritten on deserialization. The setter
    /// is internal, which is why the events ask for AllowPrivate.
    /// </summary>
    [Key(5)] public DateTime SentTime { get; internal set; } = DateTime.UtcNow;

    /// <summary>
    /// Fixed by each subclass and kept out of the payload, so a receiver must learn the kind of
    /// event another way.
    /// </summary>
    [IgnoreMember] public abstract RealtimeEventType RealtimeEventType { get; }
}

[MessagePackObject(AllowPrivate = true)]
public sealed class GameInProgressEventDto : BaseRealtimeEventDto
{
    [Key(0)] public int GameInProgress { get; set; }

    public override RealtimeEventType RealtimeEventType => RealtimeEventType.GameInProgress;
}

[MessagePackObject(AllowPrivate = true)]
public sealed class PlayerGamesCountEventDto : BaseRealtimeEventDto
{
    [Key(0)] public int GamesCount { get; set; }

    public override RealtimeEventType RealtimeEventType => RealtimeEventType.PlayerGamesCount;
}

[MessagePackObject(AllowPrivate = true)]
public sealed class PlayerNotificationCountEventDto : BaseRealtimeEventDto
{
    [Key(0)] public int NotificationCount { get; set; }

    public override RealtimeEventType RealtimeEventType => RealtimeEventType.PlayerNotificationCount;
}

[MessagePackObject(AllowPrivate = true)]
public sealed class PlayerPendingTurnsCountEventDto : BaseRealtimeEventDto
{
    [Key(0)] public int PendingTurnsCount { get; set; }

    public override RealtimeEventType RealtimeEventType => RealtimeEventType.PlayerPendingTurnsCount;
}

[MessagePackObject(AllowPrivate = true)]
public sealed class PlayerUnreadMessagesCountEventDto : BaseRealtimeEventDto
{
    [Key(0)] public int UnreadMessagesCount { get; set; }

    public override RealtimeEventType RealtimeEventType => RealtimeEventType.PlayerUnreadMessagesCount;
}
