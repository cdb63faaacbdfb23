/*
 * Renders the shipped sounds and measures their loudness, their edges and the seams of their
 * loops, so a change to the audio assets can fail these tests without any change of code. The
 * other tests write a small recipe to a scratch folder to check pitch and error messages. Samples
 * are interleaved stereo throughout, which is why offsets and steps come in twos.
 */
using Tessaven.Platform.Assets;
using Tessaven.Platform.Audio;
using Tessaven.Platform.Audio.Synthesis;
using Tessaven.Platform.Tests.Assets;

namespace Tessaven.Platform.Tests.Audio;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// These repeat without a gap, so they are exempt from starting and ending in silence and are
    /// checked at their seam instead.
    /// </summary>
    private static readonly string[] Loops = ["music_main_theme", "music_gameplay", "sfx_ambient_sounds"];

    private readonly SoundLibrary _shipped = new(new AssetStore());

    [Fact]
    public void Every_effect_is_evenly_loud_and_starts_and_ends_in_silence() =>
        Assert.All(_shipped.Clips.ExceptBy(Loops, clip => clip.Name), clip =>
        {
            var samples = clip.Render();
            Assert.InRange(Meter.Loudness(samples), -28.5, -19.5);
            Assert.InRange(Meter.Peak([.. samples[..2], .. samples[^2..]]), 0, 0.001);
        });

    [Fact]
    public void Every_loop_is_soft_and_as_smooth_at_its_seam_as_around_it() => Assert.All(Loops, key =>
    {
        const int margin = 200;
        var samples = _shipped.Find(key)!.Render();
        // Puts the end before the beginning, as a listener hears it when the loop comes round; the
        // seam lies at index 200.
        float[] joined = [.. samples[^margin..], .. samples[..margin]];
        // A bend is the second difference within one channel, hence the step of 2. A smooth wave
        // keeps it small and a jump makes it large. Those within two samples of the seam are keyed
        // true, the rest false.
        var bends = Enumerable.Range(2, joined.Length - 4)
            .ToLookup(
                index => Math.Abs(index - margin) <= 2,
                index => Math.Abs(joined[index - 2] - 2 * joined[index] + joined[index + 2]));

        Assert.InRange(Meter.Loudness(samples), -31, -24);
        // The lower bound matters: with silence around the seam, the comparison of bends below
        // would pass with nothing to compare.
        Assert.InRange(Meter.Peak(joined), 0.001, 1);
        Assert.InRange(bends[true].Max(), 0, 1.5 * bends[false].Max());
    });

    [Fact]
    public void A_note_sounds_at_its_pitch()
    {
        using var assets = Recipe("""{ "step": 1, "reverb": 0, "tracks": [{ "instrument": "sine", "notes": [". A#3"] }] }""");

        // With two channels these samples are the second from 1 s to 2 s, after the rest of one
        // step.
        var second =
            new SoundLibrary(assets.Store).Find("test")!.Render()[(2 * AudioClip.SampleRate)..(4 * AudioClip.SampleRate)];

        // A rise through zero happens once a cycle, and A#3 is about 233.1 Hz.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 232, 234);
    }

    [Theory]
    [InlineData("""{ "tracks": [{ "instrument": "kazoo", "notes": ["A4"] }] }""", "kazoo")]
    [InlineData("""{ "tracks": [{ "instrument": "sine", "notes": ["H4"] }] }""", "H4")]
    [InlineData("""{ "tempo": 3, "tracks": [] }""", "tempo")]
    public void A_bad_recipe_is_reported_by_name_and_member(string json, string culprit)
    {
        using var assets = Recipe(json);

        var error = Assert.Throws<AssetException>(() => new SoundLibrary(assets.Store).Find("test")!.Render());

        Assert.StartsWith("assets/audio/sounds/test.json", error.Message);
        Assert.Contains(culprit, error.Message);
    }

    private static ScratchAssets Recipe(string json) => new(
        ("audio/instruments.json", """{ "sine": { "overtones": [{ "ratio": 1, "gain": 1, "decay": 9 }] } }"""),
        ("audio/sounds/test.json", json));
}
