using SDL;
using Tessaven.Platform.Loop;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tessaven.Platform.Sdl;

/// <summary>Waits between frames on the window's events, which another thread adds to in order to end a wait.</summary>
internal sealed unsafe class SdlFrameWaiter : IFrameWaiter
{
    public void Sleep(TimeSpan time) => Thread.Sleep(time);

    public void WaitForInput(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)Math.Ceiling(longest.TotalMilliseconds));

    public void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }
}
