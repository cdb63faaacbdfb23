/*
 * Shows a dice number and a row of dots for its odds on one disc, both in the same colour.
 * SetNumber also decides whether the token is seen.
 */
using System.Globalization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Extensions.MapBuilder;

namespace Foundation.GUI.States.Gameplay.GameScreen.Hexes;

/// <summary>A dice number on its disc, over one dot for each way to throw it.</summary>
internal sealed class NumberToken : Image
{
    private const float Side = 54;

    private readonly Label _numberText = new(style: BoardTheme.TokenNumber, align: TextAlign.Center) { Position = new(0, 5) };
    private readonly Image _odds = new(null, 32, 6) { Position = new(0, -11), Color = BoardTheme.TokenNumber.Color };

    public NumberToken() : base("terrain/token", Side) => Add([_numberText, _odds]);

    public Color TextColor
    {
        get => _numberText.Color;
        set => _numberText.Color = _odds.Color = value;
    }

    public void SetNumber(int number)
    {
        // A number outside the table counts as 0 ways and gets no dots, rather than throwing.
        var ways = MapModelExtension.Weights.ElementAtOrDefault(number);
        _numberText.Text = number.ToString(CultureInfo.InvariantCulture);
        _odds.Sprite = ways > 0 ? $"terrain/odds-{ways}" : null;
        // Zero or less hides the whole token, so a caller need not do so for a hex without a
        // number.
        Active = number > 0;
    }
}
