using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

public abstract class UISelectionInputItem : Node;

/// <summary>Opens a view of items to choose from; a press anywhere else closes it. A subclass places the view.</summary>
public abstract class UISelectionInput<TView, TItem> : Node where TView : Node where TItem : UISelectionInputItem
{
    protected UISelectionInput(TView selectionView) => Add([SelectionBackground, SelectionView = selectionView.Hidden()]);

    protected TView SelectionView { get; }

    protected UISelectionInputBackground SelectionBackground { get; } = new();

    public virtual void Initialize() => SelectionBackground.Initialize();

    public void OnShowSelection()
    {
        SelectionBackground.Show(OnClose);
        SelectionView.Active = true;
    }

    public virtual void OnClose() => SelectionView.Active = false;
}

/// <summary>Lies unseen behind an open selection, and reaches over the whole screen from wherever that is.</summary>
public class UISelectionInputBackground : Node
{
    private const float Reach = 20000;

    private Action? _onClose;

    public UISelectionInputBackground()
    {
        (Name, IsFloating, Size, Active) = ("SelectionBackground", true, new(Reach), false);
        Pointer.Clicked += _ => OnClose();
    }

    public virtual void Initialize() => Active = false;

    public void Show(Action? onClose) => (_onClose, Active) = (onClose, true);

    public void OnClose()
    {
        _onClose?.Invoke();
        (_onClose, Active) = (null, false);
    }
}
