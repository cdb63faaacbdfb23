/*
 * Registers the domain layer with the service container. DomainInstaller is the entry point: it
 * adds the application, player and configuration services itself, then runs one installer per
 * area. The registrations are singletons, so the screens and tasks that ask for a repository share
 * one instance and its state.
 */
using Foundation.Common.DI;
using Foundation.Domain.Application;
using Foundation.Domain.Game;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Lobby;
using Foundation.Domain.Login;
using Foundation.Domain.Map;
using Foundation.Domain.Settings;
using Foundation.Domain.User;
using Foundation.Hubs;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Domain;

public sealed class DomainInstaller : IInstaller
{
    /// <summary>
    /// Order matters only when a service type is registered twice, because the container then
    /// resolves the last one. A singleton lives as long as the container, so it must not take a
    /// scoped service in its constructor.
    /// </summary>
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<IApplicationRepository, ApplicationRepository>()
        .AddSingleton<ApplicationTasksProvider>()
        .AddSingleton<PlayerTasksProvider>()
        .AddSingleton<IGameMetaConfigRepository, GameMetaConfigRepository>()
        .AddSingleton<IGameMetaConfigService, GameMetaConfigService>()
        .Install<MapInstaller>()
        .Install<HubsInstaller>()
        .Install<LoginInstaller>()
        .Install<UserInstaller>()
        .Install<GameInstaller>()
        .Install<LobbyInstaller>()
        .Install<SettingsInstaller>();
}

internal sealed class MapInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton<IMapsRepository, MapsRepository>();
}

internal sealed class UserInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton<IUserRepository, UserRepository>();
}

internal sealed class GameInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton<GameTasksProvider>();
}

/// <summary>
/// The repository is registered by its interface, but the tasks provider by its class, so callers
/// ask for LobbyTasksProvider directly.
/// </summary>
internal sealed class LobbyInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<LobbyTasksProvider>()
        .AddSingleton<ILobbyRepository, LobbyRepository>();
}

internal sealed class SettingsInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<ISettingsRepository, SettingsRepository>()
        .AddSingleton<SettingsTasksProvider>();
}
