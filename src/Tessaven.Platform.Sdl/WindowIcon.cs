/*
 * Renders an SVG from the art folder into a new transparent bitmap of 128 by 128, scaled by the
 * picture's width (64 wide is doubled), which the caller disposes.
 */
using SkiaSharp;
using Svg.Skia;
using Tessaven.Platform.Assets;

namespace Tessaven.Platform.Sdl;

internal static class WindowIcon
{
    private const int Side = 128;

    public static SKBitmap Draw(AssetStore assets, string key)
    {
        using var svg = SKSvg.CreateFromSvg(assets.ReadText("art", key, ".svg"));
        var icon = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        canvas.Scale(Side / svg.Picture!.CullRect.Width);
        canvas.DrawPicture(svg.Picture);
        return icon;
    }
}
