/*
 * Resolves view mediators from the service container; a type that is not registered throws instead
 * of giving null.
 */
using Foundation.GUI.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.GUI;

public interface IViewMediatorFactory
{
    IUIMediator Create<T>() where T : IUIMediator;
}

public sealed class ViewMediatorFactory(IServiceProvider container) : IViewMediatorFactory
{
    public IUIMediator Create<T>() where T : IUIMediator => container.GetRequiredService<T>();
}
