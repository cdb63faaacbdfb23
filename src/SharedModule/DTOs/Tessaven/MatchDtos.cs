/*
 * Carries a match's id, its dice throws and its closing statistics as MessagePack arrays indexed
 * by key. GameCompleteStatsDto holds one entry per player, each with counts, resource totals and a
 * placement. The keys of an entry run from 0 to 15 without a gap, so a new statistic belongs at
 * 16.
 */
using MessagePack;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.DTOs.Tessaven;

[MessagePackObject]
public sealed class GameDto
{
    [Key(0)] public Guid Id { get; set; }
}

[MessagePackObject]
public sealed class DiceThrowDto
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public int Value1 { get; set; }
    [Key(2)] public int Value2 { get; set; }
    /// <summary>
    /// Left unset, this reads as Science, which is 0.
    /// </summary>
    [Key(3)] public DiceEventType EventDice { get; set; }
}

[MessagePackObject]
public sealed class GameCompleteStatsDto
{
    /// <summary>
    /// Starts empty, but a nil in the payload replaces the list with null.
    /// </summary>
    [Key(0)] public List<PlayerGameCompleteStatsDto> Stats { get; set; } = [];
}

[MessagePackObject]
public sealed class PlayerGameCompleteStatsDto
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public int VictoryPoints { get; set; }
    [Key(2)] public int Villages { get; set; }
    [Key(3)] public int Cities { get; set; }
    [Key(4)] public int RoadsBridges { get; set; }
    [Key(5)] public int Military { get; set; }
    [Key(6)] public int Metros { get; set; }
    [Key(7)] public int Ports { get; set; }
    [Key(8)] public int SelfSevenRolls { get; set; }
    [Key(9)] public int Discards { get; set; }
    [Key(10)] public int DevCards { get; set; }
    [Key(11)] public int Raids { get; set; }
    [Key(12)] public int Raided { get; set; }
    [Key(13)] public int Trades { get; set; }
    [Key(14)] public List<ResourceWithAmountConfigDto> Resources { get; set; } = [];
    [Key(15)] public int Placement { get; set; }
}
