using Tessaven.Platform.Loop;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Extensions;

public static class DiceEventMapper
{
    /// <summary>The face of the event die; the barbarians' ship is on three of them, drawn anew at each call.</summary>
    public static int ToNumber(DiceEventType type) => type switch
    {
        DiceEventType.Science => 4,
        DiceEventType.Commerce => 5,
        DiceEventType.Politics => 6,
        _ => Chance.Next(1, 4),
    };

    /// <summary>Draws the ship's faces on this client from its own chance, so that a replayed match throws alike.</summary>
    internal static void DrawFrom(Random random) => FrameLoop.CurrentOrNull?.Set(new ShipFaces(random));

    private static Random Chance => FrameLoop.CurrentOrNull?.Find<ShipFaces>()?.Random ?? Random.Shared;

    private sealed record ShipFaces(Random Random);
}
