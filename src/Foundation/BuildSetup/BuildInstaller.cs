using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.BuildSetup;

public sealed class BuildInstaller(BuildEnvironment environment) : IInstaller
{
    public void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(environment);
}
