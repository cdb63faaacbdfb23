/*
 * Plays short hand-written clips through an AudioMixer and compares the mixed output frame by
 * frame. Sound moves on in two ways here: Hear and Mix pull frames as a device would, while
 * advancing the FrameLoop on its virtual clock moves fades and, with no device, the sounds
 * themselves. The loop, mixer and source are made anew for each test.
 */
using Tessaven.Platform.Audio;
using Tessaven.Platform.Loop;

namespace Tessaven.Platform.Tests.Audio;

public sealed class AudioMixerTests
{
    private readonly FrameLoop _loop = new(new VirtualClock());
    private readonly AudioMixer _mixer;
    private readonly AudioSource _source;

    public AudioMixerTests()
    {
        _mixer = new AudioMixer(_loop);
        _source = _mixer.CreateSource();
    }

    [Fact]
    public void One_shots_sound_once_over_a_looping_clip()
    {
        (_source.Clip, _source.Loop, _source.Volume) = (Clip(0.2f, 0.4f, 0.6f), true, 0.5f);
        _source.Play();
        _source.PlayOneShot(Clip(0.2f, 0.2f));

        // At half volume the loop gives 0.1, 0.2, 0.3, 0.1, 0.2, and the one-shot adds 0.2 × 0.5 =
        // 0.1 to the first two frames.
        Assert.Equal([0.2, 0.3, 0.3, 0.1, 0.2], Hear(5));
    }

    [Fact]
    public void A_paused_source_keeps_its_place_and_a_muted_one_plays_on()
    {
        (_source.Clip, _source.Mute) = (Clip(0.1f, 0.2f, 0.3f, 0.4f), true);
        _source.Play();
        Assert.Equal([0, 0], Hear(2));

        _source.Mute = false;
        _source.Pause();
        Assert.Equal([0, 0], Hear(2));
        Assert.False(_source.IsPlaying);

        _source.UnPause();
        Hear(1);
        // Two frames passed while muted and none while paused. The frame dropped just above was
        // 0.3, so 0.4 is left, followed by silence.
        Assert.Equal([0.4, 0], Hear(2));
    }

    [Fact]
    public void A_clip_is_played_as_it_was_rendered_to_within_a_step_of_16_bits()
    {
        var frames = Enumerable.Range(0, 5000).Select(frame => 0.6f * MathF.Sin(frame / 7f)).ToArray();
        _source.Clip = Clip(frames);
        _source.Play();

        var output = new float[frames.Length * AudioClip.Channels];
        _mixer.Mix(output);

        // The output interleaves two channels, so samples 2n and 2n + 1 both belong to frame n.
        Assert.All(output.Index(), sample => Assert.Equal(frames[sample.Index / 2], sample.Item, 1.0 / short.MaxValue));
    }

    [Fact]
    public void Many_loud_sounds_stay_within_full_scale()
    {
        for (var count = 0; count < 8; count++)
            _source.PlayOneShot(Clip(0.6f, -0.6f));

        // Eight clips of 0.6 add up to 4.8, which must be held to 1 yet stay loud; the lower bound
        // rules out simply turning everything down.
        Assert.All(Hear(2), sample => Assert.InRange(Math.Abs(sample), 0.9, 1));
    }

    [Fact]
    public void Without_a_device_a_sound_ends_in_its_own_time()
    {
        // One second of silence, since the clip holds as many frames as the sample rate. Nothing
        // calls Mix here, so the loop's time alone must end it.
        _source.PlayOneShot(Clip(new float[AudioClip.SampleRate]));

        _loop.Advance(0.9);
        Assert.True(_source.IsPlaying);
        _loop.Advance(0.2);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_fade_can_start_the_next_and_a_killed_one_never_completes()
    {
        // The first fade ends at 0.5 seconds and starts the second, which is half done after one
        // second, at volume 0.5. Killing it there must freeze the volume and keep Dispose from
        // running, so the two-second sound still plays a second later.
        _source.FadeTo(0, 0.5f, () => _source.FadeTo(1, 1, _source.Dispose));
        _loop.Advance(1);
        _source.KillFades();
        _source.PlayOneShot(Clip(new float[2 * AudioClip.SampleRate]));
        _loop.Advance(1);

        Assert.Equal(0.5, _source.Volume, 0.02);
        Assert.True(_source.IsPlaying);
    }

    private static AudioClip Clip(params float[] frames)
    {
        var clip = new AudioClip("test", () => new Recording(frames));
        clip.Prepare();
        return clip;
    }

    /// <summary>
    /// Moves the mixer on by this many frames and returns the left channel, rounded to hide the
    /// error of 16-bit samples.
    /// </summary>
    private double[] Hear(int frames)
    {
        var output = new float[frames * AudioClip.Channels];
        _mixer.Mix(output);
        return [.. output.Chunk(AudioClip.Channels).Select(frame => Math.Round(frame[0], 3))];
    }

    private sealed class Recording(float[] frames) : ISound
    {
        public double Length => (double)frames.Length / AudioClip.SampleRate;

        public void Render(Span<float> samples)
        {
            for (var frame = 0; frame < frames.Length; frame++)
                samples[2 * frame] = samples[2 * frame + 1] = frames[frame];
        }
    }
}
