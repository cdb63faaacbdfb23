using Essentials.Tools.Disposables;
using Tessaven.Platform.Scene;

namespace Foundation.Common.Core;

public interface IActor
{
    Node Transform { get; }

    /// <summary>Reads whether the actor is active in the scene; writes its own switch.</summary>
    bool IsActive { get; set; }

    void SetParent(Node? parent, bool worldPositionStays);
    void SetActive(bool active);
    void Destroy();
}

/// <summary>A scene object that services know through an interface, and whose subscriptions end with it.</summary>
public abstract class BaseActor : Node, IActor
{
    public virtual Node Transform => this;

    public virtual bool IsActive
    {
        get => IsActiveInHierarchy;
        set => Active = value;
    }

    protected DisposableTracker DisposableTracker { get; } = new();

    public virtual void SetActive(bool active)
    {
        if (!IsDestroyed)
            Active = active;
    }

    protected override void OnDestroy() => DisposableTracker.Dispose();
}
