using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Hubs;

public sealed class HubsInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<IMultiplayerHub, MultiplayerHub>()
        .AddSingleton<IBaseHub>(container => container.GetRequiredService<IMultiplayerHub>())
        .AddSingleton<IMultiplayerHubController, MultiplayerHubController>();
}
