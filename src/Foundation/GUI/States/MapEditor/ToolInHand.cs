/*
 * Shows the picture, title and optional number last passed to Show, and keeps blanks until the
 * first call.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MapEditor;

/// <summary>Says which tool is in hand.</summary>
internal sealed class ToolInHand : Row
{
    private readonly Image _picture = new("terrain/blank", 64);
    private readonly Label _number = new(style: EditorTheme.NumberInHand, align: TextAlign.Center);
    private readonly Label _title = new(style: TextStyles.Heading) { Name = "Tool", MaxLines = 1 };

    public ToolInHand() => Add([new Node { _picture, _number }, _title.Growing()]);

    /// <summary>
    /// A null number formats as empty text, so showing a tile after a 6 also removes that 6.
    /// </summary>
    public void Show(Sprite picture, LocalizedText title, int? number = null) =>
        (_picture.Sprite, _title.Text, _number.Text) = (picture, title, $"{number}");
}
