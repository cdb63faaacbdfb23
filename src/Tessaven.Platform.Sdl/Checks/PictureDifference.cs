using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessaven.Platform.Sdl.Checks;

/// <summary>How far two pictures of the same size and 32-bit pixel format differ.</summary>
/// <param name="Pixels">How many pixels differ in a channel by more than the tolerance.</param>
/// <param name="Bounds">The rectangle that holds them all; empty when none differs.</param>
public readonly record struct PictureDifference(int Pixels, SKRectI Bounds)
{
    /// <summary>Compares the colour channels and leaves out alpha, which a window's pixels do not hold.</summary>
    public static PictureDifference Between(SKBitmap first, SKBitmap second, int tolerance)
    {
        if (first.Width != second.Width || first.Height != second.Height)
            throw new ArgumentException($"A picture of {first.Width}x{first.Height} is compared with one of {second.Width}x{second.Height}.");

        var (count, bounds) = (0, SKRectI.Empty);
        for (var y = 0; y < first.Height; y++)
        {
            var a = Row(first, y);
            var b = Row(second, y);
            for (var x = 0; x < a.Length; x++)
            {
                if (!Differ(a[x], b[x], tolerance))
                    continue;

                count++;
                bounds = bounds.IsEmpty ? SKRectI.Create(x, y, 1, 1) : SKRectI.Union(bounds, SKRectI.Create(x, y, 1, 1));
            }
        }

        return new PictureDifference(count, bounds);
    }

    /// <summary>The second picture dimmed, with each pixel that differs from the first in red. The caller disposes it.</summary>
    public static SKBitmap Draw(SKBitmap first, SKBitmap second, int tolerance)
    {
        var picture = new SKBitmap(new SKImageInfo(second.Width, second.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        for (var y = 0; y < second.Height; y++)
        {
            var a = Row(first, y);
            var b = Row(second, y);
            var drawn = Row(picture, y);
            for (var x = 0; x < b.Length; x++)
                drawn[x] = Differ(a[x], b[x], tolerance) ? 0xffff0000 : 0xff000000 | ((b[x] >> 2) & 0x3f3f3f);
        }

        return picture;
    }

    private static Span<uint> Row(SKBitmap picture, int y) =>
        MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan().Slice(y * picture.RowBytes, picture.Width * sizeof(uint)));

    private static bool Differ(uint one, uint other, int tolerance)
    {
        for (var shift = 0; shift < 24; shift += 8)
        {
            if (Math.Abs((int)((one >> shift) & 0xff) - (int)((other >> shift) & 0xff)) > tolerance)
                return true;
        }

        return false;
    }
}
