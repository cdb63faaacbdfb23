using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;

namespace SharedModule.Multiplayer.Operations;

public sealed class LobbyJoinOperation : BaseOperation
{
    public Guid? LobbyId { get; set; }
    public string? InviteCode { get; set; }
    public GameType? GameType { get; set; }
}

public sealed class LobbyCreateOperation : BaseOperation
{
    public GameOptionsDto Options { get; set; }
}

public sealed class LobbyKickPlayerOperation : BaseOperation
{
    public Guid PlayerId { get; set; }
}

public sealed class LobbyUpdateOptionsOperation : BaseOperation
{
    public Guid MapId { get; set; }
    public uint MaximumPlayers { get; set; }
    public GameVisibility Visibility { get; set; }
    public TimePerTurn TimePerTurn { get; set; }
    public uint VictoryPoints { get; set; }
    public bool EnableMapHints { get; set; }
    public bool EnableCharitySevenRolls { get; set; }
    public bool EnableStartingResources { get; set; }
    public bool EnableRaids { get; set; }
    public bool EnableCulture { get; set; }
    public bool EnableLuckySevenRaid { get; set; }
    public ImmunityType Immunity { get; set; }
    public uint BarbariansDelay { get; set; }
}

public sealed class LobbyLeaveOperation : BaseOperation;

public sealed class LobbyUpdateReadyStateOperation : BaseOperation
{
    public bool IsReady { get; set; }
}

public sealed class LobbyAddBotOperation : BaseOperation
{
    public BotDifficulty Difficulty { get; set; }
}

public sealed class LobbyStartGameOperation : BaseOperation;

public sealed class LobbyCancelStartGameOperation : BaseOperation;

public sealed class LobbyGetListOperation : BaseOperation
{
    public GameType? GameType { get; set; }
    public long? LastTimestamp { get; set; }
    public int Limit { get; set; } = 10;
}

public sealed class LobbySendChatMessageOperation : BaseOperation
{
    public string Text { get; set; }
}
