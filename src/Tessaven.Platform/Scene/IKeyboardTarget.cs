using Tessaven.Platform.Input;

namespace Tessaven.Platform.Scene;

/// <summary>A node that takes the keyboard when it is pressed.</summary>
public interface IKeyboardTarget
{
    void OnFocusChanged(bool hasFocus)
    {
    }

    /// <summary>True when the key has been used up.</summary>
    bool OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text)
    {
    }
}
