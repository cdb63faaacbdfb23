using Tessaven.Platform.Input;

namespace Tessaven.Platform.Sdl;

public sealed record WindowOptions(string Title)
{
    /// <summary>Null for a size that suits the display.</summary>
    public PixelSize? Size { get; init; }

    /// <summary>The key of the picture that stands for the window.</summary>
    public string? Icon { get; init; }

    public bool UseGl { get; init; } = true;

    /// <summary>False draws frame upon frame without waiting for the display, to measure them.</summary>
    public bool IsPaced { get; init; } = true;
}
