/*
 * Makes TaskService call Execute directly instead of scheduling the task.
 */
using Essentials.Tools.Tasks;

namespace Foundation.Common.Tasks;

public abstract class OneShotApplicationTask : BaseApplicationTask
{
    public override TaskExecutionType ExecutionType => TaskExecutionType.OneShot;
}
