using Essentials.Tools.Tasks;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Common.Tasks;

/// <summary>Builds tasks with their collaborators; a task needs no binding of its own.</summary>
public sealed class TaskFactory(IServiceProvider services)
{
    public T Create<T>() where T : JobTask
    {
        var task = ActivatorUtilities.CreateInstance<T>(services);
        (task as BaseApplicationTask)?.Inject(services);
        return task;
    }
}
