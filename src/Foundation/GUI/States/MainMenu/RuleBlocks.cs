using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MainMenu;

/// <summary>
/// What the pages of the rule book are made of. A rule's key names two texts: its title and, with "_text", its wording.
/// </summary>
internal static class RuleBlocks
{
    public const float FigureWidth = 480;

    public static LocalizedText Words(string key, params object?[] arguments) =>
        string.Format(LocalizationProvider.GetMainMenuString($"rules_{key}"), arguments);

    public static Row Rule(Sprite picture, string key, params object?[] arguments) =>
        Paragraph(new Image(picture, 72), Words(key), Words($"{key}_text", arguments));

    public static Row Paragraph(Node picture, LocalizedText title, LocalizedText text) =>
        new Row
        {
            picture,
            new Column(Gap.None) { new Label(title, TextStyles.Strong), new Label(text, TextStyles.Prose) }.Growing(),
        }
            .Aligned(Align.Start);

    /// <summary>Pictures on the left, and the rules that they show on the right.</summary>
    public static Row Spread(Node figure, params Node[] rules) =>
        new Row(Gap.Huge) { figure.Wide(FigureWidth), new Column(Gap.Huge) { rules }.Growing() }
            .Aligned(Align.Start);

    public static Column Figure(params Node[] parts) =>
        new Column(Gap.Medium) { parts }.Aligned(Align.Center).Skinned(Skins.Well).Padded(Gap.Large);

    public static Label Caption(string key, params object?[] arguments) =>
        new(Words(key, arguments), TextStyles.Note, TextAlign.Center);

    public static Row Pictures(float side, params Sprite[] pictures) =>
        new Row(Gap.Small) { pictures.Select(picture => new Image(picture, side)) }.Centered();

    public static Icon Arrow(Sprite? glyph = null) => new(glyph ?? "icons/arrow-right", 36, Tints.Accent);

    public static Image Scene(Sprite picture) => new(picture, FigureWidth, FigureWidth / 2);
}
