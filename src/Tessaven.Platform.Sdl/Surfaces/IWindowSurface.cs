using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Sdl.Surfaces;

/// <summary>How drawing reaches the window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>A canvas for a whole frame. A frame that is kept stays there for the next one to draw its changes on.</summary>
    SKCanvas BeginFrame(int width, int height, bool keeps = false);

    /// <summary>
    /// The canvas that still holds the frame before, to draw only the parts that have changed, which are then all that is
    /// shown; null when there is none.
    /// </summary>
    SKCanvas? BeginChanges(int width, int height, IReadOnlyList<Rect> parts);

    /// <summary>The rows of the pixels at which frames are cut into bands, or 0 when they are drawn uncut.</summary>
    int BandHeight => 0;

    /// <summary>The parts given to <see cref="BeginChanges"/>, as the canvas it gave should draw them.</summary>
    IReadOnlyList<Rect> PartsToDraw(IReadOnlyList<Rect> parts) => parts;

    /// <summary>Whether the canvas that <see cref="BeginChanges"/> gave keeps what is drawn on it, to draw it later.</summary>
    bool RecordsChanges => false;

    void Present();

    /// <summary>A surface off the screen that draws as the window's does, for a check to draw a frame whole.</summary>
    SKSurface? NewCheckSurface(int width, int height);

    /// <summary>Draws a frame whole on a surface from <see cref="NewCheckSurface"/>, as a whole frame of the window is drawn.</summary>
    void DrawCheck(SKSurface check, Action<SKCanvas> draw) => draw(check.Canvas);
}
