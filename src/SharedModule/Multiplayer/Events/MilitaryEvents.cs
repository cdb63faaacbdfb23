/*
 * Reports military upgrades, the barbarians' progress and its outcome, and raids on hexes. The
 * barbarians' win and loss are separate events with different DTOs, so a handler learns the
 * outcome from Type before it reads Data. Keys and constructor parameters run in the same order,
 * which MessagePack relies on to rebuild the get-only members.
 */
using MessagePack;
using SharedModule.DTOs.Tessaven;

namespace SharedModule.Multiplayer.Events;

[MessagePackObject]
public sealed class UpgradeMilitaryEvent(
    Guid playerId, int militaryPower, List<ResourceWithAmountConfigDto> resources) : BaseEvent
{
    [Key(0)] public Guid PlayerId { get; } = playerId;
    [Key(1)] public int MilitaryPower { get; } = militaryPower;
    [Key(2)] public List<ResourceWithAmountConfigDto> Resources { get; } = resources;

    public override EventType Type => EventType.UpgradeMilitary;
}

/// <summary>
/// All three parameters are integers, so their order is what counts: (3, 5, 4) means step 3,
/// barbarian strength 5 and realm strength 4.
/// </summary>
[MessagePackObject]
public sealed class BarbariansUpdateEvent(int barbariansStep, int barbariansStrength, int realmStrength) : BaseEvent
{
    [Key(0)] public int BarbariansStep { get; } = barbariansStep;
    [Key(1)] public int BarbariansStrength { get; } = barbariansStrength;
    [Key(2)] public int RealmStrength { get; } = realmStrength;

    public override EventType Type => EventType.BarbariansUpdate;
}

[MessagePackObject]
public sealed class BarbariansLoseEvent(BarbariansLoseDto data) : BaseEvent
{
    [Key(0)] public BarbariansLoseDto Data { get; } = data;

    public override EventType Type => EventType.BarbariansLose;
}

[MessagePackObject]
public sealed class BarbariansWinEvent(BarbariansWinDto data) : BaseEvent
{
    [Key(0)] public BarbariansWinDto Data { get; } = data;

    public override EventType Type => EventType.BarbariansWin;
}

[MessagePackObject]
public sealed class AvailableRaidPlacesEvent(List<Guid> availableHexes) : BaseEvent
{
    [Key(0)] public List<Guid> AvailableHexes { get; } = availableHexes;

    public override EventType Type => EventType.AvailableRaidPlaces;
}

[MessagePackObject]
public sealed class PlaceRaidEvent(RaidDto raid) : BaseEvent
{
    [Key(0)] public RaidDto Raid { get; } = raid;

    public override EventType Type => EventType.PlaceRaid;
}

/// <summary>
/// Has the same shape as AvailableRaidPlacesEvent, a list of hex ids, but these hexes are raided
/// already, while those are open to a raid.
/// </summary>
[MessagePackObject]
public sealed class PlayerRaidedPlacesEvent(List<Guid> raidedHexes) : BaseEvent
{
    [Key(0)] public List<Guid> RaidedHexes { get; } = raidedHexes;

    public override EventType Type => EventType.PlayerRaidedPlaces;
}

/// <summary>
/// Takes three ids of one type, so the compiler cannot catch a swap. The hex comes first and fills
/// RemovedHexId, followed by PlayerRaidId and PlayerUnraidId.
/// </summary>
[MessagePackObject]
public sealed class RemovedRaidManuallyEvent(Guid hexId, Guid playerRaidId, Guid playerUnraidId) : BaseEvent
{
    [Key(0)] public Guid RemovedHexId { get; } = hexId;
    [Key(1)] public Guid PlayerRaidId { get; } = playerRaidId;
    [Key(2)] public Guid PlayerUnraidId { get; } = playerUnraidId;

    public override EventType Type => EventType.RemovedRaidManually;
}
