using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform;
using Tessaven.Platform.Storage;

namespace Foundation.Common.DI;

/// <summary>Binds each facility of the platform by its own type, so that a service asks for only what it uses.</summary>
public sealed class PlatformInstaller(PlatformServices platform) : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton(platform)
        .AddSingleton(platform.Loop)
        .AddSingleton(platform.Loop.Clock)
        .AddSingleton(platform.Window)
        .AddSingleton(platform.Input)
        .AddSingleton(platform.Assets)
        .AddSingleton(platform.Localizer)
        .AddSingleton(platform.Audio)
        .AddSingleton(platform.Sounds)
        .AddSingleton(platform.Haptics)
        .AddSingleton(platform.Preferences)
        .AddSingleton<ISecretStore>(platform.Secrets);
}
