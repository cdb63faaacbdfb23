namespace TessavenGameplay.Core;

/// <summary>Whether the engine took an operation and, if it did not, why. A refused operation has changed nothing.</summary>
public readonly record struct ActionResult(string? Refusal)
{
    public bool IsAccepted => Refusal is null;
}
