using static SDL.SDL3;

namespace Tessaven.Platform.Sdl;

/// <summary>A device could not be used. The message is one line, fit to show to the player.</summary>
public sealed class SdlException(string problem) : Exception($"{problem} ({SDL_GetError()}).");
