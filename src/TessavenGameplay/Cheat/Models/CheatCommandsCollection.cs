namespace TessavenGameplay.Cheat.Models;

// One record per CheatType. Their JSON is the payload of a cheat, so member names and order bind client and server.

public sealed record ModifyDevCardCheat(Guid CardId, int Delta);

public sealed record AddDevCardFromDeckCheat(Guid CardId, int Delta);

public sealed record AddTopDevCardFromDeckCheat(int Delta);

public sealed record ModifyResourceCheat(Guid ResourceId, int Amount);

public sealed record FreeBuildModeAllowedCheat(bool IsAllowed);

public sealed record ModifyVpCountCheat(int Delta);

public sealed record ModifyMilitaryPowerCheat(int Delta);

public sealed record ModifyRealmPowerCheat(int Delta);

/// <summary>The two number dice and, as a <see cref="DiceEventType"/>, the event die.</summary>
public sealed record DeterminedRollCheat(int Dice1, int Dice2, int Dice3);

public sealed record ModifyBarbarianStatusCheat(int Delta);

public sealed record ModifyTileNumberCheat(int TileNumber);

public sealed record LockActivePlayerCheat;

public sealed record ChangeGameSettingsCheat;

/// <summary>1 lets the current player win; 0 and -1 let another player win.</summary>
public sealed record ChangeGameOutcomeCheat(int Outcome);

public sealed record ToggleFpsCounterCheat(bool IsOn);

public sealed record SetPingCheat(int Ping);

public sealed record SaveBoardStateCheat;

public sealed record LoadBoardStateCheat;

public sealed record SetPlayerLevelCheat(int Level);

public sealed record ModifyXPCheat(int Amount);

public sealed record ModifyCurrencyCheat(int Amount);

public sealed record ModifyRPCheat(int Amount);

public sealed record ModifyItemsCheat(int ItemId, bool Add);

public sealed record RefreshDailyQuestsCheat;

public sealed record RefreshWeeklyQuestsCheat;

public sealed record RefreshMonthlyQuestsCheat;

public sealed record SkipTimeCheat(int Hours);
