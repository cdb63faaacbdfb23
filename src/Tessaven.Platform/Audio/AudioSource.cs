/*
 * Plays one clip and its one-shots as a list of voices that the mixer sums. Starting a sound adds
 * a voice; the mixer then moves the voices on, through MixInto on the device's thread or through
 * Skip when no device is open, and finished ones are removed. The mixer's lock guards the voices,
 * and MixInto and Skip rely on their caller holding it. Fades belong to the frame loop, take no
 * lock and act only by setting Volume.
 */
namespace Tessaven.Platform.Audio;

/// <summary>A channel of the mixer: it plays its clip, and any number of one-shots over it.</summary>
public sealed class AudioSource : IDisposable
{
    private const int MaxVoices = 24;

    private readonly AudioMixer _mixer;
    private readonly List<Voice> _voices = [];
    private readonly List<Fade> _fades = [];
    private bool _isPaused;
    /// <summary>
    /// The gain of the last buffer mixed. Null makes both gains handed to the voices equal, so a
    /// sound begun in silence does not start from an old volume.
    /// </summary>
    private float? _lastGain;

    internal AudioSource(AudioMixer mixer) => _mixer = mixer;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set; }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool IsPlaying
    {
        get
        {
            lock (_mixer.Lock)
                return !_isPaused && _voices.Count > 0;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (Clip is not null)
            Start(Clip, isOneShot: false);
    }

    public void PlayOneShot(AudioClip clip) => Start(clip, isOneShot: true);

    public void Pause() => _isPaused = true;

    public void UnPause() => _isPaused = false;

    public void Stop()
    {
        lock (_mixer.Lock)
            _voices.Clear();
    }

    /// <summary>Slides the volume. Fades run side by side until they end or are killed; the newest has the last word.</summary>
    public void FadeTo(float volume, float seconds, Action? onComplete = null) =>
        _fades.Add(new Fade(Volume, volume, seconds, onComplete));

    /// <summary>Ends every fade where it stands, without its completion callback.</summary>
    public void KillFades() => _fades.Clear();

    public void Dispose()
    {
        KillFades();
        Stop();
        _mixer.Remove(this);
    }

    internal void AdvanceFades(float seconds)
    {
        foreach (var fade in _fades)
            Volume = fade.Advance(seconds);

        // Searched afresh each time, because a callback may add or kill fades; the finished one is
        // removed first so that it is not found again.
        while (_fades.Find(static fade => fade.IsOver) is { } finished)
        {
            _fades.Remove(finished);
            finished.OnComplete?.Invoke();
        }
    }

    internal void Skip(int frames)
    {
        if (_isPaused)
            return;

        foreach (var voice in _voices)
            voice.Skip(frames, Loop && !voice.IsOneShot);
        _voices.RemoveAll(static voice => voice.IsOver);
    }

    internal void MixInto(Span<float> output)
    {
        if (_isPaused)
            return;

        var gain = Mute ? 0 : Volume;
        foreach (var voice in _voices)
            voice.MixInto(output, Loop && !voice.IsOneShot, _lastGain ?? gain, gain);
        _voices.RemoveAll(static voice => voice.IsOver);
        _lastGain = gain;
    }

    private void Start(AudioClip clip, bool isOneShot)
    {
        var voice = new Voice(clip, isOneShot);
        lock (_mixer.Lock)
        {
            // A new clip replaces the one playing, while one-shots play on.
            if (!isOneShot)
                _voices.RemoveAll(static playing => !playing.IsOneShot);
            if (_voices.Count == 0)
                _lastGain = null;
            // One-shots beyond the limit are dropped, but a clip is still added: over 24 one-shots
            // it becomes the 25th voice.
            if (_voices.Count < MaxVoices || !isOneShot)
                _voices.Add(voice);
            _isPaused = false;
        }

        // Raised outside the lock, so that handlers do not hold up the mixing.
        _mixer.OnPlayed(this, clip);
    }

    private sealed class Fade(float from, float to, float duration, Action? onComplete)
    {
        private float _elapsed;

        public Action? OnComplete => onComplete;

        public bool IsOver => _elapsed >= duration;

        public float Advance(float seconds)
        {
            _elapsed += seconds;
            // From 1 to 0 over 2 seconds, half a second gives 0.75. A duration of zero is over at
            // once and never divides.
            return IsOver ? to : float.Lerp(from, to, _elapsed / duration);
        }
    }
}
