/*
 * Shows controls on a test stage and works them by wheel, drag, click and key through Host, as a
 * player would. The callbacks append to _picked, so a test can check both which choices were
 * reported and that none was reported twice. xUnit creates the class anew for each test, so the
 * list starts empty.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Controls;

public sealed class ControlTests : StageTest
{
    private readonly List<int> _picked = [];

    [Fact]
    public void A_list_scrolls_by_wheel_drag_and_bar_and_a_drag_is_no_click()
    {
        var rows = Enumerable.Range(0, 30).Select(index => new ListRow($"Row{index}", () => _picked.Add(index)));
        var list = Host.Show(new ScrollView { rows }.Sized(400));

        Host.Wheel("Row1", -2);
        // Lets the scrolling settle, so that the offset read next is final and the drag can be
        // measured against it.
        Host.Advance(1);
        var wheeled = list.Offset;
        // Y grows upwards, so dragging 30 up moves the list 30 further on. The drag starts on a
        // row, which must not count as a click; the check of _picked below would show it.
        Host.Drag(Middle, Middle with { Y = Middle.Y + 30 });
        Assert.True(wheeled > 100);
        Assert.Equal(wheeled + 30, list.Offset, 0.1);

        // Far more than the bar can travel, so the list stops at its end, where Row29 can be
        // clicked.
        Host.Drag("ScrollBar", new(0, -500));
        Host.Click("Row29");
        Assert.Equal([29], _picked);

        list.Content.DestroyChildren();
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void A_drop_down_reports_only_a_new_choice_and_its_list_uses_up_Escape()
    {
        var keys = new List<Key>();
        Host.Stage.KeyPressed += keys.Add;
        var language = Host.Show(new DropDown("Language", _picked.Add).SetOptions("English", "Deutsch").At(Anchor.BottomRight));

        // Choosing the same option again must add nothing to _picked.
        Host.Choose("Language", 1);
        Host.Choose("Language", 1);
        // Opens the list again: the first Escape closes it without reaching the stage, and the
        // second, with no list open, does reach it.
        Host.Click("Language");
        Host.PressKey(Key.Escape);
        Assert.Empty(keys);
        Host.PressKey(Key.Escape);

        Assert.Equal([1], _picked);
        Assert.Equal(["Deutsch"], Host.Texts);
        Assert.Equal([Key.Escape], keys);

        Host.Click("Language");
        // Hiding the control must take its open list along, although the list was left open.
        language.Active = false;
        Assert.False(Host.IsShown("Option0"));
    }

    [Fact]
    public void Tabs_and_grouped_toggles_keep_exactly_one_chosen()
    {
        var group = new ToggleGroup();
        var (easy, hard) = (new Toggle("Easy") { Group = group, IsOn = true }, new Toggle("Hard") { Group = group });
        var tabs = new Tabs(_picked.Add) { new Tab("Live", "Live"), new Tab("Daily", "Daily") };
        Host.Show(new Column { tabs, easy, hard });

        // The second click on a name lands on what is already chosen, which must neither report
        // again nor switch it off.
        foreach (var name in new[] { "Daily", "Daily", "Hard", "Hard" })
            Host.Click(name);

        Assert.Equal([1], _picked);
        Assert.Equal([false, true], tabs.Buttons.Select(tab => tab.IsSelected));
        Assert.Equal((false, true), (easy.IsOn, hard.IsOn));
    }

    [Fact]
    public void A_slider_moves_in_steps_and_stays_in_its_range()
    {
        Host.Show(new Slider("Points", 10, 20, value => _picked.Add((int)value)) { Step = 5 });

        Host.Drag("Points", new(400, 0));

        // From 10 to 20 in steps of 5 the possible values are 10, 15 and 20. Dragging well past
        // the end reports 20 once and goes no further.
        Assert.Equal([15, 20], _picked);
    }

}
