/*
 * Registers the local storage services as singletons, so one save service, one session service and
 * one controller serve the whole container. LocalStorageInstaller is the entry point and runs the
 * other two installers before adding the controller.
 */
using Foundation.Common.DI;
using Foundation.LocalStorage.Save;
using Foundation.LocalStorage.Session;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.LocalStorage;

public sealed class LocalStorageInstaller : IInstaller
{
    /// <summary>
    /// The chain works because each call returns the service collection.
    /// </summary>
    public void InstallBindings(IServiceCollection services) => services
        .Install<SaveInstaller>()
        .Install<SessionInstaller>()
        .AddSingleton<ILocalStorageController, LocalStorageController>();
}

public sealed class SaveInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) =>
        services.AddSingleton<IGameDataSaveService, FileGameDataSaveService>();
}

public sealed class SessionInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton<ISessionService, InMemorySessionService>();
}
