using System.Reflection;
using Foundation.GUI.Core;

namespace Tessaven.Tools.Headless;

/// <summary>A screen that shows nothing and does nothing, to run the client without one of its own.</summary>
public class BlankScreen : DispatchProxy
{
    private bool _isShown;

    public static TMediator For<TMediator>() where TMediator : IUIMediator => Create<TMediator, BlankScreen>();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod!.Name is nameof(IUIMediator.Show) or nameof(IUIMediator.Hide))
        {
            _isShown = targetMethod.Name == nameof(IUIMediator.Show);
            (args![0] as Action)?.Invoke();
        }

        return targetMethod.ReturnType == typeof(bool)
            ? _isShown && targetMethod.Name == $"get_{nameof(IUIMediator.IsShown)}"
            : null;
    }
}
