using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;
using TessavenGameplay.Mapping;

namespace Foundation.Mapper;

public sealed class MapperInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<LocalStorageMapProfile>()
        .AddSingleton<IMapper, TessavenMapper>();
}
