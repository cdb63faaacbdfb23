using System.Collections.Immutable;

namespace Foundation.Server.Common;

/// <summary>
/// A list of listeners: persistent ones hear every dispatch, once-listeners only the next. This base serves listeners that
/// do not know the argument types.
/// </summary>
public class BaseActionWrapper
{
    public event Action<BaseActionWrapper, object?[]?>? BaseListener;
    public event Action<BaseActionWrapper, object?[]?>? OnceBaseListener;

    public void AddListener(Action<BaseActionWrapper, object?[]?> listener)
    {
        if (!Holds(BaseListener, listener))
            BaseListener += listener;
    }

    public void AddOnce(Action<BaseActionWrapper, object?[]?> listener)
    {
        if (!Holds(OnceBaseListener, listener))
            OnceBaseListener += listener;
    }

    public void RemoveListener(Action<BaseActionWrapper, object?[]?> listener) => BaseListener -= listener;

    public void Dispatch(object?[]? args)
    {
        BaseListener?.Invoke(this, args);
        OnceBaseListener?.Invoke(this, args);
        OnceBaseListener = null;
    }

    public virtual IReadOnlyList<Type> GetTypes() => [];

    public virtual void RemoveAllListeners() => BaseListener = OnceBaseListener = null;

    private static bool Holds(Delegate? list, Delegate listener) => list?.GetInvocationList().Contains(listener) == true;
}

/// <summary>What the typed listener lists share, whatever their number of arguments.</summary>
public abstract class TypedActionWrapper<TListener> : BaseActionWrapper where TListener : Delegate
{
    private TListener? _listener;
    private TListener? _onceListener;

    public void AddListener(TListener listener) => Add(ref _listener, listener);

    public void AddOnce(TListener listener) => Add(ref _onceListener, listener);

    public void RemoveListener(TListener listener) => Remove(ref _listener, listener);

    protected void RemoveOnce(TListener listener) => Remove(ref _onceListener, listener);

    public override IReadOnlyList<Type> GetTypes() => typeof(TListener).GenericTypeArguments;

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        _listener = _onceListener = null;
    }

    protected void Dispatch(Action<TListener> call, object?[]? args)
    {
        if (_listener is { } persistent)
            call(persistent);
        if (_onceListener is { } once)
            call(once);
        _onceListener = null;
        Dispatch(args);
    }

    private static void Add(ref TListener? list, TListener listener) =>
        ImmutableInterlocked.Update(ref list, held => (TListener?)Delegate.Combine(held, listener));

    private static void Remove(ref TListener? list, TListener listener) =>
        ImmutableInterlocked.Update(ref list, held => (TListener?)Delegate.Remove(held, listener));
}

public sealed class ActionWrapper : TypedActionWrapper<Action>
{
    public event Action Listener { add => AddListener(value); remove => RemoveListener(value); }
    public event Action OnceListener { add => AddOnce(value); remove => RemoveOnce(value); }

    public void Dispatch() => Dispatch(listener => listener(), null);
}

public sealed class ActionWrapper<T> : TypedActionWrapper<Action<T>>
{
    public event Action<T> Listener { add => AddListener(value); remove => RemoveListener(value); }
    public event Action<T> OnceListener { add => AddOnce(value); remove => RemoveOnce(value); }

    public void Dispatch(T type1) => Dispatch(listener => listener(type1), [type1]);
}

public sealed class ActionWrapper<T, TU> : TypedActionWrapper<Action<T, TU>>
{
    public event Action<T, TU> Listener { add => AddListener(value); remove => RemoveListener(value); }
    public event Action<T, TU> OnceListener { add => AddOnce(value); remove => RemoveOnce(value); }

    public void Dispatch(T type1, TU type2) => Dispatch(listener => listener(type1, type2), [type1, type2]);
}

public sealed class ActionWrapper<T, TU, TV> : TypedActionWrapper<Action<T, TU, TV>>
{
    public event Action<T, TU, TV> Listener { add => AddListener(value); remove => RemoveListener(value); }
    public event Action<T, TU, TV> OnceListener { add => AddOnce(value); remove => RemoveOnce(value); }

    public void Dispatch(T type1, TU type2, TV type3) =>
        Dispatch(listener => listener(type1, type2, type3), [type1, type2, type3]);
}

public sealed class ActionWrapper<T, TU, TV, TW> : TypedActionWrapper<Action<T, TU, TV, TW>>
{
    public event Action<T, TU, TV, TW> Listener { add => AddListener(value); remove => RemoveListener(value); }
    public event Action<T, TU, TV, TW> OnceListener { add => AddOnce(value); remove => RemoveOnce(value); }

    public void Dispatch(T type1, TU type2, TV type3, TW type4) =>
        Dispatch(listener => listener(type1, type2, type3, type4), [type1, type2, type3, type4]);
}
