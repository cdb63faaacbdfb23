using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>A colour to choose. The empty id stands for no preference.</summary>
public sealed record UIColorModel(Guid Id, Color Color)
{
    public static UIColorModel Random { get; } = new(Guid.Empty, Color.White);
}

/// <summary>A disc of a colour, a die for no preference, or nothing for a colour that is not on offer.</summary>
internal sealed class ColorSwatch : Node
{
    private readonly Icon _die;

    public ColorSwatch(float size)
    {
        (Size, IgnoresPointer) = (new(size), true);
        Add(_die = new Icon("icons/dice", size, Tints.Plain));
    }

    public void Show(UIColorModel? model)
    {
        _die.Active = model?.Id == Guid.Empty;
        Skin = model is null || _die.Active ? null : Skins.Disc(model.Color);
    }
}

/// <summary>The current choice, as a swatch and in words.</summary>
internal sealed class ChosenColor : Row
{
    private readonly ColorSwatch _swatch = new(36);
    private readonly Label _caption = new() { Grow = 1, MaxLines = 1 };

    public ChosenColor() => Add([_swatch, _caption]);

    public void Show(UIColorModel? model)
    {
        _swatch.Show(model);
        _caption.Text = Strings.MainMenu(model?.Id == Guid.Empty ? "profile_colour_random" : "profile_colour_preferred");
    }
}
