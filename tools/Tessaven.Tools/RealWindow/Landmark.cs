using SkiaSharp;
using Tessaven.Platform.Headless;

namespace Tessaven.Tools.RealWindow;

/// <summary>Where a control stands in the window and what it looks like there.</summary>
internal sealed record Landmark(string Name, SKRectI Area, SKColor[] Pixels)
{
    // OpenGL smooths edges a little differently, and some controls pulse.
    private const int ChannelTolerance = 32;
    private const double LeastLikeness = 0.9;

    public SKPointI Centre => new(Area.MidX, Area.MidY);

    public static Landmark Of(HeadlessHost host, string name)
    {
        var rect = host.Run(() => host.Find(name).WorldRect);
        var (from, to) = (host.Stage.WorldToPixel(rect.Min), host.Stage.WorldToPixel(rect.Max));
        var area = SKRectI.Round(new SKRect(from.X, from.Y, to.X, to.Y).Standardized);
        using var picture = host.Capture();
        return new Landmark(name, area, Cut(picture, area));
    }

    public bool IsOn(SKBitmap screen) => Likeness(screen) >= LeastLikeness;

    /// <summary>The share of the control's pixels that the screen shows.</summary>
    public double Likeness(SKBitmap screen) => Cut(screen, Area).Zip(Pixels, AreAlike).Average(isAlike => isAlike ? 1 : 0);

    private static SKColor[] Cut(SKBitmap picture, SKRectI area)
    {
        using var part = new SKBitmap();
        picture.ExtractSubset(part, area);
        return part.Pixels;
    }

    private static bool AreAlike(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) <= ChannelTolerance
        && Math.Abs(one.Green - other.Green) <= ChannelTolerance
        && Math.Abs(one.Blue - other.Blue) <= ChannelTolerance;
}
