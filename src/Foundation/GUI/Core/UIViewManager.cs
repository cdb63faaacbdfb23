/*
 * Keeps one mediator per requested mediator type and a stack of open stacked views, whose last
 * entry is the top. Initialize comes first, because it builds the layer nodes that GetLayout looks
 * up and starts listening for keys. ShowView moves a stacked mediator to the top before showing
 * it, while HideView, HideAllStackedViews and Back take views off. Escape reaches Back, which
 * closes the top view or, with an empty stack, is passed to the shown mediators.
 */
using Essentials.Utils;
using Foundation.GUI.Core.Avatar;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

public sealed class UIViewManager(Stage stage, IViewMediatorFactory viewMediatorFactory) : IUIViewManager
{
    private static readonly BlurMaterial Blur = new(Sigma: 3);
    private static readonly UIViewGroup[] DrawingOrder =
        [UIViewGroup.Screen, UIViewGroup.TopPanel, UIViewGroup.Popup, UIViewGroup.Overlay];

    private readonly Dictionary<UIViewGroup, Node> _layouts = [];
    /// <summary>
    /// Insertion order is kept, so Back visits shown mediators in the order in which they were
    /// first requested.
    /// </summary>
    private readonly OrderedDictionary<Type, IUIMediator> _existViews = [];
    private readonly List<IUIMediator> _stackedViews = [];
    private readonly Dictionary<Guid, UIGamePlayerAvatarModel> _players = [];
    /// <summary>
    /// The mediator whose Back is running in Leave. Unstack and HideAllStackedViews clear it, which
    /// tells Leave that the view has already been closed.
    /// </summary>
    private IUIMediator? _leaving;

    public event Action? StackChanged;

    public bool IsInitialized { get; private set; }

    public UIPlayerAvatarModel? MyPlayer { get; private set; }

    public bool HasStackedViews => Top is not null;

    private IUIMediator? Top => _stackedViews.LastOrDefault();

    public void Initialize()
    {
        // A second run would add the layers again and subscribe twice, so that one Escape would go
        // back two steps.
        if (IsInitialized)
            return;

        foreach (var group in DrawingOrder)
            stage.Root.Add(_layouts[group] = new Node { Name = $"{group}Layer", Anchor = Anchor.Fill });
        CameraUtility.SetupUICamera(stage);
        BlurUtility.SetMaterial(Blur);
        stage.KeyPressed += OnKeyPressed;
        IsInitialized = true;
    }

    public Node GetLayout(UIViewGroup viewGroup) => _layouts[viewGroup];

    public void AddViewToLayout(Node viewTransform, UIViewGroup viewGroup) =>
        viewTransform.SetParent(GetLayout(viewGroup), worldPositionStays: true);

    public TMediator GetView<TMediator>() where TMediator : IUIMediator
    {
        if (!_existViews.TryGetValue(typeof(TMediator), out var mediator))
            _existViews[typeof(TMediator)] = mediator = viewMediatorFactory.Create<TMediator>();
        return (TMediator)mediator;
    }

    public void ShowView<TMediator>(Action? onComplete = null, params object?[] payload) where TMediator : IUIMediator
    {
        var mediator = GetView<TMediator>();
        if (mediator.IsStacked)
        {
            // Removing it first keeps a mediator from being listed twice: with [A, B], showing A
            // gives [B, A], and B is told that it lost focus.
            _stackedViews.Remove(mediator);
            Top?.UnFocused();
            _stackedViews.Add(mediator);
            StackChanged?.Invoke();
        }

        try
        {
            mediator.Show(onComplete, payload);
        }
        catch
        {
            // Left on the stack, a view that never appeared would swallow Escape.
            if (!mediator.IsShown)
                Unstack(mediator);
            throw;
        }
    }

    public void HideView<TMediator>(Action? onComplete = null, bool forced = false) where TMediator : IUIMediator
    {
        // A view that was never requested has nothing to hide, and onComplete is not called for
        // it.
        if (!_existViews.TryGetValue(typeof(TMediator), out var mediator))
            return;

        Unstack(mediator);
        mediator.Hide(onComplete, forced);
    }

    public void HideAllStackedViews(Action? onComplete = null)
    {
        // The stack is copied and emptied before anything hides, so no lower view gains focus
        // while those above it close. StackChanged is then raised once, even if nothing was
        // stacked.
        var stacked = _stackedViews.ToArray();
        _stackedViews.Clear();
        _leaving = null;
        foreach (var mediator in stacked)
            mediator.Hide(forced: true);
        StackChanged?.Invoke();
        onComplete?.Invoke();
    }

    public void Back()
    {
        if (Top is not { } top)
        {
            // Taken before any Back runs: what a screen's Back opens, such as the exit question, must not get it too.
            foreach (var mediator in _existViews.Values.Where(mediator => mediator.IsShown).ToArray())
                mediator.Back();
        }
        else if (top.BackTriggerAllowed)
        {
            Leave(top);
        }
    }

    public void SetPlayers(IEnumerable<UIGamePlayerAvatarModel> players)
    {
        _players.Clear();
        foreach (var player in players)
            _players[player.PlayerId] = player;
    }

    public void SetMyPlayer(UIPlayerAvatarModel player) => MyPlayer = player;

    public UIGamePlayerAvatarModel? GetPlayerById(Guid id) => _players.GetValueOrDefault(id);

    // A mediator's Back may itself close it and open others, or open it anew; those must stay.
    private void Leave(IUIMediator top)
    {
        _leaving = top;
        top.Back();
        // If Back hid the top itself, Unstack has cleared the field, and hiding here would close a
        // view that was just reopened.
        if (_leaving != top)
            return;

        top.Hide();
        Unstack(top);
    }

    private void Unstack(IUIMediator mediator)
    {
        if (mediator == _leaving)
            _leaving = null;
        // Read before the removal, which changes Top. With [A, B], removing B focuses A, but
        // removing A leaves B as it was.
        var wasTop = mediator == Top;
        if (_stackedViews.Remove(mediator))
            StackChanged?.Invoke();
        if (wasTop)
            Top?.Focused();
    }

    private void OnKeyPressed(Key key)
    {
        if (key == Key.Escape)
            Back();
    }
}
