/*
 * Pins down the order in which the view manager shows, hides, focuses and closes views. Bind
 * registers small test views and mediators together with one list of strings, and the mediators
 * write each hook, focus change and back request to that list. A test opens and hides views or
 * presses Escape, then compares the joined journal with the expected text. Hook entries start in
 * lower case, while focus and back entries start with the mediator's type name, which lets some
 * tests filter for the latter.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.Core.Screens;
using Foundation.GUI.DI;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Foundation.Tests.GUI;

public sealed class ViewLifeCycleTests() : ViewFixture(Bind)
{
    public interface ISheetView : IUIFullScreenPopupView;

    public interface IBoardView : IUIView;

    public interface ITrade : IUIMediator;

    public interface IDiscard : IUIMediator;

    public interface IBoard : IUIMediator;

    public interface ILeave : IUIMediator;

    /// <summary>
    /// The container holds this list as a singleton, so it is the same one that the mediators
    /// received in their constructors.
    /// </summary>
    private List<string> Journal => Get<List<string>>();

    [Fact]
    public void A_popup_runs_its_hooks_in_order_and_hears_commands_only_while_shown()
    {
        // The camera is no view, so nothing else registers it for commands.
        Get<ICommandsProvider>().AddReceiver(new Camera(Journal));

        Host.Run(() => Views.ShowView<ITrade>(() => Journal.Add("shown"), "wood"));
        // Sent while the opening transition still runs: the popup hears commands from the start of
        // its activation. The second command, sent just after the hide began, leaves no "heard".
        Publish(new LobbyTimerStartedCmd(1));
        Settle();
        Host.Run(() => Views.HideView<ITrade>(() => Journal.Add("hidden")));
        Publish(new LobbyTimerStartedCmd(2));
        Settle();

        AssertJournal("init, data wood, activating, heard, camera off, active, shown, camera on, deactivating, inactive, hidden");
    }

    [Fact]
    public void A_repeated_show_only_refocuses_and_a_later_one_reuses_the_view()
    {
        Open<ITrade>("wood");
        Journal.Clear();

        // The popup is already open, so "clay" never reaches SetupData and only the focus is
        // reported.
        Open<ITrade>("clay");
        // A forced hide needs no Settle: both deactivation hooks are in the journal before "wool"
        // is set up. The missing "init" and the single child of the layout show that the view was
        // kept.
        Host.Run(() => Views.HideView<ITrade>(forced: true));
        Open<ITrade>("wool");

        AssertJournal("Trade focused, deactivating, inactive, data wool, activating, active");
        Assert.Single(Views.GetLayout(UIViewGroup.Popup).Children);
    }

    [Fact]
    public void Showing_during_a_hide_finishes_the_hide_first()
    {
        Open<ITrade>("wood");
        Host.Run(() => Views.HideView<ITrade>(() => Journal.Add("hidden")));
        // Five steps leave the transition unfinished, so "inactive" is still to come after the
        // journal is cleared.
        Host.Step(5);
        Journal.Clear();

        Open<ITrade>("clay");

        AssertJournal("inactive, hidden, data clay, activating, active");
        // The interrupted hide must not leave the reopened popup invisible or deaf to clicks.
        Assert.True(Views.GetView<ITrade>().IsShown && Host.CanClick("Close"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_during_a_show_finishes_the_show_first(bool forced)
    {
        Host.Run(() => Views.ShowView<ITrade>(() => Journal.Add("shown"), "wood"));
        Host.Step(5);
        Journal.Clear();

        // Even a forced hide may not skip the rest of the show: "active" and the show's callback
        // come before the first deactivation hook.
        Host.Run(() => Views.HideView<ITrade>(() => Journal.Add("hidden"), forced));
        Settle();

        AssertJournal("active, shown, deactivating, inactive, hidden");
        Assert.False(Views.GetView<ITrade>().IsShown || Host.IsShown("Close"));
    }

    [Fact]
    public void A_second_hide_joins_the_first_and_both_are_called_back()
    {
        Open<ITrade>("wood");
        Journal.Clear();

        // Both hides start before any time passes. The hooks run once, and the callbacks follow in
        // the order of the calls.
        Host.Run(() => Views.HideView<ITrade>(() => Journal.Add("first")));
        Host.Run(() => Views.HideView<ITrade>(() => Journal.Add("second")));
        Settle();

        AssertJournal("deactivating, inactive, first, second");
    }

    [Fact]
    public void A_view_without_a_transition_completes_inside_the_call_and_may_be_hidden_from_its_callback()
    {
        var board = Views.GetView<IBoard>();

        // There is no Settle, as everything has to happen within this call. The callback runs
        // while IsShown still reads false, and a Hide made there must hold after Show returns.
        Host.Run(() => board.Show(() =>
        {
            Journal.Add($"shown {board.IsShown}");
            board.Hide();
        }));

        AssertJournal("shown False");
        Assert.False(board.IsShown || Host.IsShown("Board"));
    }

    [Fact]
    public void Escape_closes_popups_from_the_top_and_then_goes_to_the_screen()
    {
        Open<IBoard>();
        Open<IDiscard>();
        Open<ITrade>();
        // The first Escape closes Trade and gives the focus back to Discard. Discard doesn't allow
        // the back trigger, so the second one neither closes it nor falls through to the board,
        // which hears Escape only once Discard is hidden.
        Host.PressKey(Key.Escape);
        Host.PressKey(Key.Escape);
        Assert.True(Views.GetView<IDiscard>().IsShown);

        Host.Run(() => Views.HideView<IDiscard>());
        Host.PressKey(Key.Escape);

        Journal.RemoveAll(entry => char.IsLower(entry[0]));
        AssertJournal("Discard unfocused, Trade back, Discard focused, Board back");
    }

    [Fact]
    public void A_popup_that_is_asked_for_again_comes_to_the_front()
    {
        Open<ITrade>();
        Open<IDiscard>();
        Open<ITrade>();

        // Both popups have a button named Close, and the click must land on the one in front.
        // Trade was asked for last, so Trade goes and Discard stays.
        Host.Click("Close");

        Assert.Equal((false, true), (Views.GetView<ITrade>().IsShown, Views.GetView<IDiscard>().IsShown));
    }

    [Fact]
    public void After_all_popups_are_hidden_Escape_reaches_the_screen_at_once()
    {
        Open<IBoard>();
        Open<IDiscard>();
        Open<ITrade>();
        // There is no Settle after this call, so the popups must be gone at once. The board stays
        // because it isn't stacked.
        Host.Run(() => Views.HideAllStackedViews());
        Assert.False(Host.IsShown("Close"));
        Journal.Clear();

        Host.PressKey(Key.Escape);

        AssertJournal("Board back");
    }

    [Fact]
    public void A_popup_that_opens_another_on_Escape_leaves_the_new_one_on_top()
    {
        Open<IBoard>();
        Open<ILeave>();

        // Leave's Back shows Trade while this Escape is still being handled. The manager has to
        // close Leave and not whatever is on top by then, or Trade would vanish as soon as it
        // opened.
        Host.PressKey(Key.Escape);
        Assert.Equal((false, true), (Views.GetView<ILeave>().IsShown, Views.GetView<ITrade>().IsShown));
        Host.PressKey(Key.Escape);
        Host.PressKey(Key.Escape);

        Assert.False(Views.GetView<ITrade>().IsShown);
        Journal.RemoveAll(entry => char.IsLower(entry[0]));
        AssertJournal("Leave back, Leave unfocused, Trade back, Board back");
    }

    [Fact]
    public void A_popup_that_fails_to_open_does_not_swallow_Escape()
    {
        Open<IBoard>();
        // The popup refuses a payload that is a plain string. The failed view must not stay on the
        // stack, where it would catch the next Escape in place of the board.
        Assert.Throws<ArgumentException>(() => Open<IUIPopupMediator>("no message"));
        Journal.Clear();

        Host.PressKey(Key.Escape);

        AssertJournal("Board back");
    }

    [Fact]
    public void Layers_are_drawn_from_the_screen_up_to_the_overlay()
    {
        UIViewGroup[] order = [UIViewGroup.Screen, UIViewGroup.TopPanel, UIViewGroup.Popup, UIViewGroup.Overlay];

        // Siblings with a higher index are drawn later, so the overlay covers all the other
        // layers.
        Assert.Equal([0, 1, 2, 3], order.Select(group => Views.GetLayout(group).SiblingIndex));
        Assert.Throws<KeyNotFoundException>(() => Views.GetLayout(UIViewGroup.None));
    }

    /// <summary>
    /// It is static because it is passed to the base constructor, before this object can be used.
    /// Three mediators share the class SheetView, each registered under its own interface.
    /// </summary>
    private static void Bind(IServiceCollection services) => services
        .AddSingleton(new List<string>())
        .AddView(typeof(SheetView), new(typeof(ISheetView), typeof(ITrade), typeof(Trade)))
        .AddView(typeof(SheetView), new(typeof(ISheetView), typeof(IDiscard), typeof(Discard)))
        .AddView(typeof(SheetView), new(typeof(ISheetView), typeof(ILeave), typeof(Leave)))
        .AddView(typeof(BoardView), new(typeof(IBoardView), typeof(IBoard), typeof(Board)));

    private void AssertJournal(string expected) => Assert.Equal(expected, string.Join(", ", Journal));

    private sealed class SheetView : UIFullScreenPopupView, ISheetView
    {
        protected override Node Build() => new Dialog("Sheet", OnBackButtonPressed);
    }

    private sealed class BoardView : UIScreenView, IBoardView
    {
        protected override Node Build() => new Node { Name = "Board" };
    }

    private sealed class Board(List<string> journal) : UIScreenMediator<IBoardView>, IBoard
    {
        /// <summary>
        /// Being outside the stack, the board survives HideAllStackedViews and gets Escape only
        /// when no popup takes it.
        /// </summary>
        public override bool IsStacked => false;

        public override void Back() => journal.Add("Board back");
    }

    private sealed class Discard(List<string> journal) : Trade(journal), IDiscard
    {
        /// <summary>
        /// Escape stops at this popup without closing it.
        /// </summary>
        public override bool BackTriggerAllowed => false;
    }

    // Its Back asks for another popup, as a leave-or-stay question does.
    private sealed class Leave(List<string> journal) : Trade(journal), ILeave
    {
        public override void Back()
        {
            base.Back();
            ViewManager.ShowView<ITrade>();
        }
    }

    /// <summary>
    /// Base of the popup mediators here. Entries take the name from GetType, so Discard and Leave
    /// report under their own names.
    /// </summary>
    private class Trade(List<string> journal)
        : UIFullScreenPopupMediator<ISheetView>, ITrade, ICommandReceiver<LobbyTimerStartedCmd>
    {
        public void OnCommandReceived(LobbyTimerStartedCmd command) => journal.Add("heard");

        /// <summary>
        /// This only writes to the journal, so the closing that follows an Escape is not done here.
        /// </summary>
        public override void Back() => journal.Add($"{GetType().Name} back");

        public override void Focused() => journal.Add($"{GetType().Name} focused");

        public override void UnFocused() => journal.Add($"{GetType().Name} unfocused");

        protected override void SetupData(object?[] payload) => journal.Add($"data {payload.FirstOrDefault()}");

        protected override void Initialize() => Note(base.Initialize, "init");

        protected override void OnActivationStarted() => Note(base.OnActivationStarted, "activating");

        protected override void OnActivationCompleted() => Note(base.OnActivationCompleted, "active");

        protected override void OnDeactivationStarted() => Note(base.OnDeactivationStarted, "deactivating");

        protected override void OnDeactivationCompleted() => Note(base.OnDeactivationCompleted, "inactive");

        /// <summary>
        /// The base hook runs first, so anything it publishes or triggers stands in the journal
        /// ahead of the hook's own entry.
        /// </summary>
        private void Note(Action hook, string entry)
        {
            hook();
            journal.Add(entry);
        }
    }

    private sealed class Camera(List<string> journal) : ICommandReceiver<ActivateMapCmd>
    {
        public void OnCommandReceived(ActivateMapCmd command) => journal.Add(command.IsActive ? "camera on" : "camera off");

        public bool IsActiveToReceive() => true;
    }
}
