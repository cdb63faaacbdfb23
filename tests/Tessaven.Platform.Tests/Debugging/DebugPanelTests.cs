/*
 * Works a debug panel, built over a small options object, by clicking and filling its controls by
 * name. The constructor registers the options, starts the panel and presses F12, so each test
 * begins with the panel open. Results are read back from the properties of Weather, from the
 * panel's texts, or from Gusts, where Blow notes the wind it finds at each click.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Debugging;
using Tessaven.Platform.Input;

namespace Tessaven.Platform.Tests.Debugging;

public sealed class DebugPanelTests : StageTest
{
    private readonly Weather _options = new();
    private readonly DebugPanel _panel;

    public DebugPanelTests()
    {
        _panel = new DebugPanel(Host.Stage);
        _panel.AddOptionContainer(_options);
        _panel.Start();
        Host.PressKey(Key.F12);
    }

    [Fact]
    public void Controls_stand_by_category_and_then_by_their_sort_priority()
    {
        // Air stands before Sky although its option has the highest number, 7: the numbers order
        // only the options within a category, as Blow with 1 before Wind speed with 2.
        string[] order = ["Air", "Degrees", "Sky", "Blow", "Wind speed"];
        Assert.Equal(order, Host.Texts.Where(order.Contains));
    }

    [Theory]
    [InlineData("Wind", "35", 35)]
    [InlineData("Wind", "99999999999", 50)]
    [InlineData("Wind", "-3", 10)]
    [InlineData("Wind", "-", 0)]
    [InlineData("Degrees", "-40", -40)]
    public void A_typed_number_is_kept_within_its_range(string field, string typed, int expected)
    {
        Host.Fill(field, typed);
        Host.PressKey(Key.Enter);

        // Wind is held to 10 to 50, even for digits that overflow an int, but a lone minus is no
        // number and leaves the 0 it began with. Degrees has no range, so -40 stays.
        Assert.Equal(expected, field == "Wind" ? _options.Wind : _options.Degrees);
        Assert.Equal($"{expected}", Host.Find<TextField>(field).Text);
    }

    [Fact]
    public void Stepping_enters_the_range_and_a_button_sees_the_new_value()
    {
        foreach (var control in new[] { "Blow", "WindMore", "Blow", "WindMore", "Blow", "WindLess", "WindLess", "Blow" })
            Host.Click(control);

        // From 0, below the range, the first step up lands on 10 and not on 5. The next gives 15,
        // then one step down gives 10 and another stays there.
        Assert.Equal([0, 10, 15, 10], _options.Gusts);
    }

    [Fact]
    public void Info_is_read_anew_at_each_opening_and_every_change_of_visibility_is_told()
    {
        var (reads, changes) = (0, new List<bool>());
        _panel.AddInfo("Reads", () => ++reads, "Counters");
        _panel.VisibilityChanged += changes.Add;
        Host.Click("InfoTab");
        Host.Click("Close");
        Host.PressKey(Key.F12);

        // One read comes from opening the tab, the other from opening the panel again. The changes
        // begin with false because the panel was already open when the handler was added.
        Assert.Equal("2", Host.Find<Label>("Reads").Value);
        Assert.Equal([false, true], changes);
    }

    private sealed class Weather
    {
        public List<int> Gusts { get; } = [];

        [Option("Sky", 2, "Wind speed"), NumberRange(10, 50, step: 5)]
        public int Wind { get; set; }

        [Option("Air", 7, "Degrees")]
        public int Degrees { get; set; }

        [Option("Sky", 1, "Blow")]
        public void Blow() => Gusts.Add(Wind);
    }
}
