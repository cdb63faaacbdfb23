/*
 * Names the dice events that have a haptic sequence and binds the generic sequence player to them.
 */
using Foundation.GUI.Core;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Haptics;

public enum DiceHapticType
{
    Hit = 0,
    Roll = 1,
    CollectedResources = 2,
}

public sealed class DiceHapticSequencePlayer(IHapticProvider provider, IHapticData<DiceHapticType> data)
    : HapticSequencePlayer<DiceHapticType>(provider, data);
