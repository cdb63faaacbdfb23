using SkiaSharp;

namespace Tessaven.Platform.Sdl.Surfaces;

/// <summary>How drawing reaches the window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    SKCanvas BeginFrame(int width, int height);

    void Present();
}
