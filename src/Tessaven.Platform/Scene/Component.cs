namespace Tessaven.Platform.Scene;

/// <summary>Behaviour or state that is attached to a node and follows its life.</summary>
public abstract class Component
{
    public Node Node { get; internal set; } = null!;

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}

/// <summary>A node or component that is called every frame while it is active on a stage.</summary>
public interface IFrameListener
{
    void OnFrame(float deltaTime);
}
