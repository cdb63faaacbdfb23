using Foundation.Common.DI;
using Foundation.Logger.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Tessaven.Desktop;

/// <summary>
/// Binds nothing: once the client keeps its log, it writes there how the window draws, and why where it might have drawn
/// otherwise, for whoever reads the log after a complaint about speed or about what the window shows.
/// </summary>
public sealed class DrawingNoteInstaller(string? drawingNote) : IInstaller
{
    public void InstallBindings(IServiceCollection services)
    {
        if (drawingNote is not null)
            LogUtility.Log(drawingNote);
    }
}
