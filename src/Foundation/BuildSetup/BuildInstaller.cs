/*
 * Binds the default build environment as a singleton, looking it up during installation, so an
 * unlisted default throws there.
 */
using Foundation.BuildSetup.Environment;
using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.BuildSetup;

public sealed class BuildInstaller(BuildEnvironmentSetup setup) : IInstaller
{
    public void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(setup.GetBuildEnvironment());
}
