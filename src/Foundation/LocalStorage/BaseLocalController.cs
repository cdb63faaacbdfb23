/*
 * Gives local controllers a shared way to log and to publish commands. Derived classes override
 * LogGroupType to choose the group their lines appear under.
 */
using Essentials.Interfaces;
using Essentials.Tools.Commands;
using Foundation.Logger.Core;

namespace Foundation.LocalStorage;

public abstract class BaseLocalController(ICommandsProvider commandsProvider) : ILogged
{
    public virtual void Log(string logMessage) => LogUtility.Log(this, logMessage, LogGroupType.ToString());

    protected virtual LogGroupType LogGroupType => LogGroupType.Common;

    protected void PublishCommand<T>(T command) where T : BaseCommand => commandsProvider.PublishCommand(command);
}
