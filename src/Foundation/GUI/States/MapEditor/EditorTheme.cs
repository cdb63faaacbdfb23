/*
 * Derives the editor's button and number styles from the shared ones; each "with" makes a changed
 * copy, so the shared styles stay as they are.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.MapEditor;

/// <summary>The looks of the editor's tools.</summary>
internal static class EditorTheme
{
    public static readonly ButtonStyle Tool = ButtonStyles.Card with { Padding = Gap.Small };

    public static readonly ButtonStyle Tab = ButtonStyles.Tab with
    {
        Text = ButtonStyles.Tab.Text with { Size = 20 },
        Padding = new(Gap.Tiny, Gap.Small),
        IconSize = 32,
    };

    /// <summary>
    /// Makes a new style per call, since the colour varies while the size stays 42.
    /// </summary>
    public static TextStyle Number(Color color) => TextStyles.Score with { Color = color, Size = 42 };
}
