/*
 * Sets up the physics dice once and plays the throws on them. RollDice finds or builds the roller
 * of the player who throws, shows the dice and waits for that roller to finish. The dice node
 * stays shown afterwards until ResetDices hides it. As the rollers share one physics roller,
 * throws have to come one after another.
 */
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.States.Gameplay.DiceRoll.Appearence;
using Foundation.GUI.States.Gameplay.DiceRoll.Effects;
using Foundation.GUI.States.Gameplay.DiceRoll.Extensions;
using Foundation.GUI.States.Gameplay.DiceRoll.RollerBuilders;
using Foundation.GUI.States.Gameplay.DiceRoll.Rollers;
using Foundation.GUI.States.Gameplay.DiceRoll.Turn;
using Foundation.Services;
using Tessaven.Platform.Dice;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Views;

/// <summary>The stage on which every throw of a match is played. Each player has a roller over the same three dice.</summary>
public sealed class DiceRollView : Node
{
    private readonly PhysicsDiceRoller _physicsRoller;
    private readonly DiceSetDataConfigDefault _diceSet;
    private readonly DiceTurnView _turnView;
    private readonly DiceShadowPlane _shadowPlane;
    /// <summary>
    /// Keyed by player id; a roller is added at the player's first throw and kept until the view is
    /// destroyed.
    /// </summary>
    private readonly Dictionary<Guid, IDicesRoller> _rollers = [];
    private IDicesRoller? _currentRoller;
    private readonly DicesRollerBuilder _rollerBuilder;
    private readonly IDiceEffectsBuilder _effectsBuilder;
    private IAudioController? _audio;

    public DiceRollView(DiceSetDataConfigDefault diceSet, Random random)
    {
        (_diceSet, Anchor) = (diceSet, Anchor.Fill);
        // Has to exist before the rest, as the shadow plane, the effects builder and the turn view
        // are made from it.
        Add(_physicsRoller = new PhysicsDiceRoller(DicesRollerBuilder.DiceCount, random));
        _shadowPlane = _physicsRoller.ShadowPlane;
        // The ship's face is drawn at random from 1 to 3, and this makes it come from the same
        // source that the physics roller was given.
        DiceEventMapper.DrawFrom(random);
        _effectsBuilder = new DiceEffectsBuilder(new DiceEffectProviderFactoryBuilder(), _shadowPlane);
        _rollerBuilder = new(_effectsBuilder);
        _turnView = new(_physicsRoller);
        _turnView.Hide();
    }

    /// <summary>
    /// Has to come before a player's first throw, as a roller takes the controller when it is built
    /// and keeps it.
    /// </summary>
    public void SetAudioController(IAudioController audio) => _audio = audio;

    /// <summary>Ends when the dice have rested and their disappear effect is over.</summary>
    public async Task RollDice(DicesThrownCmd command, IClientGameService game, CancellationToken cancellation)
    {
        _currentRoller = GetOrCreateDiceRoller(command);
        _turnView.Show(command, game);
        await _currentRoller.Roll(command, cancellation);
    }

    public IDicesRoller GetOrCreateDiceRoller(DicesThrownCmd command)
    {
        var playerId = command.DiceThrowModel.PlayerId;
        // Build runs only for a player without a roller, and the assignment stores the new one in
        // the same step.
        return _rollers.GetValueOrDefault(playerId) ?? (_rollers[playerId] = _rollerBuilder
            .WithDices(_physicsRoller.Dice).WithPhysicsRoller(_physicsRoller).WithSoundObject(this).Build(_diceSet, _audio));
    }

    public void ResetDices() => _turnView.Hide();

    protected override void OnDestroy()
    {
        // A roller disposes its effects and looks but not the physics roller, which was added to
        // this node as a child.
        foreach (var roller in _rollers.Values)
            roller.Dispose();
    }
}
