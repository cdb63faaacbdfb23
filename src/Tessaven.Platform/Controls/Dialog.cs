using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

public static class DialogWidth
{
    public const float Small = 720;
    public const float Medium = 960;
    public const float Large = 1280;
    public const float Huge = 1640;
}

/// <summary>
/// A titled window over a dimmed scene. What is added goes into its body, and a <see cref="Footer"/> to its foot. It is as high
/// as its content; at the height of the screen a scroll view inside gives way.
/// </summary>
public class Dialog : Node
{
    private const float Inset = 40;
    private static readonly Skin Rule = new(Palette.Brass.WithAlpha(0.35f));
    private static readonly ButtonStyle CloseStyle = ButtonStyles.Ghost with { IconSize = 36, MinSize = new(56) };

    public Dialog(LocalizedText title, Action? onClose = null, float width = DialogWidth.Medium)
    {
        (Anchor, Padding, BlocksPointer) = (Anchor.Fill, Gap.Large, true);
        Title = new Label(title, TextStyles.Title) { Name = "Title", Grow = 1, MaxLines = 2 };
        CloseButton =
            new IconButton("Close", "icons/close", default, onClose, CloseStyle) { Active = onClose is not null };
        Header = new Row { Title, CloseButton };
        Head = new Column { Header, new Divider { Skin = Rule } };
        Window = new Column(Gap.Large) { Head, Body }
            .Skinned(Skins.Window).Padded(new Insets(Inset, Gap.Large, Inset, Inset - Gap.Small)).Wide(width).Cached();
        Window.SetParent(this);
        Window.LookFollower = this;
    }

    /// <summary>The box itself, which is what a transition animates; the dimming follows its scale and opacity.</summary>
    public Column Window { get; }

    /// <summary>The header with the rule beneath it.</summary>
    public Column Head { get; }

    public Row Header { get; }

    public Label Title { get; }

    /// <summary>Named "Close"; shown when the dialog was given something to do on closing.</summary>
    public Button CloseButton { get; }

    public Column Body { get; } = new(Gap.Large) { Grow = 1 };

    /// <summary>When false, the scene stays bright and takes the pointer around the window.</summary>
    public bool IsModal
    {
        get => BlocksPointer;
        set
        {
            BlocksPointer = value;
            Window.LookFollower = value ? this : null;
            Repaint();
        }
    }

    public override void Add(Node child) => (child is Footer ? Window : Body).Add(child);

    /// <summary>Puts a control into the header, before the close button.</summary>
    public Dialog WithHeader(Node node)
    {
        Header.Add(node);
        CloseButton.SetAsLastSibling();
        return this;
    }

    /// <summary>Puts a picture before the title.</summary>
    public Dialog WithEmblem(Sprite emblem)
    {
        Node picture = Icon.IsGlyph(emblem) ? new Icon(emblem, 44, Palette.Brass) : new Image(emblem, 60);
        Header.Add(picture);
        picture.SetAsFirstSibling();
        return this;
    }

    /// <summary>Fixes the window's height, so that it does not jump as its content changes.</summary>
    public Dialog WithHeight(float height) => this.With(it => it.Window.Height = height);

    protected internal override void Draw(Painter painter)
    {
        if (IsModal)
            painter.Fill(painter.Bounds, Palette.Scrim.WithAlpha(Palette.Scrim.A * Presence()));
    }

    private float Presence()
    {
        var slidOut = Vector2.Abs(Window.Position) / Vector2.Max(Window.LaidOutSize, Vector2.One);
        return Math.Clamp(Window.Scale * Window.Alpha * (1 - Math.Max(slidOut.X, slidOut.Y)), 0, 1);
    }
}

/// <summary>A dialog as high as the screen, at its right or left edge.</summary>
public class SidePanel : Dialog
{
    public SidePanel(LocalizedText title, Action? onClose = null, float width = 640, bool isOnLeft = false)
        : base(title, onClose, width) => Window.Anchor = isOnLeft ? Anchor.LeftEdge : Anchor.RightEdge;
}

/// <summary>The buttons at the foot of a dialog, the main one last.</summary>
public sealed class Footer : Row
{
    private const float LeastButtonWidth = 168;

    public Footer() => (Justify, Padding) = (Align.End, new(0, Gap.Small, 0, 0));

    public override void Add(Node child)
    {
        if (child is Button and not IconButton)
            child.MinSize = Vector2.Max(child.MinSize, new(LeastButtonWidth, 0));
        base.Add(child);
    }
}
