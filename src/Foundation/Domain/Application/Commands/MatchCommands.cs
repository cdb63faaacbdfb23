using Essentials.Tools.Commands;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Map;

namespace Foundation.Domain.Application.Commands;

public sealed record GameInitializeCmd : BaseCommand;

public sealed record GameStartedCmd : BaseCommand;

public sealed record GameCompleteCmd(GameCompleteStatsDto Stats) : BaseCommand;

public sealed record MapBuiltCmd : BaseCommand
{
    public required MapModel MapModel { get; init; }
}

public sealed record MapInitedCmd : BaseCommand;

public sealed record PlayerJoinGameCmd(GamePlayerModel Player) : BaseCommand;

public sealed record PlayerLeaveGameCmd(PlayerGameDto Player) : BaseCommand;

public sealed record PlayerRoundCmd(GamePlayerModel Player, RoundType Type) : BaseCommand;

public sealed record PrepareDiceThrowCmd : BaseCommand;

public sealed record DicesThrownCmd(DiceThrowModel DiceThrowModel) : BaseCommand;

/// <summary>The player has thrown a seven and owes a discard.</summary>
public sealed record PlayerDiceSevenRollCmd(Guid PlayerId) : BaseCommand;

public sealed record BarbariansUpdateCmd(int BarbariansStep, int BarbariansStrength, int RealmStrength) : BaseCommand;

public sealed record BarbariansLoseCmd(BarbariansLoseDto Data) : BaseCommand;

public sealed record BarbariansWinCmd(BarbariansWinDto Data) : BaseCommand;

public sealed record LogMessageCmd(string Message, LogMessageType MessageType) : BaseCommand;
