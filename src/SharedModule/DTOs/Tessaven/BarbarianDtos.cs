/*
 * Carries the result of a barbarian attack in one of two shapes, BarbariansLoseDto or
 * BarbariansWinDto. Both list the strengths and each player's military power; the first adds
 * rewards or a winner, the second the razed cities. The integer keys are indexes in a MessagePack
 * array, so renumbering one breaks peers that use the old layout.
 */
using MessagePack;

namespace SharedModule.DTOs.Tessaven;

/// <summary>A repelled attack. One strongest defender is the winner; several share rewards instead.</summary>
[MessagePackObject]
public sealed class BarbariansLoseDto
{
    [Key(0)] public int BarbariansStrength { get; set; }
    [Key(1)] public int RealmStrength { get; set; }
    [Key(2)] public int RealmStrengthAfter { get; set; }
    [Key(3)] public List<PlayerMilitaryDto> PlayerMilitaries { get; set; }
    [Key(4)] public List<BarbarianRewardDto> Rewards { get; set; }
    /// <summary>
    /// Null when there is no single strongest defender.
    /// </summary>
    [Key(5)] public BarbarianWinnerDto? Winner { get; set; }
}

[MessagePackObject]
public sealed class BarbariansWinDto
{
    [Key(0)] public int BarbariansStrength { get; set; }
    [Key(1)] public int RealmStrength { get; set; }
    /// <summary>
    /// Takes key 2, which holds RealmStrengthAfter in BarbariansLoseDto, so a payload of one type
    /// must not be read as the other.
    /// </summary>
    [Key(2)] public int BarbariansStrengthAfter { get; set; }
    [Key(3)] public int RealmStrengthAfter { get; set; }
    [Key(4)] public List<PlayerMilitaryDto> PlayerMilitaries { get; set; }
    [Key(5)] public List<PlayerBuildingDto> RazedCities { get; set; }
}

[MessagePackObject]
public sealed class PlayerMilitaryDto
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public int MilitaryPower { get; set; }
}

/// <summary>A razed city, and its owner's points without it.</summary>
[MessagePackObject]
public sealed class PlayerBuildingDto
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public Guid RazedCityId { get; set; }
    [Key(2)] public int PlayerVictoryPoints { get; set; }
}

[MessagePackObject]
public sealed class BarbarianRewardDto
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public DevCardDto DevCard { get; set; }
}

[MessagePackObject]
public sealed class BarbarianWinnerDto
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public int VictoryPoints { get; set; }
}
