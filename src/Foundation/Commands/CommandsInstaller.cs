/*
 * Binds one shared CommandsProvider, so that publishers and receivers from the container meet in
 * the same registry.
 */
using Essentials.Tools.Commands;
using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Commands;

public sealed class CommandsInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton<ICommandsProvider, CommandsProvider>();
}
