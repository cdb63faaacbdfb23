/*
 * Binds the task services as singletons; TaskService also needs the IRoutineManager that
 * RoutineInstaller binds.
 */
using Essentials.Tools.Tasks;
using Foundation.Common.DI;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Common.Tasks;

public sealed class TaskInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<TaskManager<JobTask>>()
        .AddSingleton<TaskFactory>()
        .AddSingleton<ITaskService, TaskService>();
}
