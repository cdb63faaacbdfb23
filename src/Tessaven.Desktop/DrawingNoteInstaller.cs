using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Diagnostics;

namespace Tessaven.Desktop;

/// <summary>
/// Binds nothing: once the client keeps its log, it writes there why the window draws with the processor, for whoever
/// reads the log after a complaint about speed.
/// </summary>
public sealed class DrawingNoteInstaller(string? whyRaster) : IInstaller
{
    public void InstallBindings(IServiceCollection services)
    {
        if (whyRaster is not null)
            PlatformLog.Message($"Drawing with the processor: {whyRaster}");
    }
}
