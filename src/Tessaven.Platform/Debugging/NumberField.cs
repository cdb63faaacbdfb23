/*
 * Keeps one whole number in step with a text field and two buttons. Typing and stepping both end
 * in Change, which clamps, stores and reports the value; the text is rewritten only after a step
 * or when editing ends, so a half-typed number is not replaced under the tester's hands.
 */
using System.Globalization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Debugging;

/// <summary>A whole number to type or step. It may start outside its range, but every change lands inside.</summary>
internal sealed class NumberField : Row
{
    private const float EntryWidth = 128;
    /// <summary>
    /// The longest int, -2147483648, has ten digits and a minus sign.
    /// </summary>
    private const int MostCharacters = 11;
    private static readonly NumberRangeAttribute AnyNumber = new(int.MinValue, int.MaxValue);

    private readonly NumberRangeAttribute _range;
    private readonly Action<int> _onChanged;
    private readonly TextField _entry;
    private int _value;

    public NumberField(string name, int value, NumberRangeAttribute? range, Action<int> onChanged) : base(Gap.Small)
    {
        (_value, _range, _onChanged) = (value, range ?? AnyNumber, onChanged);
        _entry = new TextField(name, onChanged: OnTyped)
        {
            IsCentered = true,
            MaxLength = MostCharacters,
            Accepts = character => char.IsAsciiDigit(character) || character == '-',
        }.AtLeast(0).Sized(EntryWidth, ButtonStyles.Compact.MinSize.Y);
        _entry.EditEnded += _ => ShowValue();
        Add([
            new IconButton($"{name}Less", "icons/minus", default, () => Step(-_range.Step)),
            _entry,
            new IconButton($"{name}More", "icons/plus", default, () => Step(_range.Step)),
        ]);
        ShowValue();
    }

    private void OnTyped(string text)
    {
        // Eleven characters can exceed an int: 99999999999 parses as a long and is clamped to the
        // maximum. Empty text or a lone minus does not parse and leaves the value alone.
        if (long.TryParse(text, CultureInfo.InvariantCulture, out var typed))
            Change(typed);
    }

    private void Step(long step)
    {
        // The sum is a long, so a step beyond int.MaxValue is clamped instead of wrapping round to
        // a negative number.
        Change(_value + step);
        ShowValue();
    }

    private void Change(long wanted) => _onChanged(_value = (int)Math.Clamp(wanted, _range.Min, _range.Max));

    private void ShowValue() => _entry.Text = _value.ToString(CultureInfo.InvariantCulture);
}
