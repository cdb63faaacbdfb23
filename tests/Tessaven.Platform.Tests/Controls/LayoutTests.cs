/*
 * Lays out small trees of nodes on a test stage and compares sizes and positions with sums that
 * can be done by hand. Positions are those of a node's centre, with Y growing upwards, and what
 * Host shows is centred on Middle. The later tests cover text: wrapping, change of language,
 * colour tags and the report of texts that don't fit.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Controls;

public sealed class LayoutTests : StageTest
{
    private const string LongText = "The barbarians have landed on the northern shore and march on the weakest city of the realm";

    [Fact]
    public void A_row_fits_its_content_and_skips_hidden_and_floating_children()
    {
        var last = new Node().Sized(50, 80);
        var row = Host.Show(new Row(10) { new Node().Sized(100, 20), new Node().Sized(500).Hidden(), last }.Padded(5));
        row.Add(new Node().Sized(300).Floating(Anchor.TopRight));

        // Width is 5 + 100 + 10 + 50 + 5 = 170 and height 5 + 80 + 5 = 90. The hidden child takes
        // neither its 500 nor a gap, and the floating one adds nothing.
        AssertNear(new(170, 90), row.Size);
        // The row begins 85 left of its centre, so the last child's centre is at -85 + 5 + 100 +
        // 10 + 25 = 55.
        AssertNear(Middle with { X = Middle.X + 55 }, last.WorldPosition);
    }

    [Fact]
    public void Growing_children_share_what_is_left_by_weight()
    {
        var row =
            Host.Show(new Row(10) { new Node().Wide(80), new Label("A").Growing(), new Label("Longer").Growing(2) }.Wide(700));

        // After 80 and two gaps of 10, 600 of the 700 is left, shared 1 to 2. The lengths of the
        // labels' texts play no part.
        Assert.Equal([80, 200, 400], row.Children.Select(child => child.Size.X));
    }

    [Fact]
    public void In_a_crowded_row_the_long_text_wraps_and_the_button_keeps_its_size()
    {
        var (text, button) = (new Label(LongText), new Button("Join", "Join the game"));
        // Measured before the button joins the row, as the size that crowding must not change.
        var natural = button.Measure();

        var row = Host.Show(new Row { text, button }.Wide(600));

        AssertNear(natural, button.Size);
        // A height of more than twice the font size shows that the text has wrapped, and the row
        // has to grow with it.
        Assert.True(text.Size.Y > 2 * text.Style.Size && row.Size.Y >= text.Size.Y);
        Assert.Empty(Host.FindOverflows());
    }

    [Fact]
    public void A_grid_fills_row_by_row_from_the_top()
    {
        var grid = Host.Show(new Grid(2, 10) { Enumerable.Range(0, 3).Select(_ => new Node().Sized(100, 40)) });

        // Two columns make 100 + 10 + 100 = 210, and three nodes need two rows, 40 + 10 + 40 = 90.
        // The third node therefore starts the lower row, on the left.
        AssertNear(new(210, 90), grid.Size);
        AssertNear(new(Middle.X + 55, Middle.Y + 25), grid.Children[1].WorldPosition);
        AssertNear(new(Middle.X - 55, Middle.Y - 25), grid.Children[2].WorldPosition);
    }

    [Fact]
    public void A_long_list_gives_way_so_that_its_dialog_fits_the_screen()
    {
        Host.Show(new Dialog("Games")
        {
            new Column { new ScrollView { Enumerable.Range(0, 50).Select(index => new ListRow($"Row{index}")) } },
            new Footer { new Button("Join", "Join") },
        });

        // Fifty rows don't fit, so the list has to shrink and scroll; the button below it must
        // stay within reach.
        Assert.True(Host.CanClick("Row0") && Host.CanClick("Join"));
        Assert.False(Host.CanClick("Row49"));
    }

    [Fact]
    public void A_label_follows_the_language_even_when_it_was_hidden_meanwhile()
    {
        var (shown, hidden) = (Host.Show(new Label(ControlTexts.Close)), Host.Show(new Label(ControlTexts.Back).Hidden()));
        var before = shown.Size.X;

        // The hidden label is shown only after the change, so it has to pick up the new language
        // as it appears.
        Host.Platform.Localizer.Select("de");
        hidden.Active = true;

        Assert.Equal(["Schließen", "Zurück"], Host.Texts);
        Assert.True(shown.Size.X > before);
    }

    [Fact]
    public void Colour_tags_take_no_room_except_in_text_that_players_wrote()
    {
        const string Tagged = "<color=#FF0000>9</color>/7";

        Assert.Equal(new Label("9/7").Measure(), new Label(Tagged).Measure());
        // In a player's text the tags are plain characters, so they are shown and take up width.
        Assert.True(new Label(Tagged).UserText().Measure().X > 200);
    }

    [Fact]
    public void Cut_split_and_protruding_texts_are_reported_but_shrunk_ones_and_names_are_not()
    {
        Host.Show(new Column
        {
            new Label(LongText).OneLine().Named("Cut"),
            new Label("Handelsniederlassungsgenehmigung").Named("Split"),
            new Card { new Label(LongText).Named("Protruding") }.High(60),
            new Label("End the turn right now").OneLine(),
            new Label(LongText).UserText(),
        }.Wide(220));

        // A reported line is a path ending in the node's name. The one-line label about the turn
        // can shrink to fit 220, while "Cut" is too long even for that, and the last label is
        // exempt as a player's text.
        Assert.Equal(["Cut", "Split", "Protruding"], Host.FindOverflows().Select(line => line.Split('/')[^1]));
    }
}
