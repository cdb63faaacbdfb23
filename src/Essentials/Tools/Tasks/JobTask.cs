namespace Essentials.Tools.Tasks;

public enum TaskExecutionType : short
{
    None,

    /// <summary>Executed at once, without states or callbacks.</summary>
    OneShot,

    /// <summary>Run by the task manager from its next update.</summary>
    Scheduled,
}

/// <summary>A task that does its work in <see cref="Execute"/> and lasts until it marks itself complete.</summary>
public abstract class JobTask : TaskBase
{
    public abstract TaskExecutionType ExecutionType { get; }

    public abstract void Execute();

    public virtual void MarkAsComplete() => ConditionComplete = true;

    protected override void Run() => Execute();

    protected override void TickUpdate(float deltaTime)
    {
        if (State == TaskState.Started)
        {
            if (ElapsedTime < Delay)
            {
                TickEnter(deltaTime);
                return;
            }

            ElapsedTime = 0;
            ChangeState(TaskState.Running);
        }

        if (State != TaskState.Running)
            return;

        TickEnter(deltaTime);
        if (CheckCompletion())
            Stop(complete: true);
    }
}
