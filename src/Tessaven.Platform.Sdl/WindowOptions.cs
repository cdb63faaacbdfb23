using Tessaven.Platform.Input;

namespace Tessaven.Platform.Sdl;

/// <param name="Icon">The key of the picture that stands for the window.</param>
public sealed record WindowOptions(string Title, string Icon)
{
    /// <summary>Null for a size that suits the display.</summary>
    public PixelSize? Size { get; init; }

    public WindowDrawing Drawing { get; init; }

    /// <summary>
    /// Compares each frame drawn over its damage with the whole, as the display shows it, and logs where they differ.
    /// </summary>
    public bool ChecksDamage { get; init; }

    /// <summary>False draws frame upon frame without waiting for the display, to measure them.</summary>
    public bool IsPaced { get; init; } = true;
}
