using Essentials.Interfaces;
using Foundation.GUI.Core;

namespace Foundation.GUI;

/// <summary>How the application's states and services show and hide views. Hiding does nothing until it is initialised.</summary>
public interface IViewService : IInitializable
{
    TMediator GetView<TMediator>() where TMediator : IUIMediator;
    void ShowView<TMediator>(Action? onShowComplete = null, params object?[] payload) where TMediator : IUIMediator;
    void HideView<TMediator>(Action? onHideComplete = null, bool forced = false) where TMediator : IUIMediator;
    void HideAllStackedViews(Action? onComplete = null);
}
