/*
 * Names the phases in which dice play effects, and the effects each phase can use.
 */
namespace Foundation.GUI.States.Gameplay.DiceRoll.Effects;

public enum DiceEffectType
{
    Disappear = 0,
    FinishRoll = 1,
}

public enum DiceDisappearEffectType
{
    None = 0,
    Dissolve = 1,
    Delay = 2,
    DelayHide = 3,
}

public enum DiceFinishRollEffectType
{
    None = 0,
}
