/*
 * Registers one ApplicationMapper as the IMapper singleton.
 */
using Foundation.Common.DI;
using Foundation.Domain.GameConfig;
using Microsoft.Extensions.DependencyInjection;
using TessavenGameplay.Mapping;

namespace Foundation.Mapper;

public sealed class MapperInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services)
    {
        // Profiles are tried in the order added here, so where two know the same conversion the
        // earlier one does it.
        var mapper = new ApplicationMapper()
            .AddProfile(new LocalStorageMapProfile().Map)
            .AddProfile(ConfigMapProfile.Map)
            .AddProfile(TessavenMappingProfile.Map);
        services.AddSingleton<IMapper>(mapper);
    }
}
