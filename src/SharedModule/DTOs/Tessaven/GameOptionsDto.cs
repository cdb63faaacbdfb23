/*
 * Holds the settings of a match under consecutive MessagePack keys and derives the game type from
 * the turn limit. The enums come from two namespaces; importing SharedModule.Enums as well would
 * make names such as TimePerTurn and GameMode ambiguous.
 */
using MessagePack;
using SharedModule.Enums.Game;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.DTOs.Tessaven;

/// <summary>The options of a lobby and of the match made from it.</summary>
[MessagePackObject]
public sealed class GameOptionsDto
{
    [Key(0)] public Guid MapId { get; set; }
    [Key(1)] public uint MaximumPlayers { get; set; }
    [Key(2)] public GameVisibility Visibility { get; set; }
    [Key(3)] public GameMode Mode { get; set; }
    [Key(4)] public TimePerTurn TimePerTurn { get; set; }
    [Key(5)] public uint VictoryPoints { get; set; }
    [Key(6)] public bool EnableMapHints { get; set; }
    [Key(7)] public bool EnableCharitySevenRolls { get; set; }
    [Key(8)] public bool EnableStartingResources { get; set; }
    [Key(9)] public bool EnableRaids { get; set; }
    [Key(10)] public bool EnableCulture { get; set; }
    [Key(11)] public bool EnableLuckySevenRaid { get; set; }
    [Key(12)] public ImmunityType Immunity { get; set; }
    [Key(13)] public uint BarbariansDelay { get; set; }

    /// <summary>
    /// Computed on each read and not serialized. A limit of 90 seconds gives Live and one of 86400
    /// gives Daily; an unset limit, 0, also gives Live.
    /// </summary>
    [IgnoreMember]
    public GameType GameType => TimePerTurn <= TimePerTurn.OneAndHalfMinute ? GameType.Live : GameType.Daily;
}
