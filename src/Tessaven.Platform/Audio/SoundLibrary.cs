using Tessaven.Platform.Assets;
using Tessaven.Platform.Audio.Synthesis;

namespace Tessaven.Platform.Audio;

/// <summary>The game's clips by key, one for each recipe in assets/audio/sounds.</summary>
public sealed class SoundLibrary
{
    private const string Folder = "audio/sounds";

    private readonly AssetStore _assets;
    private readonly Lazy<Dictionary<string, Instrument>> _instruments;
    private readonly Dictionary<string, AudioClip> _clips;

    public SoundLibrary(AssetStore assets)
    {
        _assets = assets;
        _instruments = new(() => assets.ReadJson("audio", "instruments", Instrument.ParseAll));
        _clips = assets.Keys(Folder, ".json").ToDictionary(key => key, key => new AudioClip(key, () => Load(key)));
    }

    public IReadOnlyCollection<AudioClip> Clips => _clips.Values;

    /// <summary>Null, and recorded as missing, when there is no such sound.</summary>
    public AudioClip? Find(string key)
    {
        if (!_clips.TryGetValue(key, out var clip))
            _assets.Missing.Record(AssetKind.Sound, key);
        return clip;
    }

    /// <summary>Reads every recipe and renders the briefest sounds, which are the ones where a delay would be noticed.</summary>
    public void Preload()
    {
        const double briefSeconds = 0.6;
        foreach (var clip in Clips.Where(clip => clip.Length < briefSeconds))
            clip.Prepare();
    }

    private Score Load(string key) => _assets.ReadJson(Folder, key, json => new Score(Recipe.Parse(json), _instruments.Value));
}
