namespace TessavenGameplay.Core;

/// <summary>What the engine has to say besides its events: console lines, and why the running operation was refused.</summary>
public sealed class EngineJournal(Action<string> log)
{
    public string? Refusal { get; private set; }

    public void Log(string text) => log(text);

    /// <summary>The first reason is kept, since it is the most precise.</summary>
    public void Refuse(string reason) => Refusal ??= reason;

    public void ForgetRefusal() => Refusal = null;
}
