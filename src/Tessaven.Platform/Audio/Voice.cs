namespace Tessaven.Platform.Audio;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(AudioClip clip, bool isOneShot)
{
    private readonly int _frames = AudioClip.FramesIn(clip.Length);
    private int _position;

    public bool IsOneShot => isOneShot;

    public bool IsOver => _position >= _frames;

    public void Skip(int frames, bool loop) => _position = loop ? (_position + frames) % _frames : _position + frames;

    /// <summary>Adds the next stretch to the output. The gain slides, because a step in it would be heard as a click.</summary>
    public void MixInto(Span<float> output, bool loop, float fromGain, float toGain)
    {
        if (!clip.IsPrepared)
        {
            clip.PrepareInBackground();
            return;
        }

        var samples = clip.Samples;
        var frames = output.Length / AudioClip.Channels;
        for (var frame = 0; frame < frames && !IsOver; frame++)
        {
            var gain = float.Lerp(fromGain, toGain, (float)frame / frames);
            output[frame * 2] += AudioClip.ToFloat(samples[_position * 2]) * gain;
            output[frame * 2 + 1] += AudioClip.ToFloat(samples[_position * 2 + 1]) * gain;
            if (++_position == _frames && loop)
                _position = 0;
        }
    }
}
