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

/// <summary>A listener list whose listeners take no arguments.</summary>
public sealed class ActionWrapper : BaseActionWrapper
{
    public event Action? Listener;
    public event Action? OnceListener;

    public void AddListener(Action listener) => Listener += listener;

    public void AddOnce(Action listener) => OnceListener += listener;

    public void RemoveListener(Action listener) => Listener -= listener;

    public void Dispatch()
    {
        Listener?.Invoke();
        OnceListener?.Invoke();
        OnceListener = null;
        Dispatch(null);
    }

    public override IReadOnlyList<Type> GetTypes() => [];

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        Listener = OnceListener = null;
    }
}

public sealed class ActionWrapper<T> : BaseActionWrapper
{
    public event Action<T>? Listener;
    public event Action<T>? OnceListener;

    public void AddListener(Action<T> listener) => Listener += listener;

    public void AddOnce(Action<T> listener) => OnceListener += listener;

    public void RemoveListener(Action<T> listener) => Listener -= listener;

    public void Dispatch(T type1)
    {
        Listener?.Invoke(type1);
        OnceListener?.Invoke(type1);
        OnceListener = null;
        Dispatch([type1]);
    }

    public override IReadOnlyList<Type> GetTypes() => [typeof(T)];

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        Listener = OnceListener = null;
    }
}

public sealed class ActionWrapper<T, TU> : BaseActionWrapper
{
    public event Action<T, TU>? Listener;
    public event Action<T, TU>? OnceListener;

    public void AddListener(Action<T, TU> listener) => Listener += listener;

    public void AddOnce(Action<T, TU> listener) => OnceListener += listener;

    public void RemoveListener(Action<T, TU> listener) => Listener -= listener;

    public void Dispatch(T type1, TU type2)
    {
        Listener?.Invoke(type1, type2);
        OnceListener?.Invoke(type1, type2);
        OnceListener = null;
        Dispatch([type1, type2]);
    }

    public override IReadOnlyList<Type> GetTypes() => [typeof(T), typeof(TU)];

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        Listener = OnceListener = null;
    }
}

public sealed class ActionWrapper<T, TU, TV> : BaseActionWrapper
{
    public event Action<T, TU, TV>? Listener;
    public event Action<T, TU, TV>? OnceListener;

    public void AddListener(Action<T, TU, TV> listener) => Listener += listener;

    public void AddOnce(Action<T, TU, TV> listener) => OnceListener += listener;

    public void RemoveListener(Action<T, TU, TV> listener) => Listener -= listener;

    public void Dispatch(T type1, TU type2, TV type3)
    {
        Listener?.Invoke(type1, type2, type3);
        OnceListener?.Invoke(type1, type2, type3);
        OnceListener = null;
        Dispatch([type1, type2, type3]);
    }

    public override IReadOnlyList<Type> GetTypes() => [typeof(T), typeof(TU), typeof(TV)];

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        Listener = OnceListener = null;
    }
}

public sealed class ActionWrapper<T, TU, TV, TW> : BaseActionWrapper
{
    public event Action<T, TU, TV, TW>? Listener;
    public event Action<T, TU, TV, TW>? OnceListener;

    public void AddListener(Action<T, TU, TV, TW> listener) => Listener += listener;

    public void AddOnce(Action<T, TU, TV, TW> listener) => OnceListener += listener;

    public void RemoveListener(Action<T, TU, TV, TW> listener) => Listener -= listener;

    public void Dispatch(T type1, TU type2, TV type3, TW type4)
    {
        Listener?.Invoke(type1, type2, type3, type4);
        OnceListener?.Invoke(type1, type2, type3, type4);
        OnceListener = null;
        Dispatch([type1, type2, type3, type4]);
    }

    public override IReadOnlyList<Type> GetTypes() => [typeof(T), typeof(TU), typeof(TV), typeof(TW)];

    public override void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        Listener = OnceListener = null;
    }
}
