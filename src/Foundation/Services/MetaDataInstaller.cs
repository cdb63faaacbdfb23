/*
 * Registers the authored content and the service over it as singletons, so MetaDataReader reads
 * once, when the content is first resolved from the container.
 */
using Foundation.Common.DI;
using Foundation.Domain.GameConfig;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Assets;

namespace Foundation.Services;

public sealed class MetaDataInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton(provider => new MetaDataReader(provider.GetRequiredService<AssetStore>()).Read())
        .AddSingleton<IGameMetaDataService, GameMetaDataService>();
}
