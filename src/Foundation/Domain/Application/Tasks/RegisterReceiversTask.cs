/*
 * Adds the injected ApplicationContext to the commands provider, so that it can receive the
 * commands that tasks publish.
 */
using Foundation.Application;
using Foundation.Common.Tasks;

namespace Foundation.Domain.Application.Tasks;

public sealed class RegisterReceiversTask(ApplicationContext context) : BaseApplicationTask
{
    public override void Execute()
    {
        base.Execute();
        CommandsProvider.AddReceiver(context);
    }
}
