/*
 * Throws three dice on a headless physics table and checks when a roll ends, how dice leave and
 * return, and which parts a roller accepts. StageWith shows a stage whose white die leaves by a
 * chosen effect, Roll starts a throw without waiting for it, and the test then moves the host's
 * time until the state it wants to see. Table finds the roller that the stage has put into the
 * scene, so a stage must be shown before it is used. The remaining tests look at the faces of the
 * event die and at the sounds.
 */
using Foundation.Domain.Application.Commands;
using Foundation.GUI.States.Gameplay.DiceRoll.Appearence;
using Foundation.GUI.States.Gameplay.DiceRoll.Effects;
using Foundation.GUI.States.Gameplay.DiceRoll.Extensions;
using Foundation.GUI.States.Gameplay.DiceRoll.RollerBuilders;
using Foundation.GUI.States.Gameplay.DiceRoll.Sounds;
using Foundation.GUI.States.Gameplay.DiceRoll.Views;
using Tessaven.Platform.Dice;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Tests.GUI.DiceRoll;

public sealed class DiceRollTests : IDisposable
{
    private static readonly DicesThrownCmd Throw =
        new(new DiceThrowModel { Value1 = 2, Value2 = 6, EventDice = DiceEventType.Commerce });

    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Single throws if there is no roller or more than one, so a test that uses this must show
    /// exactly one stage.
    /// </summary>
    private PhysicsDiceRoller Table => _host.Stage.Root.Descendants().OfType<PhysicsDiceRoller>().Single();

    private DiceSetDataConfigDefault ShippedSet => DiceSetDataConfigDefault.Read(_host.Platform);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(DiceDisappearEffectType.None, 0, false)]
    [InlineData(DiceDisappearEffectType.Delay, 0.5, false)]
    [InlineData(DiceDisappearEffectType.DelayHide, 2, true)]
    [InlineData(DiceDisappearEffectType.Dissolve, 4, true)]
    public void A_roll_ends_with_its_longest_effect_and_the_next_one_brings_the_die_back(
        DiceDisappearEffectType effect, double seconds, bool isGone)
    {
        var stage = StageWith(effect);
        var roll = Roll(stage);
        _host.Until(() => Table.Dice.All(die => die.IsAtRest));
        // The time is taken when the last die lies still, so what is measured below is the effect
        // alone and not the flight.
        var restedAt = _host.Loop.Time;
        _host.Until(() => roll.IsCompletedSuccessfully);

        // The first two faces are the thrown values. The third is the face found for the event,
        // kept the same from run to run by the seeded random source.
        Assert.Equal([2, 6, 5], Table.Dice.Select(die => die.TopFace));
        Assert.Equal(seconds, _host.Loop.Time - restedAt, tolerance: 0.1);
        Assert.Equal([isGone, false, false], Table.Dice.Select(IsGone));
        // Over a second means DelayHide or Dissolve, the two effects that take the die away; these
        // also change the colour of the shadow.
        Assert.Equal(seconds > 1, Table.ShadowPlane.ShadowColor != DiceShadowPlane.AuthoredColor);

        Roll(stage);
        // The second roll has just been started and no time has passed, so dice and shadow must be
        // restored at its beginning.
        Assert.DoesNotContain(true, Table.Dice.Select(IsGone));
        Assert.Equal(DiceShadowPlane.AuthoredColor, Table.ShadowPlane.ShadowColor);
    }

    [Fact]
    public void A_roll_cancelled_in_flight_ends_normally_and_one_cancelled_beforehand_as_cancelled()
    {
        using var cancellation = new CancellationTokenSource();
        var stage = StageWith(DiceDisappearEffectType.DelayHide);
        var roll = Roll(stage, cancellation.Token);
        _host.Advance(0.2);
        _host.Run(cancellation.Cancel);
        // Two frames are far too few for the dice to land and the effect to run, so it is the
        // cancellation that ends the roll.
        _host.Step(2);
        Assert.True(roll.IsCompletedSuccessfully);

        _host.Advance(5);
        // The effect would have been over after about two seconds at rest; after five the die is
        // still there, so the cancelled roll did not start it.
        Assert.False(IsGone(Table.Dice[0]));
        Assert.True(Roll(stage, cancellation.Token).IsCanceled);
    }

    [Fact]
    public void Each_player_keeps_a_roller_of_their_own()
    {
        var stage = StageWith(DiceDisappearEffectType.None);
        var other = new DicesThrownCmd(new DiceThrowModel { PlayerId = Guid.NewGuid() });
        _host.Run(() =>
        {
            Assert.Same(stage.GetOrCreateDiceRoller(Throw), stage.GetOrCreateDiceRoller(Throw));
            Assert.NotSame(stage.GetOrCreateDiceRoller(Throw), stage.GetOrCreateDiceRoller(other));
        });
    }

    [Fact]
    public async Task Every_face_of_the_event_die_bears_the_picture_of_its_event()
    {
        var faces = (await ShippedSet.EventDice.Face.GetFaceMaterial()).Faces;
        var landings = _host.Run(() =>
        {
            DiceEventMapper.DrawFrom(new Random(1));
            // Thirty draws for each event give every face that it may land on a chance to come up.
            // The set keeps each pair of event and face once, and there must be as many pairs as
            // faces.
            return Enum.GetValues<DiceEventType>()
                .SelectMany(type => Enumerable.Range(0, 30).Select(_ => (Type: type, Face: DiceEventMapper.ToNumber(type))))
                .ToHashSet();
        });

        Assert.Equal(faces.Count, landings.Count);
        Assert.All(landings, landing =>
            Assert.StartsWith($"dice/{landing.Type}", faces[landing.Face - 1].Key, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_roller_is_not_built_from_unfit_parts()
    {
        // The value 9 is not a defined effect. Showing the stage still succeeds, and the fault
        // comes when a roller is asked for.
        var stage = StageWith((DiceDisappearEffectType)9);
        var builder = new DicesRollerBuilder(new DiceEffectsBuilder(new DiceEffectProviderFactoryBuilder(), Table.ShadowPlane));

        Assert.Equal("Invalid effect type", Failure(() => stage.GetOrCreateDiceRoller(Throw)));
        Assert.Equal("Dices null or not 3", Failure(() => builder.WithDices([.. Table.Dice.Take(2)]).Build(ShippedSet, null)));
        Assert.StartsWith("PhysicsDiceRoller is needed", Failure(() => builder.WithDices(Table.Dice).Build(ShippedSet, null)));

        // Gives null when nothing is thrown, which then fails the comparison with the expected
        // message.
        string? Failure(Action build) => Record.Exception(() => _host.Run(build))?.Message;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_emitter_stops_on_cancellation_and_destroys_only_a_node_that_it_gave_a_source(bool hadSource) => _host.Run(() =>
    {
        using var cancellation = new CancellationTokenSource();
        var node = new Node();
        if (hadSource)
            node.AddComponent(new AudioSourceComponent());
        var player = new DiceSoundPlayer(ShippedSet.Sounds, new SceneObjectSoundEmitter(node));

        // The task is complete although the clip is still playing, so completion marks the start
        // of the sound and the token has to stop it.
        Assert.True(player.PlaySound(DiceSoundType.Hit, cancellation.Token).IsCompletedSuccessfully);
        var source = node.GetComponent<AudioSourceComponent>()!.Source;
        Assert.Equal(("sfx_dice_hit", true), (source.Clip?.Name, source.IsPlaying));
        cancellation.Cancel();
        Assert.False(source.IsPlaying);
        player.Dispose();
        // A node that came with a source belongs to someone else and must outlive the player.
        // Where the emitter had to add the source, it takes the node down with it.
        Assert.Equal(!hadSource, node.IsDestroyed);
    });

    /// <summary>
    /// A die can be gone in three ways: switched off, faded to a presence of 0, or fully dissolved.
    /// The last counts only with some grain in the material.
    /// </summary>
    private static bool IsGone(PhysicsDie die) =>
        die is { Active: false } or { Presence: 0 } or { DissolveAmount: 1, Material.Grain: > 0 };

    /// <summary>The white die leaves by the effect, and the others by none.</summary>
    private DiceRollView StageWith(DiceDisappearEffectType effect)
    {
        var white = ShippedSet.WhiteDice with { DisappearEffect = effect };
        // The other two dice copy the white one's settings and differ in the effect alone, so a
        // difference between the dice can come from nothing else.
        var plain = white with { DisappearEffect = DiceDisappearEffectType.None };
        var set = ShippedSet with { WhiteDice = white, RedDice = plain, EventDice = plain };
        return _host.Show(new DiceRollView(set, new Random(3)));
    }

    /// <summary>
    /// The task is returned unawaited, since time stands still until the test moves the host on;
    /// awaiting it first would not end.
    /// </summary>
    private Task Roll(DiceRollView stage, CancellationToken cancellation = default) =>
        _host.Run(() => stage.RollDice(Throw, null!, cancellation));
}
