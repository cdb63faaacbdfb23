using SharedModule.Multiplayer.Operations;
using SharedModule.Multiplayer.Operations.Game;
using SharedModule.Multiplayer.Operations.Lobbies;
using TessavenGameplay.Logics;

namespace TessavenGameplay.Core;

/// <summary>What a move asks of the turn in which it is made.</summary>
public enum MoveKind
{
    /// <summary>Allowed in any turn.</summary>
    Anytime,

    /// <summary>Only the mover's: the throw, questions about the board, the discard, a card played.</summary>
    InTurn,

    /// <summary>The mover's, after the throw.</summary>
    EndsTurn,

    /// <summary>The mover's, after the throw and the discard that a seven may have left owed.</summary>
    Spends,
}

/// <summary>
/// The checks that the engine leaves to its host, which trusts nobody's client: the server and a local match ask the same
/// questions here, so that both refuse a move with the same answer.
/// </summary>
public static class HostChecks
{
    public const string NotYourTurn = "It is not your turn.";

    /// <summary>Why the host refuses the move, if it does.</summary>
    public static async Task<string?> RefusalAsync(
        ITessavenLogicManager engine, Guid playerId, MoveKind kind, bool hasTurn)
    {
        if (kind != MoveKind.Anytime && !hasTurn)
            return NotYourTurn;
        if (kind is not (MoveKind.EndsTurn or MoveKind.Spends))
            return null;
        return (await engine.GetTessavenStateAsync()).UnsettledThrow(playerId, spends: kind == MoveKind.Spends);
    }

    // Ending the turn waits for the throw too, and pays an owed discard at random. A player may drive a raid off a hex of
    // their own whoever is moving.
    public static MoveKind KindOf(BaseOperation operation) => operation switch
    {
        PlaceBuildingOperation or PlaceRoadOperation or PlaceBridgeOperation or ResourceTradeOperation
            or ResourceMultiTradeOperation or UpgradeCultureOperation or UpgradeMilitaryOperation
            or PlaceRaidOperation => MoveKind.Spends,
        PlayerRoundCompleteOperation => MoveKind.EndsTurn,
        RemoveRaidManuallyOperation or PublishCheatOperation => MoveKind.Anytime,
        _ => MoveKind.InTurn,
    };
}
