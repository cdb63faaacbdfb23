/*
 * Registers the debug panel, its options, the bug reporter and the tweak controller as singletons,
 * so the container builds each once, when first requested.
 */
using Foundation.Common.DI;
using Foundation.Logger.Report;
using Foundation.Tweaks.Options;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Debugging;

namespace Foundation.Tweaks;

public sealed class TweakInstaller : IInstaller
{
    /// <summary>
    /// The reporter's share callback ignores its first two arguments and invokes the third at once.
    /// </summary>
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<DebugPanel>()
        .AddSingleton<DebugOptions>()
        .AddSingleton<IBugReporterHandler>(_ => new LogReportExporter(shareLogMethod: static (_, _, shared) => shared(), url: ""))
        .AddSingleton<ITweakController, TweakController>();
}
