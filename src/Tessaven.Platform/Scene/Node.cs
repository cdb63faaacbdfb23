using System.Collections;
using System.Runtime.InteropServices;

namespace Tessaven.Platform.Scene;

/// <summary>An object of the scene tree. Later children are drawn above earlier ones.</summary>
public partial class Node : IEnumerable
{
    private readonly List<Node> _children = [];
    private List<Component>? _components;

    public string? Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The stage whose tree holds this node, if any.</summary>
    public Stage? Stage { get; private set; }

    /// <summary>The node's own switch. An inactive node is not drawn, takes no input and leaves no gap in a row.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            InvalidateLayout();
            RefreshPresence();
        }
    } = true;

    /// <summary>On a stage and active, like all of its ancestors.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <summary>Adds a child, which is also what a collection initializer does. Blocks pass it on to their content.</summary>
    public virtual void Add(Node child) => child.SetParent(this);

    public void Add(IEnumerable<Node> children)
    {
        foreach (var child in children)
            Add(child);
    }

    /// <summary>Moves the node to the last place under <paramref name="parent"/>, or out of the tree.</summary>
    public virtual void SetParent(Node? parent, bool worldPositionStays = false)
    {
        if (parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException("A node cannot be put inside itself.", nameof(parent));

        var world = worldPositionStays ? LocalToWorld : default;
        Parent?._children.Remove(this);
        InvalidateLayout();
        Parent = parent;
        parent?._children.Add(this);
        InvalidateLayout();
        if (worldPositionStays)
            MoveToWorld(world);
        RefreshPresence();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } parent)
            return;

        parent._children.Remove(this);
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
        parent.InvalidateLayout();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Takes the node and all below it out of the scene for good.</summary>
    public virtual void Destroy()
    {
        if (IsDestroyed)
            return;

        SetParent(null);
        IsDestroyed = true;
        DestroyChildren();
        OnDestroy();
        foreach (var component in _components ?? [])
            component.OnDestroy();
        Layer?.Dispose();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This node or its nearest ancestor of the given kind.</summary>
    public T? FindAbove<T>() where T : class => this as T ?? Parent?.FindAbove<T>();

    /// <summary>Everything below this node, active or not, in drawing order.</summary>
    public IEnumerable<Node> Descendants() => _children.SelectMany(child => child.Descendants().Prepend(child));

    public T? GetComponent<T>() where T : Component => _components?.Find(static component => component is T) as T;

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Node = this;
        (_components ??= []).Add(component);
        if (IsActiveInHierarchy)
            Enable(component);
        return component;
    }

    public void RemoveComponent(Component component)
    {
        if (_components?.Remove(component) != true)
            return;

        if (IsActiveInHierarchy)
            Disable(component);
        component.OnDestroy();
    }

    public override string ToString() => Name ?? GetType().Name;

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    /// <summary>The node has become active on a stage.</summary>
    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void BecomeRootOf(Stage stage)
    {
        Stage = stage;
        IsActiveInHierarchy = true;
    }

    private void RefreshPresence()
    {
        var stage = Parent?.Stage;
        var isPresent = Active && Parent is { IsActiveInHierarchy: true };
        if (stage == Stage && isPresent == IsActiveInHierarchy)
            return;

        if (IsActiveInHierarchy)
            Leave();
        Stage = stage;
        if (isPresent)
            Enter();
        for (var index = 0; index < _children.Count; index++)
            _children[index].RefreshPresence();
    }

    private void Enter()
    {
        IsActiveInHierarchy = true;
        Stage!.NoteArrival();
        Stage.StartCalling(this as IFrameListener);
        for (var index = 0; index < _components?.Count; index++)
            Enable(_components[index]);
        OnEnable();
    }

    private void Leave()
    {
        IsActiveInHierarchy = false;
        Stage!.StopCalling(this as IFrameListener);
        Layer?.Reset();
        for (var index = 0; index < _components?.Count; index++)
            Disable(_components[index]);
        OnDisable();
    }

    private void Enable(Component component)
    {
        Stage!.StartCalling(component as IFrameListener);
        component.OnEnable();
    }

    private void Disable(Component component)
    {
        Stage!.StopCalling(component as IFrameListener);
        component.OnDisable();
    }
}
