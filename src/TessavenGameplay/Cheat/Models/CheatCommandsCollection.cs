/*
 * Carries the arguments of single cheats as immutable records. Each property is get-only and
 * filled by the constructor, so a JSON reader has to bind a member to the constructor parameter of
 * the same name, ignoring case. Renaming one side alone, such as Delta without delta, would break
 * that binding. No constructor checks its values, so a record can hold any number or id, including
 * zero, negative and empty ones.
 */
namespace TessavenGameplay.Cheat.Models;

// One record per CheatType. Their JSON is the payload of a cheat, so member names and order bind client and server.

public sealed record ModifyDevCardCheat
{
    /// <summary>
    /// The tuples pair by position, so both sides must list the members in the same order.
    /// </summary>
    public ModifyDevCardCheat(Guid cardId, int delta) => (CardId, Delta) = (cardId, delta);

    public Guid CardId { get; }

    public int Delta { get; }
}

public sealed record AddDevCardFromDeckCheat
{
    /// <summary>
    /// The members equal those of ModifyDevCardCheat, so the JSON of the two looks alike and only
    /// the CheatType sent beside the payload tells them apart.
    /// </summary>
    public AddDevCardFromDeckCheat(Guid cardId, int delta) => (CardId, Delta) = (cardId, delta);

    public Guid CardId { get; }

    public int Delta { get; }
}

public sealed record AddTopDevCardFromDeckCheat
{
    public AddTopDevCardFromDeckCheat(int delta) => Delta = delta;

    public int Delta { get; }
}

public sealed record ModifyResourceCheat
{
    public ModifyResourceCheat(Guid resourceId, int amount) => (ResourceId, Amount) = (resourceId, amount);

    public Guid ResourceId { get; }

    public int Amount { get; }
}

public sealed record FreeBuildModeAllowedCheat
{
    public FreeBuildModeAllowedCheat(bool isAllowed) => IsAllowed = isAllowed;

    public bool IsAllowed { get; }
}

public sealed record ModifyVpCountCheat
{
    /// <summary>
    /// Shares its single Delta member with the military, realm and barbarian records; a payload
    /// read as the wrong one of these would bind without an error.
    /// </summary>
    public ModifyVpCountCheat(int delta) => Delta = delta;

    public int Delta { get; }
}

public sealed record ModifyMilitaryPowerCheat
{
    public ModifyMilitaryPowerCheat(int delta) => Delta = delta;

    public int Delta { get; }
}

public sealed record ModifyRealmPowerCheat
{
    public ModifyRealmPowerCheat(int delta) => Delta = delta;

    public int Delta { get; }
}

/// <summary>The two number dice and, as a <see cref="DiceEventType"/>, the event die.</summary>
public sealed record DeterminedRollCheat
{
    /// <summary>
    /// All three parameters are int, so swapping two of them still compiles and only changes which
    /// die gets which number.
    /// </summary>
    public DeterminedRollCheat(int dice1, int dice2, int dice3) => (Dice1, Dice2, Dice3) = (dice1, dice2, dice3);

    public int Dice1 { get; }

    public int Dice2 { get; }

    public int Dice3 { get; }
}

public sealed record ModifyBarbarianStatusCheat
{
    public ModifyBarbarianStatusCheat(int delta) => Delta = delta;

    public int Delta { get; }
}

public sealed record ModifyTileNumberCheat
{
    public ModifyTileNumberCheat(int tileNumber) => TileNumber = tileNumber;

    public int TileNumber { get; }
}

/// <summary>
/// Has no arguments: the CheatType alone says what to do, and any two instances are equal.
/// </summary>
public sealed record LockActivePlayerCheat;

public sealed record ChangeGameSettingsCheat;

/// <summary>1 lets the current player win; 0 and -1 let another player win.</summary>
public sealed record ChangeGameOutcomeCheat
{
    public ChangeGameOutcomeCheat(int outcome) => Outcome = outcome;

    public int Outcome { get; }
}

public sealed record ToggleFpsCounterCheat
{
    public ToggleFpsCounterCheat(bool isOn) => IsOn = isOn;

    public bool IsOn { get; }
}

public sealed record SetPingCheat
{
    public SetPingCheat(int ping) => Ping = ping;

    public int Ping { get; }
}

public sealed record SaveBoardStateCheat;

public sealed record LoadBoardStateCheat;

public sealed record SetPlayerLevelCheat
{
    public SetPlayerLevelCheat(int level) => Level = level;

    public int Level { get; }
}

public sealed record ModifyXPCheat
{
    public ModifyXPCheat(int amount) => Amount = amount;

    public int Amount { get; }
}

public sealed record ModifyCurrencyCheat
{
    public ModifyCurrencyCheat(int amount) => Amount = amount;

    public int Amount { get; }
}

public sealed record ModifyRPCheat
{
    public ModifyRPCheat(int amount) => Amount = amount;

    public int Amount { get; }
}

public sealed record ModifyItemsCheat
{
    /// <summary>
    /// The direction is the flag, not a sign as with the Delta records, since the number here is an
    /// id.
    /// </summary>
    public ModifyItemsCheat(int itemId, bool add) => (ItemId, Add) = (itemId, add);

    public int ItemId { get; }

    public bool Add { get; }
}

public sealed record RefreshDailyQuestsCheat;

public sealed record RefreshWeeklyQuestsCheat;

public sealed record RefreshMonthlyQuestsCheat;

public sealed record SkipTimeCheat
{
    public SkipTimeCheat(int hours) => Hours = hours;

    public int Hours { get; }
}
