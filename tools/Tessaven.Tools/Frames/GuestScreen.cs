using Tessaven.Platform.Headless;
using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.Frames;

/// <summary>A headless client whose frames the real window draws, each at its end.</summary>
internal sealed class GuestScreen : IDisposable
{
    private readonly SdlHost _window;

    public GuestScreen(SdlHost window)
    {
        var size = window.Platform.Window.Size;
        (_window, Client) = (window, new HeadlessHost((int)size.X, (int)size.Y));
        window.Guest = Client.Stage;
        Client.Loop.LateUpdated += Show;
    }

    public HeadlessHost Client { get; }

    /// <summary>One of so many frames is drawn.</summary>
    public int Stride { get; set; } = 1;

    public void Dispose()
    {
        _window.Guest = null;
        Client.Dispose();
    }

    private void Show()
    {
        if (Client.Stage.NeedsDraw && Client.Loop.FrameCount % Stride == 0)
            _window.ShowFrame();
    }
}
