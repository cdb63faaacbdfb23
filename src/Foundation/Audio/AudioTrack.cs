/*
 * Pairs a clip with the name under which it is found; the constructor throws if either is null,
 * while performers may be missing.
 */
using Tessaven.Platform.Audio;

namespace Foundation.Audio;

public sealed class AudioTrack(string name, AudioClip clip, string? performers = null)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public AudioClip Clip { get; } = clip ?? throw new ArgumentNullException(nameof(clip));

    public string? Performers { get; } = performers;

    /// <summary>
    /// Without performers the text starts with " - ".
    /// </summary>
    public override string ToString() => $"{Performers} - {Name}, Has clip file";
}
