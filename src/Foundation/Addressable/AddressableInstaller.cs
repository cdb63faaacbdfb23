using Essentials.Tools.Tasks;
using Foundation.Common.DI;
using Foundation.Common.Tasks;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Addressable;

public sealed class AddressableInstaller : IInstaller
{
    public void InstallBindings(IServiceCollection services) => services
        .AddSingleton<AssetSystem>()
        .AddSingleton<IAddressableService, AddressableService>()
        .AddSingleton<IAddressableController, AddressableController>()
        .AddSingleton<AddressableTaskProvider>();
}

public sealed class AddressableTaskProvider(ITaskService tasks) : BaseTasksProvider(tasks)
{
    public void PreloadAddressable() => Create<AddressablePreloadTask>().Invoke();
}

/// <summary>Every asset ships with the game, so there is nothing to fetch ahead; the task runs until its owner ends it.</summary>
public sealed class AddressablePreloadTask(IAddressableController addressableController) : BaseApplicationTask
{
    private readonly IAddressableController _addressableController = addressableController;

    private static void LoadContent(Action onComplete, Action<Exception> onFailed) => onComplete();
}
