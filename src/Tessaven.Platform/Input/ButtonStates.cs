namespace Tessaven.Platform.Input;

/// <summary>Which keys or buttons are held, and which went down or up in this frame.</summary>
internal sealed class ButtonStates<T> where T : struct, Enum
{
    public HashSet<T> Held { get; } = [];

    public HashSet<T> Pressed { get; } = [];

    public HashSet<T> Released { get; } = [];

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
    }

    public void Press(T button)
    {
        if (Held.Add(button))
            Pressed.Add(button);
    }

    public void Release(T button)
    {
        if (Held.Remove(button))
            Released.Add(button);
    }
}
