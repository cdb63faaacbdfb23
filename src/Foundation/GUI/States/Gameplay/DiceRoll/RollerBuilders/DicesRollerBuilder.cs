/*
 * Collects the parts of the scene through chained With calls and assembles a roller from them and
 * a dice set. Build checks the dice and the physics roller first, so both must have been supplied
 * by then. The parts stay in the builder, and rollers built one after another share them unless
 * they are set again. The effects, the appearences and the haptic player are made anew for each
 * roller.
 */
using Foundation.Audio;
using Foundation.GUI.States.Gameplay.DiceRoll.Appearence;
using Foundation.GUI.States.Gameplay.DiceRoll.Effects;
using Foundation.GUI.States.Gameplay.DiceRoll.Haptics;
using Foundation.GUI.States.Gameplay.DiceRoll.Rollers;
using Tessaven.Platform;
using Tessaven.Platform.Dice;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.DiceRoll.RollerBuilders;

public sealed class DicesRollerBuilder(IDiceEffectsBuilder effectsBuilder)
{
    /// <summary>
    /// DiceRollView sizes the physics roller with this, and Build accepts no other number of dice.
    /// </summary>
    public const int DiceCount = 3;

    /// <summary>
    /// Empty at first, so Build throws until WithDices has supplied the three dice.
    /// </summary>
    private IReadOnlyList<PhysicsDie>? _dices = [];
    private PhysicsDiceRoller? _physicsRoller;
    private Node? _soundObject;

    /// <summary>The white die, the red die and the event die, in this order.</summary>
    public DicesRollerBuilder WithDices(IReadOnlyList<PhysicsDie>? dices)
    {
        _dices = dices;
        return this;
    }

    public DicesRollerBuilder WithPhysicsRoller(PhysicsDiceRoller? physicsRoller)
    {
        _physicsRoller = physicsRoller;
        return this;
    }

    public DicesRollerBuilder WithSoundObject(Node? soundObject)
    {
        _soundObject = soundObject;
        return this;
    }

    public IDicesRoller Build(IDiceSetData data, IAudioController? audio)
    {
        if (_dices is not { Count: DiceCount })
            throw new InvalidOperationException("Dices null or not 3");
        if (_physicsRoller is null)
            throw new InvalidOperationException("PhysicsDiceRoller is needed to create PredeterminedDicesRoller");

        _soundObject ??= new Node();
        // Die and look are paired by position, so the order given to WithDices must match that of
        // InDieOrder.
        List<IDiceAppearence> appearences =
            [.. _dices.Zip(data.InDieOrder(), (die, look) => new DiceAppearenceFromVisualData(die, look))];
        return new PredeterminedDicesRoller(
            _physicsRoller,
            data,
            effectsBuilder.Build(DiceEffectType.Disappear, data, _dices),
            effectsBuilder.Build(DiceEffectType.FinishRoll, data, _dices),
            appearences,
            new DiceHapticSequencePlayer(new HapticFeedbackProvider(PlatformServices.Current.Haptics), data.Haptics),
            audio);
    }
}
