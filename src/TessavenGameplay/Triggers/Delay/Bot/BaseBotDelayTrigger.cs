namespace TessavenGameplay.Triggers.Delay.Bot;

/// <summary>A computer player's next step, which the host hands back to the engine after a delay.</summary>
public abstract record BaseBotDelayTrigger(Guid PlayerId) : BaseTrigger
{
    /// <summary>The pause before each step, so that people can follow what happens.</summary>
    public static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(1200);
}
