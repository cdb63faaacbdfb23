/*
 * Puts screen mediators in the Screen group, which selects their views' layout.
 */
namespace Foundation.GUI.Core.Screens;

public abstract class UIScreenView : UIView;

public abstract class UIScreenMediator<TView> : UIMediator<TView> where TView : class, IUIView
{
    public override UIViewGroup Group => UIViewGroup.Screen;
}
