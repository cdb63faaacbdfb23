using Foundation.GUI.Core.Animation;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

/// <summary>A screen, popup or overlay: it owns its controls, raises events, and shows and hides with a transition.</summary>
public abstract class UIView : UIComponent, IUIView
{
    private Node? _content;
    private Image? _background;
    private Node? _animationRoot;
    private UIViewAnimationType _animationType;
    private Transition _transition;
    private bool _ignoredPointer;
    private Action? _onShowCompleted;
    private Action? _onHideCompleted;

    protected UIView() => (Anchor, Active) = (Anchor.Fill, false);

    public event Action? ShowStarted;
    public event Action? ShowCompleted;
    public event Action? HideStarted;
    public event Action? HideCompleted;

    private enum Transition
    {
        None,
        Showing,
        Hiding,
    }

    /// <summary>Set only by a view that marks a transition of its own; the show and hide of the base leave it alone.</summary>
    public virtual bool IsTransition { get; protected set; }

    /// <summary>What the transition moves. A view that leaves it unset gets its dialog's window, if its template is a dialog.</summary>
    public Node? AnimationRoot
    {
        get => _animationRoot;
        protected set => _animationRoot = value;
    }

    /// <summary>The transition. A view that leaves it unset gets the one that its template's kind asks for.</summary>
    public UIViewAnimationType AnimationType
    {
        get => _animationType;
        protected set => _animationType = value;
    }

    /// <summary>What shrinks a little under the pointer.</summary>
    protected virtual IEnumerable<Node> AnimationButtons =>
        Descendants().Where(node => node is Button and not (ListRow or Tab or DropDown));

    public override void Initialize()
    {
        base.Initialize();
        if (_content is not null)
            return;

        Add(_content = Build());
        _animationRoot ??= (_content as Dialog)?.Window;
        if (_animationType == UIViewAnimationType.None)
        {
            _animationType = _content switch
            {
                SidePanel => UIViewAnimationType.Window,
                Dialog => UIViewAnimationType.Popup,
                _ => UIViewAnimationType.None,
            };
        }

        foreach (var button in AnimationButtons)
            UIAnimationProvider.SetupButton(button);
    }

    public override void Release() => IsTransition = false;

    public virtual void Show(Action? onCompleted = null)
    {
        if (_content is null)
            Initialize();
        FinishTransition();
        (_transition, _onShowCompleted) = (Transition.Showing, onCompleted);
        SetAsLastSibling();
        OnShowStarted();
    }

    public virtual void Hide(Action? onComplete = null, bool forced = false)
    {
        if (_transition == Transition.Showing)
            FinishTransition();
        _onHideCompleted += onComplete;
        if (_transition == Transition.Hiding)
        {
            if (forced)
                FinishTransition();
            return;
        }

        _transition = Transition.Hiding;
        OnHideStarted();
        if (forced)
            OnHideCompleted();
        else
            PlayHideTransition();
    }

    /// <summary>A view that plays transitions of its own also overrides this.</summary>
    public virtual void FinishTransition()
    {
        if (IsShowingOrHiding)
            UIAnimationProvider.FinishView(this);
    }

    public void SetBackground(Sprite sprite)
    {
        if (_background is null)
        {
            Add(_background = new Image { Anchor = Anchor.Fill, Fit = SpriteFit.Cover });
            _background.SetAsFirstSibling();
        }

        _background.Sprite = sprite;
    }

    /// <summary>Whether the show or hide transition still runs.</summary>
    protected bool IsShowingOrHiding => _transition != Transition.None;

    /// <summary>The view's template. It is built once, when the view is initialised.</summary>
    protected abstract Node Build();

    protected virtual void OnShowStarted()
    {
        SetActive(true);
        ShowStarted?.Invoke();
        if (_transition == Transition.Showing)
            PlayShowTransition();
    }

    protected virtual void PlayShowTransition() => UIAnimationProvider.ShowView(this, OnShowCompleted);

    protected virtual void PlayHideTransition() => UIAnimationProvider.HideView(this, OnHideCompleted);

    protected virtual void OnShowCompleted() => End(ShowCompleted, ref _onShowCompleted);

    protected virtual void OnHideStarted()
    {
        // A second click must not reach a view that is already leaving.
        (_ignoredPointer, IgnoresPointer) = (IgnoresPointer, true);
        HideStarted?.Invoke();
    }

    protected virtual void OnHideCompleted()
    {
        IgnoresPointer = _ignoredPointer;
        SetActive(false);
        End(HideCompleted, ref _onHideCompleted);
    }

    // The callback is taken first, because it or a listener may start the next transition.
    private void End(Action? listeners, ref Action? pending)
    {
        (var callback, pending, _transition) = (pending, null, Transition.None);
        listeners?.Invoke();
        callback?.Invoke();
    }
}
