/*
 * Exercises the haptic sequence player and the sound player against one fake device that serves as
 * both output and data source. The device adds a word to its Calls list for each fetch, pulse and
 * sound, and the tests compare that list with the order they expect. Its tasks are already
 * completed, so only the pause within a haptic sequence needs the host's clock to be advanced.
 */
using Foundation.GUI.Core;
using Tessaven.Platform.Audio;

namespace Foundation.Tests.GUI;

public sealed class FeedbackPlayerTests : ViewFixture
{
    private readonly Device _device = new();

    private enum Kind
    {
        Roll,
    }

    [Fact]
    public void A_cancelled_sequence_sits_out_its_pause_and_plays_no_further_pulse()
    {
        using var cancellation = new CancellationTokenSource();
        var task = Host.Run(() => new HapticSequencePlayer<Kind>(_device, _device).PlayHaptic(Kind.Roll, cancellation.Token));

        cancellation.Cancel();
        // The 200 given with Medium is still running 0.1 s after the cancel and is over by 0.3 s
        // in total. Only then does the task end as cancelled, and Strong is missing from the
        // calls.
        Host.Advance(0.1);
        Assert.False(task.IsCompleted);
        Host.Advance(0.2);

        Assert.True(task.IsCanceled);
        Assert.Equal(["fetch", "Light", "Medium"], _device.Calls);
    }

    [Fact]
    public async Task A_kind_is_fetched_once_and_is_silent_without_data()
    {
        var player = new SoundPlayer<Kind>(_device, _device);

        await player.PlaySound(Kind.Roll, CancellationToken.None);
        // The first fetch answered null, and that answer has to be kept too: this call adds a
        // second "sound" but no second "fetch".
        await player.PlaySound(Kind.Roll, CancellationToken.None);
        await new SoundPlayer<Kind>(_device).PlaySound(Kind.Roll, CancellationToken.None);
        await new HapticSequencePlayer<Kind>(_device).PlayHaptic(Kind.Roll, CancellationToken.None);

        Assert.Equal(["fetch", "sound", "sound"], _device.Calls);
    }

    [Fact]
    public void A_cancelled_clip_fails_in_the_call_and_a_cancelled_kind_in_its_task()
    {
        var (player, cancelled) = (new SoundPlayer<Kind>(_device, _device), new CancellationToken(canceled: true));

        // The explicit void return type picks the overload of Record.Exception that takes an
        // Action, so what is caught was thrown by the call itself and not stored in a task.
        Assert.IsType<OperationCanceledException>(Record.Exception(void () => player.PlaySound(clip: null, cancelled)));
        Assert.True(player.PlaySound(Kind.Roll, cancelled).IsCanceled);
        Assert.DoesNotContain("sound", _device.Calls);
    }

    private sealed class Device : IHapticProvider, IHapticData<Kind>, ISoundEmitter, ISoundData<Kind>
    {
        private static readonly IReadOnlyList<IHapticSequenceData> Roll = new HapticSequenceData[]
        {
            new(HapticIntensity.Light), new(HapticIntensity.Medium, 200), new(HapticIntensity.Strong),
        };

        public List<string> Calls { get; } = [];

        public Task PlayHaptic(HapticIntensity intensity, CancellationToken cancellation) => Answer($"{intensity}", true);

        public Task<IReadOnlyList<IHapticSequenceData>> GetHaptics(Kind hapticType) => Answer("fetch", Roll);

        public Task<AudioClip?> GetSound(Kind soundType) => Answer<AudioClip?>("fetch", null);

        public void PlaySound(AudioClip? clip, CancellationToken cancellation) => Calls.Add("sound");

        public void Dispose()
        {
        }

        private Task<T> Answer<T>(string call, T result)
        {
            Calls.Add(call);
            return Task.FromResult(result);
        }
    }
}
