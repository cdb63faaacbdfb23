namespace TessavenGameplay.Triggers;

/// <summary>A trigger that names the player who acts.</summary>
public interface IPlayerTrigger
{
    Guid PlayerId { get; }
}
