/*
 * Puts overlay mediators in the Overlay group, which selects the layout their views are created
 * under.
 */
namespace Foundation.GUI.Core.Overlay;

public interface IUIOverlayView : IUIView;

public abstract class UIOverlayView : UIView, IUIOverlayView;

public abstract class UIOverlayMediator<TView> : UIMediator<TView> where TView : class, IUIView
{
    public override UIViewGroup Group => UIViewGroup.Overlay;
}
