using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// A picture: vector art by its key ("icons/close"), or a decoded bitmap. A key may end in a colour
/// ("pieces/village#e2574c") that takes the place of the art's currentColor.
/// </summary>
public sealed record Sprite(string Key) : IDisposable
{
    internal SKImage? Bitmap { get; init; }

    [return: NotNullIfNotNull(nameof(key))]
    public static implicit operator Sprite?(string? key) => key is null ? null : new Sprite(key);

    /// <summary>Decodes a PNG, JPEG or WebP file; none when the bytes are no picture.</summary>
    public static Sprite? Decode(string name, ReadOnlySpan<byte> bytes) =>
        !bytes.IsEmpty && SKImage.FromEncodedData(bytes) is { } image ? new Sprite(name) { Bitmap = image } : null;

    public Sprite InColor(Color color) => new($"{Key.Split('#')[0]}#{color.ToHex()}");

    /// <summary>Frees a decoded bitmap. Vector art has nothing to free.</summary>
    public void Dispose() => Bitmap?.Dispose();

    public override string ToString() => Key;
}

public enum SpriteFit
{
    /// <summary>As large as fits, keeping its proportions.</summary>
    Contain,

    /// <summary>Fills the box, keeping its proportions; the rest is cut off.</summary>
    Cover,
    Stretch,
}
