using Essentials.Interfaces;
using Essentials.Tools.Commands;
using Foundation.Logger;

namespace Foundation.LocalStorage;

public abstract class BaseLocalController(ICommandsProvider commandsProvider) : ILogged
{
    protected virtual LogGroupType LogGroupType => LogGroupType.Common;

    public virtual void Log(string logMessage) => LogUtility.Log(this, logMessage, LogGroupType);

    protected void PublishCommand<T>(T command) where T : BaseCommand => commandsProvider.PublishCommand(command);
}
