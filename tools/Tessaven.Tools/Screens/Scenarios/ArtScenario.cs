/*
 * Lays out the art assets in numbered sheets of captioned cards, one capture to a sheet.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Tools.Screens.Scenarios;

/// <summary>Every picture with its key, on as many sheets as it takes.</summary>
internal sealed class ArtScenario : IScreenScenario
{
    private const int Columns = 8;
    private const int Rows = 5;
    private const float PictureHeight = 128;

    public Task Play(Studio studio)
    {
        // A sheet holds 8 x 5 = 40 pictures, so 95 keys would give sheets 1 and 2 in full and 15
        // pictures on sheet 3.
        foreach (var (index, keys) in studio.Host.Platform.Assets.Keys("art", ".svg").Chunk(Columns * Rows).Index())
            studio.Capture(
                $"{index + 1}", () => new Grid(Columns, Gap.Small) { keys.Select(Exhibit) }.At(Anchor.TopEdge, Gap.Medium));
        return Task.CompletedTask;
    }

    /// <summary>
    /// The caption breaks after a slash, so "a/b" takes both of its two lines.
    /// </summary>
    private static Node Exhibit(string key) => new Column(Gap.None)
    {
        new Image(key).High(PictureHeight),
        new Label(key.Replace("/", "/\n"), TextStyles.Caption, TextAlign.Center) { MaxLines = 2 },
    }.Padded(Gap.Small).Skinned(Skins.Card);
}
