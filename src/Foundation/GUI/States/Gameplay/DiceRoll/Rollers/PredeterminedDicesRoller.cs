/*
 * Plays one throw of the dice, from loading their looks to the end of the disappear effect. Roll
 * resets both effect containers, gives the physics roller its faces, starts it along with the
 * haptics and the sound, and waits on the frame loop until the dice rest. The finish effect then
 * starts without being awaited, while the disappear effect decides when Roll ends. The physics
 * roller is only borrowed, so Dispose covers just the effects and the appearences.
 */
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.DiceRoll.Appearence;
using Foundation.GUI.States.Gameplay.DiceRoll.Effects;
using Foundation.GUI.States.Gameplay.DiceRoll.Extensions;
using Foundation.GUI.States.Gameplay.DiceRoll.Haptics;
using Tessaven.Platform.Dice;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Rollers;

public interface IDicesRoller : IDisposable
{
    Task UpdateAppearence(CancellationToken cancellation);

    /// <summary>Ends when the dice have rested and left. Once they are rolling, a cancellation ends it normally.</summary>
    Task Roll(DicesThrownCmd command, CancellationToken cancellation);

    Task Disappear(DicesThrownCmd command, CancellationToken cancellation);

    Task FinishRoll(DicesThrownCmd command, CancellationToken cancellation);
}

/// <summary>Rolls the dice onto the faces that the rules have already decided.</summary>
public sealed class PredeterminedDicesRoller(
    PhysicsDiceRoller physicsRoller,
    IDiceSetData data,
    IDiceEffectContainer disappears,
    IDiceEffectContainer finishRollers,
    IReadOnlyList<IDiceAppearence> appearences,
    IHapticPlayer<DiceHapticType> hapticPlayer,
    IAudioController? audio) : IDicesRoller
{
    /// <summary>
    /// A floor for the wait: IsAtRest is first read after this time, so a true reading right after
    /// the start can't end the roll at once.
    /// </summary>
    private static readonly TimeSpan ShortestRoll = TimeSpan.FromMilliseconds(500);

    private readonly IDiceSetData _data = Require.Present(data);
    private readonly IDiceEffectContainer _disappears = Require.Present(disappears);
    private readonly IDiceEffectContainer _finishRollers = Require.Present(finishRollers);
    private readonly IReadOnlyList<IDiceAppearence> _appearences = Require.Present(appearences);
    private readonly IHapticPlayer<DiceHapticType> _hapticPlayer = Require.Present(hapticPlayer);

    public async Task UpdateAppearence(CancellationToken cancellation)
    {
        // Both resets have finished before the first look starts to load, so the two can't overlap
        // on the same dice.
        await Task.WhenAll(_disappears.Reset(), _finishRollers.Reset());
        await Task.WhenAll(_appearences.Select(appearence => appearence.Load(cancellation)));
    }

    public async Task Roll(DicesThrownCmd command, CancellationToken cancellation)
    {
        var loop = FrameLoop.Current;
        // Stands outside the try, so a cancellation while the looks load reaches the caller as an
        // exception.
        await UpdateAppearence(cancellation);
        PrepareDices(command.DiceThrowModel);
        try
        {
            _hapticPlayer.PlayHaptic(DiceHapticType.Roll, cancellation).Forget();
            // Without an audio controller the roll goes on in silence.
            audio?.PlaySound(AudioClipKeys.SfxDiceRoll);
            await loop.Delay(ShortestRoll, cancellation);
            await loop.WaitUntil(() => physicsRoller.IsAtRest, cancellation);
            // It can still be running when Roll returns, and a failure within its task doesn't
            // reach the catch below.
            FinishRoll(command, cancellation).Forget();
            await Disappear(command, cancellation);
        }
        catch (OperationCanceledException)
        {
            // The turn has moved on, and nobody waits for the rest of the show.
        }
    }

    public Task Disappear(DicesThrownCmd command, CancellationToken cancellation) => _disappears.RunEffect(cancellation);

    public Task FinishRoll(DicesThrownCmd command, CancellationToken cancellation) => _finishRollers.RunEffect(cancellation);

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[_disappears, _finishRollers, .. _appearences])
            part.Dispose();
    }

    private void PrepareDices(DiceThrowModel dice)
    {
        // The physics roller is shared between the players' rollers and may still hold the faces
        // of the last throw. The new ones follow the order of the dice: a throw of 3 and 5 with
        // Science gives 3, 5, 4.
        physicsRoller.WantedFaces.Clear();
        physicsRoller.WantedFaces.AddRange(
            dice.Value1, dice.Value2, DiceEventMapper.ToNumber(dice.EventDice));
        // Comes last, so that the roll starts with the new faces in the list.
        physicsRoller.StartRoll();
    }
}
