using Tessaven.Platform.Sdl;

namespace Tessaven.Tools.Frames;

/// <summary>Something to measure in the real window.</summary>
internal interface IFrameScene : IAsyncDisposable
{
    string Name { get; }

    /// <summary>Builds the scene and sets it moving. Measuring starts when the task has ended.</summary>
    Task Start(SdlHost host);

    /// <summary>
    /// Whether the frame just shown only went on with what was there: it started nothing, showed nothing new and heard no
    /// news. Such frames must not allocate.
    /// </summary>
    bool WasSteady => true;

    ValueTask IAsyncDisposable.DisposeAsync() => ValueTask.CompletedTask;
}
