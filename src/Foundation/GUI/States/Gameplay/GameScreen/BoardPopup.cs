using Foundation.GUI.Core;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>A small view on the board screen that leaves the board in reach.</summary>
public abstract class BoardPopup : UIView, IFrameListener
{
    public abstract void OnCancel();

    /// <summary>Hides the view if it is shown, at once unless it may fade.</summary>
    public void Close(bool forced = true)
    {
        if (Active)
            Hide(forced: forced);
    }

    public virtual void OnFrame(float deltaTime)
    {
    }
}
