/*
 * Takes a numeric code through a row of single-digit boxes and joins them into one string. A
 * change in any box goes to DistributeInputAcrossFields, which spreads the digits to the right,
 * moves the focus and then tells the owner through the callback.
 */
using Tessaven.Platform.Controls;

namespace Foundation.GUI.States.Login;

/// <summary>One box for each digit of a code. Typing moves on by itself, and a pasted code spreads over the boxes.</summary>
public sealed class VerificationCodeInput : Row
{
    public const int Digits = 6;
    private const float BoxWidth = 88;
    private const float BoxHeight = 104;

    private readonly List<TextField> _inputFields;
    private readonly Action _onChanged;

    public VerificationCodeInput(Action onChanged)
    {
        (_onChanged, Justify) = (onChanged, Align.Center);
        Add(_inputFields = [.. Enumerable.Range(0, Digits).Select(CreateBox)]);
    }

    public string Code => string.Concat(_inputFields.Select(box => box.Text));

    /// <summary>
    /// Counting characters is enough because the boxes are cut back to one digit each: with one box
    /// empty, Code has five characters.
    /// </summary>
    public bool IsComplete => Code.Length == Digits;

    public void ClearInputFields()
    {
        _inputFields.ForEach(box => box.Text = "");
        _inputFields[0].Focus();
        _onChanged();
    }

    private TextField CreateBox(int index)
    {
        var box = new TextField($"Digit{index + 1}", onChanged: text => DistributeInputAcrossFields(index, text))
        {
            Accepts = char.IsAsciiDigit,
            Style = TextStyles.Score,
            IsCentered = true,
            MinSize = new(BoxWidth, BoxHeight),
        };
        box.Pointer.Down += _ => box.Focus();
        return box;
    }

    /// <summary>
    /// Writes from the changed box onwards and drops what doesn't fit. "47" in box 1 puts 4 there
    /// and 7 in box 2, then focuses box 3; seven digits in box 2 fill boxes 2 to 5, lose three and
    /// clear the focus. Indexes start at 0. An emptied box writes nothing and keeps the focus, but
    /// the owner is still told.
    /// </summary>
    private void DistributeInputAcrossFields(int start, string digits)
    {
        var next = start;
        foreach (var digit in digits.Take(Digits - start))
            _inputFields[next++].Text = digit.ToString();

        if (next == Digits)
            Stage!.Focus = null;
        else if (next > start)
            _inputFields[next].Focus();
        _onChanged();
    }
}
