/*
 * Carries the course of a match: its configuration and map, joining, rounds, dice, presence, chat,
 * log lines and final statistics. GameInitializeEvent, GameStartedEvent and PrepareDiceThrowEvent
 * have no keyed members, so their Type is the whole message. The others hold their data under
 * integer keys; where the members are get-only, MessagePack rebuilds them through the constructor
 * by position, so parameters and keys must keep the same order.
 */
using MessagePack;
using SharedMetaModule.Enums;
using SharedModule.DTOs.Chat;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.Multiplayer.Events;

[MessagePackObject]
public sealed class GameInitializeEvent : BaseEvent
{
    public override EventType Type => EventType.GameInitialize;
}

[MessagePackObject]
public sealed class GameConfigEvent(TessavenConfigDto config) : BaseEvent
{
    [Key(0)] public TessavenConfigDto Config { get; } = config;

    public override EventType Type => EventType.GameConfig;
}

[MessagePackObject]
public sealed class PlayerJoinedEvent : BaseEvent
{
    [Key(0)] public PlayerGameDto PlayerGameDto { get; set; }

    public override EventType Type => EventType.PlayerJoined;

    /// <summary>
    /// Short form for setting the one member. The class keeps its parameterless constructor, which
    /// MessagePack uses before it sets the member by key.
    /// </summary>
    public static PlayerJoinedEvent Create(PlayerGameDto playerGameDto) => new() { PlayerGameDto = playerGameDto };
}

[MessagePackObject]
public sealed class MapBuiltEvent : BaseEvent
{
    [Key(0)] public MapDto Map { get; set; }

    public override EventType Type => EventType.MapBuilt;
}

[MessagePackObject]
public sealed class GameStartedEvent : BaseEvent
{
    public override EventType Type => EventType.GameStarted;
}

[MessagePackObject]
public sealed class PlayerRoundEvent(PlayerGameDto player, RoundType roundType) : BaseEvent
{
    [Key(0)] public PlayerGameDto Player { get; } = player;
    /// <summary>
    /// Can be replaced after construction, unlike Player. MessagePack's standard form of an enum is
    /// its number, so Move is 3 there.
    /// </summary>
    [Key(1)] public RoundType RoundType { get; set; } = roundType;

    public override EventType Type => EventType.PlayerRound;
}

[MessagePackObject]
public sealed class PrepareDiceThrowEvent : BaseEvent
{
    public override EventType Type => EventType.PrepareDiceThrow;
}

[MessagePackObject]
public sealed class DiceThrowEvent(DiceThrowDto data) : BaseEvent
{
    [Key(0)] public DiceThrowDto Data { get; } = data;

    public override EventType Type => EventType.DiceThrow;
}

[MessagePackObject]
public sealed class GameCompleteEvent(GameCompleteStatsDto stats) : BaseEvent
{
    [Key(0)] public GameCompleteStatsDto Stats { get; } = stats;

    public override EventType Type => EventType.GameComplete;
}

/// <summary>
/// Has no flag, so it can report only the disabling, whereas PlayerOnlineEvent covers both
/// directions through Online.
/// </summary>
[MessagePackObject]
public sealed class PlayerDisabledEvent : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; set; }

    public override EventType Type => EventType.PlayerDisabled;
}

[MessagePackObject]
public sealed class PlayerOnlineEvent : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public bool Online { get; set; }

    public override EventType Type => EventType.PlayerOnline;
}

/// <summary>Tells a player who connects of his unfinished match, if he has one.</summary>
[MessagePackObject]
public sealed class PlayerSessionInfoEvent : BaseEvent
{
    /// <summary>
    /// Null when there is no such match.
    /// </summary>
    [Key(0)] public Guid? LiveGameId { get; set; }

    public override EventType Type => EventType.PlayerSessionInfo;
}

/// <summary>
/// Has the same payload as LobbyChatEvent; its Type, GameChatMessage, keeps match chat apart from
/// lobby chat.
/// </summary>
[MessagePackObject]
public sealed class GameChatEvent : BaseEvent
{
    [Key(0)] public ChatMessageBaseDto? Message { get; set; }

    public override EventType Type => EventType.GameChatMessage;
}

[MessagePackObject]
public sealed class LogMessageEvent(string message, LogMessageType type) : BaseEvent
{
    [Key(0)] public string Message { get; } = message;
    /// <summary>
    /// Cannot be called Type, which BaseEvent already uses for the kind of event. When decoded, it
    /// gets its value from the second parameter because its key is 1, although the names differ.
    /// </summary>
    [Key(1)] public LogMessageType MessageType { get; } = type;

    public override EventType Type => EventType.LogMessage;
}
