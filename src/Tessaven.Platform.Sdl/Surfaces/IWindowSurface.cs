using SkiaSharp;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Sdl.Surfaces;

/// <summary>How drawing reaches the window.</summary>
internal interface IWindowSurface : IFrameSurface, IDisposable
{
    string Name { get; }

    void Present();

    /// <summary>A surface off the screen that draws as the window's does, for a check to draw a frame whole.</summary>
    SKSurface? NewCheckSurface(int width, int height);

    /// <summary>Draws a frame whole on a surface from <see cref="NewCheckSurface"/>, as a whole frame of the window is drawn.</summary>
    void DrawCheck(SKSurface check, Action<SKCanvas> draw) => draw(check.Canvas);
}
