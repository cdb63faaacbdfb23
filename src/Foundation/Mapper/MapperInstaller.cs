using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Mapper;

public sealed class MapperInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton<LocalStorageMapProfile>();
}
