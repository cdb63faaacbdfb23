/*
 * Messages about the course of a match: its start and end, the map, players joining and leaving,
 * rounds, dice and the barbarians. They hold what the sender passed and compute nothing, so
 * related values, such as the two strengths of a barbarian update, are only as consistent as the
 * sender makes them.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Map.Models;
using SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Domain.Application.Commands;

public sealed class GameInitializeCmd : BaseCommand;

public sealed class GameStartedCmd : BaseCommand;

public sealed class GameCompleteCmd(GameCompleteStatsDto stats) : BaseCommand
{
    public GameCompleteStatsDto Stats { get; } = stats;
}

public sealed class MapBuiltCmd : BaseCommand
{
    /// <summary>
    /// Being required, this must be set in the object initializer, or the creating code does not
    /// compile.
    /// </summary>
    public required MapModel MapModel { get; init; }
}

public sealed class MapInitedCmd : BaseCommand;

public sealed class PlayerJoinGameCmd(GamePlayerModel player) : BaseCommand
{
    public GamePlayerModel Player { get; } = player;
}

/// <summary>
/// Carries a PlayerGameDto, whereas PlayerJoinGameCmd carries a GamePlayerModel, so one handler
/// cannot treat both alike.
/// </summary>
public sealed class PlayerLeaveGameCmd(PlayerGameDto player) : BaseCommand
{
    public PlayerGameDto Player { get; } = player;
}

public sealed class PlayerRoundCmd(GamePlayerModel player, RoundType type) : BaseCommand
{
    public GamePlayerModel Player { get; } = player;
    public RoundType Type { get; } = type;
}

public sealed class PrepareDiceThrowCmd : BaseCommand;

public sealed class DicesThrownCmd(DiceThrowModel diceThrowModel) : BaseCommand
{
    public DiceThrowModel DiceThrowModel { get; } = diceThrowModel;
}

/// <summary>The player has thrown a seven and owes a discard.</summary>
public sealed class PlayerDiceSevenRollCmd(Guid playerId) : BaseCommand
{
    public Guid PlayerId { get; } = playerId;
}

/// <summary>
/// The three numbers share a type, so swapped arguments would compile. The outcome of an attack is
/// not among them: it comes as BarbariansLoseCmd or BarbariansWinCmd.
/// </summary>
public sealed class BarbariansUpdateCmd(int barbariansStep, int barbariansStrength, int realmStrength) : BaseCommand
{
    public int BarbariansStep { get; } = barbariansStep;
    public int BarbariansStrength { get; } = barbariansStrength;
    public int RealmStrength { get; } = realmStrength;
}

/// <summary>
/// BarbariansLoseUICmd carries the same data once the popup has been closed, so work that has to
/// wait for the popup belongs to that command.
/// </summary>
public sealed class BarbariansLoseCmd(BarbariansLoseDto data) : BaseCommand
{
    public BarbariansLoseDto Data { get; } = data;
}

public sealed class BarbariansWinCmd(BarbariansWinDto data) : BaseCommand
{
    public BarbariansWinDto Data { get; } = data;
}

public sealed class LogMessageCmd(string message, LogMessageType messageType) : BaseCommand
{
    public string Message { get; } = message;
    public LogMessageType MessageType { get; } = messageType;
}
