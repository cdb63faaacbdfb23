namespace Tessaven.Platform.Sdl;

/// <summary>What draws the window's pictures.</summary>
public enum WindowDrawing
{
    /// <summary>OpenGL where a graphics card stands behind it, and otherwise the processor through Skia's own drawing.</summary>
    Fastest,

    /// <summary>OpenGL even where its driver draws with the processor; the processor where there is none.</summary>
    Gl,

    Raster,
}
