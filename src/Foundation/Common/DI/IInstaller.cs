using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Common.DI;

/// <summary>Declares the bindings of one area of the client. Nothing is built until it is first resolved.</summary>
public interface IInstaller
{
    void InstallBindings(IServiceCollection services);
}

public static class InstallerExtensions
{
    public static IServiceCollection Install<TInstaller>(this IServiceCollection services) where TInstaller : IInstaller, new() =>
        services.Install(new TInstaller());

    public static IServiceCollection Install(this IServiceCollection services, IInstaller installer)
    {
        installer.InstallBindings(services);
        return services;
    }
}
