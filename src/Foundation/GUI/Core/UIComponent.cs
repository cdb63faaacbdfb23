/*
 * Gives scene components an id, an interactable flag and control of their sibling order.
 * Initialize sets the first two, and subclasses react to the flag in UpdateInteraction.
 */
using System.Runtime.CompilerServices;
using Foundation.Common.Core;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

public interface IUIComponent : IActor
{
    bool IsInteractable { get; }
}

public abstract class UIComponent : BaseActor, IUIComponent
{
    private int _id;
    private bool _isInteractable;

    public bool IsInteractable => _isInteractable;

    /// <summary>
    /// Replaces an id set earlier, so SetId belongs after this call. The component is not
    /// interactable until then, unless SetInteractable says so.
    /// </summary>
    public virtual void Initialize() => (_id, _isInteractable) = (RuntimeHelpers.GetHashCode(this), true);

    public virtual void Release()
    {
    }

    public virtual Node GetSceneObject() => this;

    public virtual void SetId(int id) => _id = id;

    public virtual int GetId() => _id;

    public virtual void SetInteractable(bool isInteractable)
    {
        _isInteractable = isInteractable;
        UpdateInteraction(isInteractable);
    }

    protected virtual void UpdateInteraction(bool isInteractable)
    {
    }

    /// <summary>
    /// Goes through GetSceneObject, so an override can move another node. That returns a Node, so
    /// the call reaches Node's own method and does not recurse.
    /// </summary>
    public new virtual void SetSiblingIndex(int index) => GetSceneObject().SetSiblingIndex(index);

    public new virtual void SetAsFirstSibling() => GetSceneObject().SetAsFirstSibling();

    public new virtual void SetAsLastSibling() => GetSceneObject().SetAsLastSibling();
}
