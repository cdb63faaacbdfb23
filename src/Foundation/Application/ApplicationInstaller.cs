using Foundation.Commands;
using Foundation.Common.DI;
using Foundation.Domain;
using Foundation.LocalStorage;
using Foundation.Mapper;
using Foundation.Server;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Application;

/// <summary>Runs the installers of the client's services.</summary>
public sealed class ApplicationInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .Install<CommandsInstaller>()
        .Install<MapperInstaller>()
        .Install<CommonInstaller>()
        .Install<DomainInstaller>()
        .Install<LocalStorageInstaller>()
        .Install<ServerInstaller>();
}
