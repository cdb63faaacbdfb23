/*
 * Carries a view through four commands, for the start and the completion of its show and hide, so
 * that a receiver can tell which view changed.
 */
using Essentials.Tools.Commands;
using Foundation.GUI.Core;

namespace Foundation.GUI.Messages;

public sealed class ViewShowStartedMsg(IUIView view) : BaseCommand
{
    public IUIView View { get; } = view;
}

public sealed class ViewShowCompletedMsg(IUIView view) : BaseCommand
{
    public IUIView View { get; } = view;
}

public sealed class ViewHideStartedMsg(IUIView view) : BaseCommand
{
    public IUIView View { get; } = view;
}

public sealed class ViewHideCompleted(IUIView view) : BaseCommand
{
    public IUIView View { get; } = view;
}
