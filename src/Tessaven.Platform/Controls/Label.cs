using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

/// <summary>Wrapped text that follows the language. It reads the tags &lt;color=#rrggbb&gt; and &lt;/color&gt;.</summary>
public class Label : Node
{
    private ShapedText? _shaped;
    private TextBlock? _block;
    private Vector2 _blockSize;

    public Label(LocalizedText text = default, TextStyle? style = null, TextAlign align = TextAlign.Left) =>
        (Text, Style, TextAlign) = (text, style ?? TextStyles.Body, align);

    public event Action? TextChanged;

    public LocalizedText Text
    {
        get;
        set
        {
            field = value;
            Resolve();
        }
    }

    /// <summary>The text in the current language, with its tags.</summary>
    public string Value { get; private set; } = "";

    public TextStyle Style
    {
        get;
        set
        {
            // A colour or a shadow changes how the glyphs are painted, not where they stand.
            if (field is { } old && old.Face == value.Face && old.Size == value.Size)
                SetLook(ref field, value);
            else
                SetTypography(ref field, value);
        }
    }

    public Color Color
    {
        get => Style.Color;
        set => Style = value == Color ? Style : Style with { Color = value };
    }

    public TextAlign TextAlign { get; set => SetTypography(ref field, value); }

    /// <summary>Text that needs more lines is set smaller, and cut off when even that is not enough.</summary>
    public int MaxLines { get; set => SetTypography(ref field, value); } = int.MaxValue;

    /// <summary>Text that players wrote: it keeps its size, may end in an ellipsis, and its tags are shown as they are.</summary>
    public bool IsUserText { get; set => SetTypography(ref field, value); }

    /// <summary>Whether the box has cut off or split some of a text that should be read in full.</summary>
    public bool Overflows
    {
        get
        {
            EnsureLayout();
            return !IsUserText && Block.IsDamaged;
        }
    }

    private ShapedText Shaped => _shaped ??= new ShapedText(Value, Style.Face, readsTags: !IsUserText);

    private TextBlock Block
    {
        get
        {
            var size = LaidOutSize - Padding.Size;
            if (_block is null || _blockSize != size)
            {
                _block?.Dispose();
                (_block, _blockSize) = (Fit(size), size);
            }

            return _block;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        base.Draw(painter);
        painter.DrawText(Block, new(Padding.Left, Padding.Top), Style.Color, Style.HasShadow);
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var lines = Shaped.BreakLines(availableWidth / Style.Size);
        var width = lines.Count > MaxLines && float.IsFinite(availableWidth)
            ? availableWidth
            : lines.Max(line => line.Width) * Style.Size;
        return new(width, Math.Min(lines.Count, MaxLines) * Style.Size * TextBlock.LineSpacing);
    }

    protected override void OnEnable()
    {
        Stage!.Platform.Localizer.LanguageChanged += Resolve;
        Resolve();
    }

    protected override void OnDisable() => Stage!.Platform.Localizer.LanguageChanged -= Resolve;

    protected override void OnDestroy() => Forget();

    private TextBlock Fit(Vector2 box)
    {
        // A box may be a little tighter than its lines, whose spacing includes air above and below.
        const float SpareLine = 0.25f;
        for (var size = Style.Size; ; size = Math.Max(size - 1, TextStyles.LeastSize))
        {
            var lines = Math.Clamp((int)(box.Y / (size * TextBlock.LineSpacing) + SpareLine), 1, MaxLines);
            var block = new TextBlock(Shaped, size, box, TextAlign, lines);
            if (!block.IsDamaged || IsUserText || size <= TextStyles.LeastSize)
                return block;

            block.Dispose();
        }
    }

    private void Resolve()
    {
        var value = Stage?.Platform.Localizer.Resolve(Text) ?? Text.ToString();
        if (value == Value)
            return;

        Value = value;
        Forget();
        TextChanged?.Invoke();
    }

    private void SetTypography<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return;

        store = value;
        Forget();
    }

    private void Forget()
    {
        _block?.Dispose();
        (_shaped, _block) = (null, null);
        InvalidateContentSize();
    }
}

public static class LabelExtensions
{
    public static T OneLine<T>(this T label) where T : Label => label.With(it => it.MaxLines = 1);

    /// <summary>For names and other text that players wrote; see <see cref="Label.IsUserText"/>.</summary>
    public static T UserText<T>(this T label, int maxLines = 1) where T : Label =>
        label.With(it => (it.IsUserText, it.MaxLines) = (true, maxLines));
}
