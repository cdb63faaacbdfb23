using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>A colour to choose. The empty id stands for no preference. The name is always empty and not shown.</summary>
public sealed class UIColorModel
{
    public static UIColorModel Random { get; } = new() { Id = Guid.Empty, Color = Color.White, Name = "" };

    public Guid Id { get; set; }

    public Color Color { get; set; }

    public string? Name { get; set; }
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

/// <summary>The current choice.</summary>
internal sealed class ChosenColor : Row
{
    private readonly ColorSwatch _swatch = new(36);

    public ChosenColor() => Add(_swatch);

    public void Show(UIColorModel? model) => _swatch.Show(model);
}
