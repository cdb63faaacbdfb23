using SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Extensions;

public static class DiceEventMapper
{
    /// <summary>The face of the event die; the barbarians' ship is on three of them.</summary>
    public static int ToNumber(DiceEventType type, Random random) => type switch
    {
        DiceEventType.Science => 4,
        DiceEventType.Commerce => 5,
        DiceEventType.Politics => 6,
        _ => random.Next(1, 4),
    };
}
