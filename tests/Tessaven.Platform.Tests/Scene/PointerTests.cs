/*
 * Sends mouse and touch input through a headless host to nodes and controls, and checks who
 * receives it. Clicks are counted by one shared handler, so a test can tell a missing click from a
 * doubled one. Positions given to the host are in world units, whereas raw touch events carry
 * window pixels.
 */
using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Scene;

public sealed class PointerTests : StageTest
{
    private int _clicks;

    /// <summary>
    /// Doubled, the node reaches 200 from the middle. The hexagon stands on a point, so its sides
    /// lie at 200 * 0.866 = 173, which lets 170 in and keeps 180 out. At x = 120 its slanted edge
    /// is at about 131, below 150. The ellipse's radius is 200, and (150, 150) is 212 away.
    /// </summary>
    [Theory]
    [InlineData(HitShape.Hexagon, 0, 190, true)]
    [InlineData(HitShape.Hexagon, 170, 90, true)]
    [InlineData(HitShape.Hexagon, 180, 0, false)]
    [InlineData(HitShape.Hexagon, 120, 150, false)]
    [InlineData(HitShape.Ellipse, 150, 150, false)]
    [InlineData(HitShape.Rectangle, 190, 190, true)]
    public void A_click_follows_the_shape_through_the_transforms(HitShape shape, float x, float y, bool hits)
    {
        Host.Show(new Node { new Node { HitShape = shape }.Sized(200).Clickable(Count) }.With(board => board.Scale = 2));

        Host.Click(Middle + new Vector2(x, y));

        Assert.Equal(hits ? 1 : 0, _clicks);
    }

    [Fact]
    public void A_dialog_covers_what_is_beneath_unless_it_lets_the_pointer_pass()
    {
        Host.Show(new Button("Build", "Build", Count).At(Anchor.TopLeft));
        var dialog = Host.Show(new Dialog("Trade"));

        // Clicking by name throws if something else would take the click, and the message names
        // what is in the way.
        Assert.Contains("Dialog", Assert.Throws<InvalidOperationException>(() => Host.Click("Build")).Message);
        dialog.IsModal = false;
        Host.Click("Build");

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_button_shows_its_states_and_takes_no_click_that_ends_elsewhere_or_while_disabled()
    {
        var button = Host.Show(new Button("Build", "Build", Count));

        Host.Hover("Build");
        Assert.Equal((SelectionState.Highlighted, CursorShape.Hand), (button.State, Host.Window.Cursor));
        // The button sits at the middle, so this presses it. The release near the corner of the
        // screen ends the press without a click.
        Host.Press(Middle);
        Assert.Equal(SelectionState.Pressed, button.State);
        Host.Release(Vector2.One);
        Assert.Equal((SelectionState.Normal, CursorShape.Arrow), (button.State, Host.Window.Cursor));
        button.IsInteractable = false;
        Host.Click("Build");

        Assert.Equal((SelectionState.Disabled, 0), (button.State, _clicks));
    }

    [Fact]
    public void A_tooltip_appears_on_the_screen_after_a_rest_and_goes_with_its_control()
    {
        var button = Host.Show(new IconButton("Close", "icons/close", ControlTexts.Close).At(Anchor.TopRight));
        Host.Hover("Close");
        // The tooltip needs the pointer to rest for a while, so hovering alone shows nothing yet.
        Assert.Empty(Host.Texts);

        Host.Advance(0.5);
        Assert.Equal(["Close"], Host.Texts);
        // In the top right corner a tooltip could easily run off the screen, so it has to be moved
        // inwards.
        Assert.Empty(Host.FindOverflows());
        // The pointer stays where it is, so only the loss of the control can remove the tooltip.
        button.Active = false;
        Host.Step();

        Assert.Empty(Host.Texts);
    }

    [Fact]
    public void A_finger_taps_like_the_mouse_and_a_second_one_does_not_interfere()
    {
        Host.Show(new Button("Build", "Build", Count));
        var pixel = Host.Stage.WorldToPixel(Middle);

        Host.Platform.Input.Enqueue(InputEvent.Touch(InputEventKind.TouchDown, 1, pixel));
        // The second finger lands between the press and the release of the first, where it could
        // steal or cancel the tap.
        Host.Platform.Input.Enqueue(InputEvent.Touch(InputEventKind.TouchDown, 2, Vector2.One));
        Host.Platform.Input.Enqueue(InputEvent.Touch(InputEventKind.TouchUp, 1, pixel));
        Host.Step(3);

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Panning_stops_at_the_edges_cancels_the_click_and_can_be_switched_off()
    {
        // At 1.2 the board is 1200 wide in a view of 1000, which leaves 100 to pan on either side.
        // It is lower than the view's 1400, so it cannot move vertically.
        var board = new Node().Sized(1000).Clickable(Count).With(it => it.Scale = 1.2f);
        var view = Host.Show(new PanView(board).Sized(1000, 1400));

        Host.Drag(Middle, Middle + new Vector2(300, 200));
        Host.Advance(1);
        AssertNear(new(100, 0), board.Position);
        view.IsEnabled = false;
        Host.Drag(Middle, Middle - new Vector2(300, 0));

        AssertNear(new(100, 0), board.Position);
        // Both drags begin and end on the clickable board, yet neither counts as a click, not even
        // with panning off.
        Assert.Equal(0, _clicks);
    }

    private void Count() => _clicks++;
}
