using Foundation.Common.DI;
using Foundation.Domain.GameConfig;
using Microsoft.Extensions.DependencyInjection;
using TessavenGameplay.Mapping;

namespace Foundation.Mapper;

public sealed class MapperInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services)
    {
        var localStorage = new LocalStorageMapProfile();
        var mapper = new ApplicationMapper()
            .AddProfile(localStorage.Map)
            .AddProfile(ConfigMapProfile.Map)
            .AddProfile(TessavenMappingProfile.Map);
        services.AddSingleton(localStorage).AddSingleton<IMapper>(mapper);
    }
}
