using Foundation.GUI.Core;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen.Popups;

/// <summary>
/// A small view on the board screen that leaves the board in reach. Escape cancels it before it opens any menu.
/// </summary>
public abstract class BoardPopup : UIView, IKeyboardTarget, IFrameListener
{
    protected virtual bool CanCancel => true;

    public abstract void OnCancel();

    /// <summary>Hides the view if it is shown, at once unless it may fade.</summary>
    public void Close(bool forced = true)
    {
        if (Active)
            Hide(forced: forced);
    }

    public virtual void OnFrame(float deltaTime) => Stage!.Focus ??= this;

    bool IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        if (key != Key.Escape || !CanCancel)
            return false;

        OnCancel();
        return true;
    }
}
