/*
 * Binds the task system, actor creation and the player notices.
 */
using Foundation.Common.Core;
using Foundation.Common.Notices;
using Foundation.Common.Tasks;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Common.DI;

public sealed class CommonInstaller : IInstaller
{
    /// <summary>
    /// The open generic binding at the end lets a service ask for a Lazy of another service and
    /// build it on first use.
    /// </summary>
    public void InstallBindings(IServiceCollection services) => services
        .Install<TaskInstaller>()
        .AddTransient<IInstantiateActorCommand, InstantiateActorCommand>()
        .AddSingleton<PlayerNotices>()
        .AddSingleton<NoticePresenter>()
        .AddSingleton<StoreNotices>()
        .AddTransient(typeof(Lazy<>), typeof(LazyService<>));
}
