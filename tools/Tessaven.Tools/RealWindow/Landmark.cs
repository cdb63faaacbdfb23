using SkiaSharp;
using Tessaven.Platform.Headless;

namespace Tessaven.Tools.RealWindow;

/// <summary>Where a control stands in the window and what it looks like there.</summary>
internal sealed class Landmark
{
    // OpenGL smooths edges a little differently, and some controls pulse.
    private const int ChannelTolerance = 32;
    private const double ShareThatMayDiffer = 0.1;

    // A scroll bar that only one of the two games needs pushes a list's controls aside.
    private const int GreatestShift = 24;

    private readonly SKRectI _area;
    private readonly SKColor[] _pixels;

    public Landmark(HeadlessHost host, string name)
    {
        var rect = host.Run(() => host.Find(name).WorldRect);
        var (from, to) = (host.Stage.WorldToPixel(rect.Min), host.Stage.WorldToPixel(rect.Max));
        using var picture = host.Capture();
        Name = name;
        _area = SKRectI.Round(new SKRect(from.X, from.Y, to.X, to.Y).Standardized);
        _pixels = Cut(picture, _area);
    }

    public string Name { get; }

    public SKPointI Centre => new(_area.MidX, _area.MidY);

    public bool IsOn(SKBitmap screen) => Enumerable.Range(-GreatestShift, 2 * GreatestShift + 1)
        .Any(shift => IsAt(screen, _area with { Left = _area.Left + shift, Right = _area.Right + shift }));

    private bool IsAt(SKBitmap screen, SKRectI area) =>
        screen.Info.Rect.Contains(area)
        && !Cut(screen, area).Where((pixel, index) => Differ(pixel, _pixels[index]))
            .Skip((int)(_pixels.Length * ShareThatMayDiffer)).Any();

    private static SKColor[] Cut(SKBitmap picture, SKRectI area)
    {
        using var part = new SKBitmap();
        picture.ExtractSubset(part, area);
        return part.Pixels;
    }

    private static bool Differ(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) > ChannelTolerance
        || Math.Abs(one.Green - other.Green) > ChannelTolerance
        || Math.Abs(one.Blue - other.Blue) > ChannelTolerance;
}
