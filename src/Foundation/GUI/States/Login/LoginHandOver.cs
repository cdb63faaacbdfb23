using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core;
using Foundation.GUI.States.Loading;

namespace Foundation.GUI.States.Login;

internal static class LoginHandOver
{
    /// <summary>The login screens are put away behind the curtain, so that they start afresh should the loading fail.</summary>
    public static void StartLoadApplication(IUIViewManager views, ICommandsProvider commands)
    {
        views.ShowView<IUILoadingOverlayMediator>(() => views.HideAllStackedViews());
        commands.PublishCommand(new StartLoadApplicationCmd());
    }
}
