/*
 * Plays the interface animations on a headless host and reads their effect from the scale, alpha
 * and position of plain nodes. A test starts an animation inside Host.Run, moves time on by
 * frames, by seconds or until all has settled, and then compares the node with the expected
 * values. Most tests share one node of 200 by 200, on which several animations may meet;
 * AnimatedView wraps it for those that need a whole view to show and hide.
 */
using System.Numerics;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.Animation.ShowHideAnimation;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.Tests.GUI;

public sealed class AnimationTests : ViewFixture
{
    private readonly Node _node = new() { Size = new(200) };

    /// <summary>
    /// The frames are half of a transition, so Popup takes 24 in all. The -100 of BottomSlide is
    /// half of the node's height of 200.
    /// </summary>
    [Theory]
    [InlineData(UIViewAnimationType.Popup, 12, 0.5f, 1, 0)]
    [InlineData(UIViewAnimationType.Window, 15, 1, 0.5f, 0)]
    [InlineData(UIViewAnimationType.BottomSlide, 12, 1, 1, -100)]
    public void A_transition_is_half_way_at_half_its_time(UIViewAnimationType type, int frames, float scale, float alpha, float y)
    {
        var view = Host.Show(new AnimatedView(_node, type));

        // Both directions pass through the same values at half time, so one set of numbers serves
        // for showing and hiding.
        foreach (var start in new Action[] { () => view.Show(), () => view.Hide() })
        {
            Host.Run(start);
            Host.Step(frames);
            // Scale, alpha and height are packed into one vector, so a single distance checks all
            // three at once.
            Assert.True(Vector3.Distance(new(scale, alpha, y), new(_node.Scale, _node.Alpha, _node.Position.Y)) < 0.01f);
            // One frame more than the second half, so that the transition is surely over and not
            // just at its last step.
            Host.Step(frames + 1);
            Assert.False(view.IsTransition);
        }

        Assert.False(view.IsActive);
    }

    [Fact]
    public void A_piece_that_never_appeared_is_gone_at_once_and_one_that_reappears_still_reports_its_end()
    {
        var gone = 0;
        Host.Run(() =>
        {
            // The 100 would show in the final count of 2 if the callback ran for a missing node.
            UIAnimationProvider.HideBuilding(null, () => gone += 100);
            UIAnimationProvider.HideBuilding(_node, () => gone++);
            UIAnimationProvider.ShowBuilding(_node);
            UIAnimationProvider.HideBuilding(_node, () => gone++);
            // The first hide reported at once because the node had not been shown. The second has
            // a shown piece to take away, so its callback is still outstanding here.
            Assert.Equal(1, gone);
            // Showing the piece again breaks off the running hide. Its callback must still come,
            // which makes the count 2, and the scale must end at 1.
            UIAnimationProvider.ShowBuilding(_node);
        });
        Settle();

        Assert.Equal((2, 1), (gone, _node.Scale));
    }

    [Fact]
    public void A_warning_shakes_after_five_seconds_however_often_it_is_asked_for_and_stops_in_its_place()
    {
        Host.Run(() => UIAnimationProvider.PlayWarning(_node));
        Host.Advance(4.9);
        Assert.Equal(Vector2.Zero, _node.Position);
        // Asked again at 4.9 seconds. The board moves at 5.15, so the second request has not
        // started the five seconds anew.
        Host.Run(() => UIAnimationProvider.PlayWarning(_node));
        Host.Advance(0.25);
        Assert.NotEqual(Vector2.Zero, _node.Position);

        Host.Run(() => UIAnimationProvider.StopPlayWarning(_node));
        Host.Advance(0.2);

        Assert.True(_node.Position.Length() < 0.001f);
    }

    [Fact]
    public void A_pulse_swells_and_fades_again_and_again_and_stops_where_it_is()
    {
        Host.Run(() => UIAnimationProvider.PlayPulse(_node));
        Host.Advance(3.5);
        Assert.Equal((1, 1), (_node.Scale, _node.Alpha));
        Host.Advance(1.5);

        Host.Run(() => UIAnimationProvider.StopPulse(_node));
        Host.Advance(1.5);

        // Another 1.5 seconds have passed since the stop, and the node still stands part of the
        // way through a pulse instead of being put back to a scale and alpha of 1.
        Assert.Equal(1.375, _node.Scale, 0.01);
        Assert.Equal(0.25, _node.Alpha, 0.01);
    }

    [Fact]
    public void A_button_set_up_twice_presses_like_one_set_up_once_and_each_set_up_puts_it_back_at_rest()
    {
        var (once, twice) = (new Node { Size = new(200) }.Clickable(() => { }), new Node { Size = new(200) }.Clickable(() => { }));
        Host.Run(() =>
        {
            Host.Show(new Row { once, twice });
            UIAnimationProvider.SetupButton(once);
            UIAnimationProvider.SetupButton(twice);
            UIAnimationProvider.SetupButton(twice);
        });
        var (onceAt, twiceAt) = Host.Run(() => (once.WorldRect.Center, twice.WorldRect.Center));

        float Held(Vector2 point, Node button)
        {
            Host.Press(point);
            // Two frames catch the button while it is still shrinking, where a press that was
            // handled twice would show as a different scale.
            Host.Step(2);
            return button.Scale;
        }

        var pressedOnce = Held(onceAt, once);
        Host.Release(onceAt);
        Settle();
        Assert.True(pressedOnce < 1);
        Assert.Equal(pressedOnce, Held(twiceAt, twice), 0.001f);

        // The button is still held down here, so the set-up itself has to bring the scale back to
        // 1, before any release.
        Host.Run(() => UIAnimationProvider.SetupButton(twice));
        Assert.Equal(1, twice.Scale);

        Host.Release(twiceAt);
        Settle();
        Assert.Equal((1, 1), (once.Scale, twice.Scale));
    }

    [Fact]
    public void A_button_that_is_pressed_shaken_pulsed_and_faded_in_keeps_one_fade_group()
    {
        var view = Host.Show(new AnimatedView(_node, UIViewAnimationType.Window));
        Host.Run(() =>
        {
            UIAnimationProvider.SetupButton(_node);
            UIAnimationProvider.Shake(_node);
            UIAnimationProvider.PlayPulse(_node);
            view.Show();
        });

        // The calls above add several components that need a fade group. Comparing by reference
        // shows that they found the one on the node instead of each bringing its own.
        var group = _node.GetComponent<UIFadeGroup>();
        Assert.NotNull(group);
        Assert.Same(group, _node.GetComponent<UIShowHideAnimation>()!.FadeGroup);
        Assert.Same(group, _node.GetComponent<UIWindowAnimation>()!.FadeGroup);
        Assert.Same(group, _node.GetComponent<UIPulsationAnimation>()!.FadeGroup);
    }

    [Fact]
    public void A_selectable_card_keeps_its_first_scale_even_when_a_click_selects_it()
    {
        Host.Run(() =>
        {
            Host.Show(_node).Clickable(() => UIAnimationProvider.SelectButton(_node));
            UIAnimationProvider.SetupButton(_node);
            UIAnimationProvider.SetupSelectedButton(_node, 1.2f);
            // The second scale must be ignored: the card ends at 1.2, and the release of the press
            // must not pull it back to 1 either.
            UIAnimationProvider.SetupSelectedButton(_node, 2);
        });

        Host.Click(_node);
        Settle();

        Assert.Equal(1.2f, _node.Scale);
    }

    private sealed class AnimatedView : UIView
    {
        private readonly Node _root;

        /// <summary>
        /// The given node is both the content and the part that is animated, so a test can read the
        /// transition straight from it.
        /// </summary>
        public AnimatedView(Node root, UIViewAnimationType type) => (_root, AnimationRoot, AnimationType) = (root, root, type);

        protected override Node Build() => _root;
    }
}
