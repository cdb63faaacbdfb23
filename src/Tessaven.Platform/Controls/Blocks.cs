using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

/// <summary>A column on a box that stands by itself on the sea or the board.</summary>
public class Panel : Column
{
    public Panel(float gap = Gap.Medium) : base(gap) => (Skin, Padding) = (Skins.Panel, Gap.Large);
}

/// <summary>A column on a raised box inside a dialog or panel.</summary>
public class Card : Column
{
    public Card(float gap = Gap.Small) : base(gap) => (Skin, Padding) = (Skins.Card, Gap.Medium + Gap.Tiny);
}

/// <summary>A caption on the left and its control on the right.</summary>
public sealed class Field : Row
{
    public Field(LocalizedText caption, Node control, Sprite? icon = null)
    {
        MinSize = new(0, 60);
        if (icon is not null)
            Add(Icon.IsGlyph(icon) ? new Icon(icon, 32, Tints.Quiet) : new Image(icon, 44));
        Add([Caption = new Label(caption).Growing(), control]);
    }

    public Label Caption { get; }
}

/// <summary>A small heading above what is added.</summary>
public sealed class Section : Column
{
    public Section(LocalizedText heading, float gap = Gap.Small) : base(gap) =>
        Add(Heading = new Label(heading, TextStyles.Small with { Color = Palette.Muted, Size = 22 }));

    public Label Heading { get; }
}

public enum Tone
{
    Neutral,
    Accent,
    Good,
    Alarm,
}

/// <summary>A count or a word on a small pill.</summary>
public class Badge : Label
{
    private const float Side = 34;

    public Badge(LocalizedText text = default, Tone tone = Tone.Neutral) : base(text, align: TextAlign.Center) =>
        (Tone, Padding, MinSize, Height, MaxLines) = (tone, new(11, 0), new(Side), Side, 1);

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            var (skin, color) = value switch
            {
                Tone.Accent => (Skins.Disc(Palette.Brass), Palette.Ink),
                Tone.Good => (Skins.Disc(Palette.Good), Palette.Ink),
                Tone.Alarm => (Skins.Disc(Palette.Alarm), Color.White),
                _ => (Skins.Pill, Palette.Paper),
            };
            (Skin, Style) = (skin, new(FontFace.Heavy, 20, color));
        }
    }
}

/// <summary>What a list shows while it has nothing in it.</summary>
public sealed class EmptyState : Column
{
    public EmptyState(Sprite picture, LocalizedText title, LocalizedText hint = default) : base(Gap.Small)
    {
        (Name, Padding, Align, Justify) = ("EmptyState", Gap.Huge, Align.Center, Align.Center);
        Node emblem = Icon.IsGlyph(picture) ? new Icon(picture, 60, Tints.Quiet) : new Image(picture, 84);
        Add(new Node { emblem }.Sized(128).Skinned(Skins.Socket));
        Add(Title = new Label(title, TextStyles.Heading, TextAlign.Center).Padded(new Insets(0, Gap.Small, 0, 0)));
        Add(Hint = new Label(hint, TextStyles.Muted, TextAlign.Center) { Active = !hint.IsEmpty });
    }

    public Label Title { get; }

    public Label Hint { get; }
}

/// <summary>A thin line between the children of a column, or upright in a stretched row.</summary>
public sealed class Divider : Node
{
    public Divider() => (Skin, MinSize) = (new(Palette.Edge), new(2));
}
