/*
 * Binds one shared RoutineManager, on which TaskService starts the coroutines for delayed tasks.
 */
using Essentials.Tools.Routine;
using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Common.Tasks;

public sealed class RoutineInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services.AddSingleton<IRoutineManager, RoutineManager>();
}
