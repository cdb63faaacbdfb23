using Essentials.Tools.Commands;
using Foundation.GUI.Core;

namespace Foundation.GUI.Messages;

public sealed record ViewShowStartedMsg(IUIView View) : BaseCommand;

public sealed record ViewShowCompletedMsg(IUIView View) : BaseCommand;

public sealed record ViewHideStartedMsg(IUIView View) : BaseCommand;

public sealed record ViewHideCompleted(IUIView View) : BaseCommand;
