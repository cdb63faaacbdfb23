using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

/// <summary>A picture. It has no size of its own: give it one, or let its parent stretch it.</summary>
public class Image(Sprite? sprite = null) : Node
{
    public Image(Sprite? sprite, float side) : this(sprite, side, side)
    {
    }

    public Image(Sprite? sprite, float width, float height) : this(sprite) => Size = new(width, height);

    public Sprite? Sprite { get; set => SetLook(ref field, value); } = sprite;

    /// <summary>Multiplies the picture; white leaves it as it is.</summary>
    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    public SpriteFit Fit { get; set => SetLook(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (Sprite is not null)
            painter.DrawSprite(Sprite, painter.Bounds, Color, Fit);
    }
}

/// <summary>One of the white glyphs, in the colour of text.</summary>
public sealed class Icon : Image
{
    public Icon(Sprite glyph, float side = 32, Color? color = null) : base(glyph, side) => Color = color ?? Tints.Plain;

    internal static bool IsGlyph(Sprite? sprite) => sprite?.Key.StartsWith("icons/", StringComparison.Ordinal) == true;
}
