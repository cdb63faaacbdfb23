using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.Frames;

/// <summary>Something to measure in the real window.</summary>
internal interface IFrameScene : IAsyncDisposable
{
    string Name { get; }

    /// <summary>Builds the scene and sets it moving. Measuring starts when the task has ended.</summary>
    Task Start(SdlHost host);

    ValueTask IAsyncDisposable.DisposeAsync() => ValueTask.CompletedTask;
}
