/*
 * Checks single widgets of the game's interface on the headless host: timers, counters, buttons,
 * card slots, pooled lists, the barbarians' track and gradients. Most tests put a widget on the
 * stage, change or click it, and read back its text, colour, position or pixels. Callbacks write
 * to _events, so that list shows both how often something happened and in which order.
 */
using System.Numerics;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.States.Gameplay.GameHud;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.Tests.GUI;

public sealed class WidgetTests : ViewFixture
{
    private readonly List<string> _events = [];

    [Theory]
    [InlineData(0.4, "00:00")]
    [InlineData(65, "01:05")]
    [InlineData(10807, "03:00:07")]
    [InlineData(86700, "1d 0:05:00")]
    [InlineData(187200, "2d 04:00:00")]
    public void A_countdown_writes_only_the_units_it_needs(double seconds, string text)
    {
        var timer = Host.Show(new UITimerReverse());

        // The largest unit present decides the form: 10807 s is three hours and 7 s, and 86700 s
        // is one day and 300 s. Fractions are cut off, so 0.4 s reads 00:00.
        Host.Run(() => timer.Restart(seconds));

        Assert.Equal(text, timer.Value);
    }

    [Fact]
    public void A_countdown_changes_once_a_second_and_ends_once()
    {
        var timer = Host.Show(new UITimerReverse());
        timer.TextChanged += () => _events.Add(timer.Value);
        timer.End += () => _events.Add("end");

        // The handlers are attached before this call because the first text, 00:02, is written by
        // Restart. The text is emptied before End is raised.
        Host.Run(() => timer.Restart(2.5));
        // Five seconds is twice the time needed, so a second End would show up in the list.
        Host.Advance(5);

        Assert.Equal(["00:02", "00:01", "00:00", "", "end"], _events);
        Assert.False(timer.Active);
    }

    /// <summary>
    /// A count of 0 reaches the threshold 0 and hides the counter. With the threshold -1 even -5,
    /// which lies below it, stays visible.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(-1, -5, true)]
    public void A_counter_hides_at_its_threshold_unless_that_is_negative(int threshold, int count, bool isShown) =>
        Assert.Equal(isShown, new InfoCounterView(threshold).With(counter => counter.SetCounter(count)).Active);

    [Theory]
    [InlineData(false, true, "Normal")]
    [InlineData(false, false, "Disabled")]
    [InlineData(true, true, "Selected")]
    [InlineData(true, false, "WithoutAction")]
    public void A_button_shows_one_state_object_and_takes_clicks_even_without_its_action(
        bool isSelected, bool hasAction, string shown)
    {
        // The four labels start hidden, so the one text found on screen was switched on by the
        // button, and a second visible state would fail the comparison.
        var states = "Normal Disabled Selected WithoutAction".Split(' ').Select(name => new Label(name).Hidden()).ToList();
        var button = Host.Show(new UIButtonWithStates("Build", onClick: () => _events.Add("click")) { states });
        button.StatesBlock = new()
        {
            NormalState = states[0],
            DisabledState = states[1],
            SelectedState = states[2],
            SelectedWithoutActionState = states[3],
        };

        button.SetSelected(isSelected);
        // Without its action the button changes its look but stays enabled, which is why the click
        // below arrives in all four cases.
        button.SetActionEnable(hasAction, isEnabled: true);
        Assert.Equal([shown], Host.Texts);
        Host.Click("Build");

        Assert.Equal(["click"], _events);
    }

    [Fact]
    public void The_trade_button_clicks_the_main_button_and_then_trades()
    {
        var button = Host.Show(new UITradingButton("Village", "Village", () => _events.Add("click")));
        // One missing resource is passed in, and the handler must get it back: "trade 1" is the
        // count of that list.
        button.SetTrade(missing => _events.Add($"trade {missing?.Count}"), [new(Guid.NewGuid(), 2)]);
        button.SetTradingEnable(true);

        Host.Click("Village/TradeFor");

        Assert.Equal(["click", "trade 1"], _events);
    }

    [Fact]
    public void The_trade_button_keeps_clear_of_the_label_of_a_narrow_button()
    {
        var button =
            Host.Show(new UITradingButton("Village", "Village", style: ButtonStyles.Card, icon: "pieces/village").Wide(260));

        Host.Run(() => button.SetTradingEnable(true));
        // The rectangles are read only after a step, so that the layout has taken in the trade
        // button that was just enabled.
        Host.Step();

        Assert.True(button.Label.WorldRect.Max.X + Gap.Small <= Host.Find("Village/TradeFor").WorldRect.Min.X);
    }

    [Fact]
    public void A_click_in_a_group_of_listeners_puts_the_others_to_rest_first()
    {
        Listener[] listeners = [new("A", _events), new("B", _events)];
        Host.Show(new Row { listeners }).AddComponent(new BaseButtonListenerGroup(listeners));
        // Drops what the listeners reported while the group was being set up, so the list starts
        // with the click.
        _events.Clear();

        Host.Click("A");

        // The group resets every listener, the clicked one included, and only then activates A.
        Assert.Equal(["A hovered", "A clicked", "A inactive", "B inactive", "A active"], _events);
    }

    [Fact]
    public void An_open_selection_closes_on_a_click_anywhere_else()
    {
        var picker = Host.Show(new Picker().Sized(100));
        picker.OnShowSelection();

        // A click inside the selection must leave it open. The next click, at the point (1, 1),
        // falls outside and closes both the selection and its background.
        Host.Click("Swatches");
        Assert.True(Host.IsShown("Swatches"));
        Host.Click(Vector2.One);

        Assert.False(Host.IsShown("Swatches") || Host.IsShown("SelectionBackground"));
    }

    [Fact]
    public void An_emptied_slot_remembers_its_card_and_a_touching_box_intersects_it()
    {
        var (slot, wood) = (Host.Show(new UISimpleCardHolder("Slot")), new UICardModel { CardSprite = "cards/wood" });
        slot.AddCard(wood);
        // The slot is emptied from within its own click handler. It then counts as empty and draws
        // no card, yet CardModel still returns the wood card.
        slot.SetupClickHandler(holder => ((UISimpleCardHolder)holder).RemoveCard());

        Host.Click("Slot");

        Assert.Equal((true, wood), (slot.IsEmpty, slot.CardModel));
        Assert.Empty(Host.Shown<UICardView>());
        var corner = slot.WorldRect.Max;
        // This box begins exactly at the slot's far corner, and sharing that point is enough.
        // Moved one unit to the right, it no longer touches.
        Assert.True(slot.HasIntersection(corner, corner * 2));
        Assert.False(slot.HasIntersection(corner + Vector2.UnitX, corner * 2));
    }

    [Fact]
    public void A_list_that_is_refilled_from_its_pool_keeps_its_order_and_makes_no_new_rows()
    {
        var pool = new SceneObjectPool<Label>();
        pool.Initialize(() => new Label(), Host.Show(new ScrollView()), _ => _events.Add("made"));

        // Released rows disappear from the screen. The second Fill takes the same three, so "made"
        // is recorded three times and not six, and the texts must again read a, b, c.
        Fill().ForEach(pool.Release);
        Assert.Empty(Host.Texts);
        Fill();

        Assert.Equal(["a", "b", "c"], Host.Texts);
        Assert.Equal(3, _events.Count);

        // The collection expression builds the list at once, so all three rows are taken before
        // any is released.
        List<Label> Fill() => [.. "abc".Select(letter => pool.Get().With(row => row.Text = $"{letter}"))];
    }

    // The leg of a position reaches on to the next one, and turns red there too once the ship has passed.
    [Fact]
    public void A_passed_position_of_the_barbarians_track_is_drawn_red_as_far_as_its_leg_reaches()
    {
        Host.Show(new Node { Skin = new(Palette.Ink) }.Filling());
        var turns = Enumerable.Range(0, 3).Select(_ => new BarbarianAttackTurnView(48)).ToList();
        Host.Show(new Row(Gap.None) { turns });
        using var kept = Host.Capture();

        turns[0].IsPassed = true;
        // DrawFrame works on the picture taken before the change. Where the redrawn area was too
        // small, old colours would remain and differ from the full capture below, in which each
        // byte may be off by at most 4.
        Assert.NotNull(Host.DrawFrame(kept));

        using var whole = Host.Capture();
        Assert.DoesNotContain(kept.Bytes.Zip(whole.Bytes), pair => Math.Abs(pair.First - pair.Second) > 4);
    }

    // The realm falls behind first, then comes back to where it ends.
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void The_barbarians_strength_is_told_in_the_colour_of_trouble_only_while_the_realm_is_weaker(int realm, bool isTrouble)
    {
        var track = Host.Show(new BarbarianAttackView());

        Host.Run(() =>
        {
            // The last call leaves the realm at 0 against 5, so each case starts in the colour of
            // trouble. Equal strength, 5 against 5, must already clear it.
            track.SetRealmStrength(5);
            track.SetBarbariansStrength(5);
            track.SetRealmStrength(0);
        });
        Assert.Equal(Palette.Bad, BarbariansText().Color);

        Host.Run(() => track.SetRealmStrength(realm));
        Assert.Equal((isTrouble ? Palette.Bad : Palette.Paper, "5"), (BarbariansText().Color, BarbariansText().Value));

        // Looks the label up anew for each reading, and Single fails if there is none or more than
        // one.
        Label BarbariansText() => track.Descendants().OfType<Label>().Single(label => label.Name == "BarbariansStrength");
    }

    [Theory]
    [InlineData(0, 640, 0)]
    [InlineData(90, 1279, 360)]
    public void A_gradient_ends_in_its_first_colour_at_the_top_or_on_the_right(float angle, int x, int y)
    {
        Host.Show(new UIGradient(angle).Filling()).SetColors(Color.Red, Color.Black);

        using var picture = Host.Capture();

        // The points lie on the edges of the 1280 by 720 stage, where red is almost full. The
        // centre is halfway to black, 255 / 2 = 127.5, hence the range from 125 to 130.
        Assert.InRange(picture.GetPixel(x, y).Red, 253, 255);
        Assert.InRange(picture.GetPixel(640, 360).Red, 125, 130);
    }

    private sealed class Picker() : UISelectionInput<Panel, UISelectionInputItem>(new Panel().Named("Swatches"));

    private sealed class Listener : BaseButtonListener
    {
        private readonly List<string> _looks;

        /// <summary>
        /// The base constructor runs before _looks is assigned, so it must not call any of the Set
        /// methods overridden here. The size gives the host an area to click.
        /// </summary>
        public Listener(string name, List<string> looks) : base(name) => (_looks, Size) = (looks, new(100));

        public override void SetHovered() => _looks.Add($"{Name} hovered");

        public override void SetInactive() => _looks.Add($"{Name} inactive");

        public override void SetActive() => _looks.Add($"{Name} active");

        public override void SetClicked() => _looks.Add($"{Name} clicked");
    }
}
