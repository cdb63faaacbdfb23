/*
 * Checks what the audio controller really plays, and when. The constructor subscribes to the mixer
 * and records each source and clip in order, and the tests compare that record after moving the
 * client's loop by a chosen time. Most calls go through Use, which initializes the controller
 * first, so only a direct call through the client can show the behaviour before initialization.
 */
using Foundation.Audio;
using Foundation.Tests.Kit;
using Tessaven.Platform.Audio;
using Tessaven.Platform.Loop;

namespace Foundation.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private const string Menu = AudioClipKeys.MusicMainTheme;
    private const string Match = AudioClipKeys.MusicGameplayTheme;

    private readonly BareClient _client = new();
    private readonly List<(AudioSource Source, string Clip)> _played = [];

    public AudioTests() => _client.Get<AudioMixer>().Played += (source, clip) => _played.Add((source, clip.Name));

    private IEnumerable<string> Clips => _played.Select(play => play.Clip);

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Every_key_has_a_clip()
    {
        var storage = AudioAssetStorage.Of(_client.Get<SoundLibrary>());

        // Assert.All passes as long as no call throws, so the lookup itself is the check that a
        // key has its clip.
        Assert.All(typeof(AudioClipKeys).GetFields(), key => storage.GetAudio((string)key.GetValue(null)!));
    }

    [Fact]
    public void Nothing_plays_before_initialisation_nor_for_an_unknown_key()
    {
        // This goes round Use on purpose, so the controller is not yet initialized and must stay
        // silent.
        _client.Do<IAudioController>(audio => audio.PlaySound(AudioClipKeys.SfxDiceRoll));
        Use(audio => audio.PlaySound("sfx_none"));

        Assert.Empty(_played);
    }

    [Fact]
    public void A_theme_fades_out_before_the_next_starts_and_the_one_on_the_source_is_kept_when_asked()
    {
        Use(audio => audio.PlayMusic(Menu), thenWait: 3);
        Use(audio => audio.SetMusicPaused(true));
        // The theme is paused but still on the source, so asking to continue it must not start it
        // again.
        Use(audio => audio.PlayMusic(Menu, continueIfEquals: true), thenWait: 3);
        Use(audio => audio.SetMusicPaused(false));
        Assert.Equal([Menu], Clips);

        // After 1.9 the old theme is still fading, so the next is not recorded; it is there after
        // 2 more.
        Use(audio => audio.PlayMusic(Match), thenWait: 1.9);
        Assert.Equal([Menu], Clips);
        _client.Loop.Advance(2);
        Assert.Equal([Menu, Match], Clips);
        // The fade must not leave the source quiet: the new theme plays at full volume and loops.
        Assert.Equal((1, true), (_played[1].Source.Volume, _played[1].Source.Loop));
    }

    [Fact]
    public void The_theme_that_plays_starts_again_from_the_beginning()
    {
        Use(audio => audio.PlayMusic(Menu), thenWait: 3);
        // Without continueIfEquals the same theme fades out first, so after 1 there is still only
        // one entry.
        Use(audio => audio.PlayMusic(Menu), thenWait: 1);
        Assert.Equal([Menu], Clips);

        _client.Loop.Advance(4);
        Assert.Equal([Menu, Menu], Clips);
        Assert.Equal(1, _played[^1].Source.Volume);
    }

    [Fact]
    public void Switching_sound_off_mutes_the_effects_and_not_the_music()
    {
        Use(audio => audio.SetSoundEnabled(false));
        Use(audio => audio.PlayMusic(Menu));
        Use(audio => audio.PlaySound(AudioClipKeys.SfxDiceRoll));
        Use(audio => audio.PlayStoppableSound(AudioClipKeys.SfxTurnTimerTick));

        // The effects still play, only muted, so all three are recorded: music first, then the two
        // effects.
        Assert.Equal([false, true, true], _played.Select(play => play.Source.Mute));
    }

    [Fact]
    public void A_looped_sound_plays_its_count_at_its_pace()
    {
        // Starts fall at 0.2, 0.7 and 1.2, so two have played by 0.8, and waiting longer adds only
        // the third.
        Use(audio => audio.PlayLoopedSound(AudioClipKeys.SfxTileTap, loopsCount: 3, delay: 0.2f, loopDelay: 0.5f), thenWait: 0.8);
        Assert.Equal(2, _played.Count);

        _client.Loop.Advance(3);
        Assert.Equal(3, _played.Count);
    }

    private void Use(Action<IAudioController> use, double thenWait = 0)
    {
        // Initialize runs on each Use, so a repeated call must leave playing music and settings as
        // they are.
        _client.Do<IAudioController>(audio => audio.Initialize());
        _client.Do(use);
        _client.Loop.Advance(thenWait);
    }
}
