/*
 * Shows a dice number in the middle of a disc, with the label itself holding both text and colour.
 */
using System.Globalization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>A dice number on its disc.</summary>
internal sealed class NumberToken : Image
{
    private const float Side = 54;

    private readonly Label _numberText = new(style: BoardTheme.TokenNumber, align: TextAlign.Center) { Position = new(0, 0) };

    public NumberToken() : base("terrain/token", Side) => Add(_numberText);

    public Color TextColor
    {
        get => _numberText.Color;
        set => _numberText.Color = value;
    }

    /// <summary>
    /// Writes every number as it is, zero included, and leaves the token's visibility to the
    /// caller.
    /// </summary>
    public void SetNumber(int number) => _numberText.Text = number.ToString(CultureInfo.InvariantCulture);
}
