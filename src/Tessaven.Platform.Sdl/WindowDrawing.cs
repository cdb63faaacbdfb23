namespace Tessaven.Platform.Sdl;

/// <summary>What draws the window's pictures.</summary>
public enum WindowDrawing
{
    /// <summary>OpenGL where a graphics card stands behind it, and otherwise the processor through Skia's own drawing.</summary>
    Fastest,

    /// <summary>OpenGL even where its driver draws with the processor; the processor where there is none.</summary>
    Gl,

    /// <summary>The processor, which draws only the damage of a frame.</summary>
    Raster,

    /// <summary>The processor, which draws every frame whole: slower, for a machine where drawing the damage goes wrong.</summary>
    Whole,
}

public static class WindowDrawingChoice
{
    /// <summary>Whether OpenGL is tried at all, on a machine that may or may not have a graphics card.</summary>
    public static bool TriesGl(this WindowDrawing drawing, bool mayHaveGraphicsCard) =>
        drawing == WindowDrawing.Gl || (drawing == WindowDrawing.Fastest && mayHaveGraphicsCard);

    /// <summary>Whether OpenGL is kept where its driver shades on the processor.</summary>
    public static bool KeepsGlOnProcessor(this WindowDrawing drawing) => drawing == WindowDrawing.Gl;

    /// <summary>Whether a frame at rest draws only what changed over the frame before.</summary>
    public static bool DrawsOnlyDamage(this WindowDrawing drawing) => drawing != WindowDrawing.Whole;
}
