/*
 * Registers the realtime hub and its controller for dependency injection, each created once per
 * container on first request. Asking for the base hub interface resolves the multiplayer one, so
 * both names share a single connection object.
 */
using Essentials.Tools.Commands;
using Foundation.BuildSetup.Environment;
using Foundation.Common.DI;
using Foundation.Server.Common;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Loop;

namespace Foundation.Hubs;

public sealed class HubsInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<IMultiplayerHub>(container =>
        {
            // The hub takes its dependencies through Construct, not a constructor, so this must
            // run before the hub is handed out.
            var hub = new MultiplayerHub();
            hub.Construct(container.GetRequiredService<BuildEnvironment>(), container.GetRequiredService<ICommandsProvider>(),
                container.GetRequiredService<TokenStore>(), container.GetRequiredService<NetworkActivity>(),
                container.GetRequiredService<FrameLoop>());
            return hub;
        })
        .AddSingleton<IBaseHub>(container => container.GetRequiredService<IMultiplayerHub>())
        .AddSingleton<IMultiplayerHubController, MultiplayerHubController>();
}
