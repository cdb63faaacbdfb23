/*
 * Defines the arguments for kicking a player, changing options, leaving and setting readiness, one
 * namespace above the other lobby operations.
 */
using SharedModule.Enums.Game;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.Multiplayer.Operations;

public sealed class LobbyKickPlayerOperation : BaseOperation
{
    public Guid PlayerId { get; set; }
}

/// <summary>
/// Send the full set of options, since no member is nullable: an omitted EnableRaids arrives as
/// false and an omitted VictoryPoints as 0, as if chosen. A negative number cannot be read into the
/// uint members.
/// </summary>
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
