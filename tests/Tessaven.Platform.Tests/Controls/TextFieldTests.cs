/*
 * Drives two text fields through the headless host as a user would: a test fills or clicks a field
 * by its name, sends keys, typed text or clicks, then checks the field's text, its focus or the
 * window's text input. The constructor shows both fields in one column, and since xUnit makes a
 * new instance for each test case, no text carries over from one to the next.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;

namespace Tessaven.Platform.Tests.Controls;

public sealed class TextFieldTests : StageTest
{
    private readonly TextField _name = new("Name");
    private readonly TextField _code = new("Code") { MaxLength = 4, Accepts = char.IsAsciiDigit };

    public TextFieldTests() => Host.Show(new Column { _name, _code });

    [Theory]
    [InlineData("Åsa 🎲", "Backspace", "Åsa |")]
    [InlineData("Cafe\u0301", "Left", "Caf|e\u0301")]
    [InlineData("🎲ab", "Home Delete", "|ab")]
    [InlineData("one two", "Control+Backspace", "one |")]
    [InlineData("one two", "Home Shift,Control+Right", "| two")]
    [InlineData("abc", "Shift+Left Shift+Left Left", "a|bc")]
    [InlineData("ab", "Shift+Left Control+X Home Control+V", "b|a")]
    [InlineData("", "Backspace Delete Left Right", "|")]
    public void Keys_edit_whole_characters_and_words(string text, string keys, string expected)
    {
        Host.Fill("Name", text);

        // A chord is its modifiers, a plus and the key. Enum.Parse reads a comma list as combined
        // flags, so "Shift,Control+Right" holds both modifiers.
        foreach (var chord in keys.Split(' ').Select(chord => chord.Split('+')))
            Host.PressKey(Enum.Parse<Key>(chord[^1]), chord.Length > 1 ? Enum.Parse<KeyModifiers>(chord[0]) : KeyModifiers.None);
        // The typed bar marks the caret and replaces any selection: "Home Shift,Control+Right"
        // selects "one", which leaves "| two".
        Host.Type("|");
        Host.Capture().Dispose();

        Assert.Equal(expected, _name.Text);
    }

    [Fact]
    public void Pasted_text_is_filtered_and_cut_to_the_limit()
    {
        Host.Window.Clipboard = "code: 12\n3456";
        Host.Click("Code");

        Host.PressKey(Key.V, KeyModifiers.Control);

        // The filter comes before the cut: the digits of both lines join to 123456, and the first
        // four stay. Cut first, "code" would leave no digits at all.
        Assert.Equal("1234", _code.Text);
    }

    [Fact]
    public void A_double_click_selects_the_word_under_the_pointer()
    {
        _name.Text = "Northern isles";

        // Fifty units from the left edge falls inside the first word, so the typing replaces
        // "Northern" and keeps the space after it.
        Host.DoubleClick(_name.WorldRect.Center with { X = _name.WorldRect.Min.X + 50 });
        Host.Type("Southern");

        Assert.Equal("Southern isles", _name.Text);
    }

    [Fact]
    public void Tab_moves_among_the_fields_of_an_overlay()
    {
        var second = new TextField("Second");
        Host.Run(() => Host.Stage.Overlay.Add(new Dialog("Report") { new TextField("First"), second }));

        Host.Click("First");
        Host.PressKey(Key.Tab);

        Assert.True(second.HasFocus);
    }

    [Fact]
    public void Tab_moves_on_Enter_submits_and_a_hidden_field_lets_go_of_the_keyboard()
    {
        var submitted = new List<string>();
        _code.Submitted += submitted.Add;
        Host.Click("Name");

        Host.PressKey(Key.Tab);
        Host.Type("42");
        Host.PressKey(Key.Enter);
        Assert.Equal(["42"], submitted);

        Host.Click("Name");
        Assert.True(Host.Window.IsTextInputActive);
        // A field made inactive while it has the focus must end the window's text input, so the
        // text typed next reaches no field.
        _name.Active = false;
        Host.Type("lost");
        Assert.Equal(("", false), (_name.Text, Host.Window.IsTextInputActive));
    }
}
