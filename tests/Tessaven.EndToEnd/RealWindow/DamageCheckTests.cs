/*
 * Tests the comparison of two pictures, which counts differing pixels, bounds them and draws them,
 * and the exit code that a check report derives from its results. Fill supplies equal grey
 * pictures, in which a test then changes single pixels.
 */
using SkiaSharp;
using Tessaven.Platform.Sdl.Checks;
using Tessaven.Tools.RealWindow;

namespace Tessaven.EndToEnd.RealWindow;

public sealed class DamageCheckTests
{
    private const int Tolerance = DamageCheck.Tolerance;

    /// <summary>
    /// A channel may be off by exactly the tolerance in either direction. The last case has three
    /// channels at the limit at once, which shows that they are judged singly and not summed.
    /// </summary>
    [Theory]
    [InlineData(Tolerance, 0, 0, 0)]
    [InlineData(0, Tolerance + 1, 0, 2)]
    [InlineData(0, 0, -(Tolerance + 1), 2)]
    [InlineData(Tolerance, Tolerance, Tolerance, 0)]
    public void Only_a_channel_beyond_the_tolerance_counts(int red, int green, int blue, int expected)
    {
        using var shown = Fill(SKColors.Gray);
        using var whole = Fill(SKColors.Gray);
        var changed = new SKColor((byte)(128 + red), (byte)(128 + green), (byte)(128 + blue));
        // The pixels (1, 2) and (4, 0) span the bounds (1, 0, 5, 3), because right and bottom lie
        // one past the last pixel.
        whole.SetPixel(1, 2, changed);
        whole.SetPixel(4, 0, changed);

        var difference = PictureDifference.Between(shown, whole, Tolerance);

        Assert.Equal(expected, difference.Pixels);
        Assert.Equal(expected == 0 ? SKRectI.Empty : new SKRectI(1, 0, 5, 3), difference.Bounds);
    }

    [Fact]
    public void Alpha_is_left_out_and_the_picture_of_the_difference_marks_what_differs()
    {
        using var shown = Fill(SKColors.Gray);
        using var whole = Fill(SKColors.Gray);
        whole.SetPixel(0, 0, SKColors.Gray.WithAlpha(0));
        whole.SetPixel(5, 3, SKColors.White);

        using var picture = PictureDifference.Draw(shown, whole, Tolerance);

        Assert.Equal(1, PictureDifference.Between(shown, whole, Tolerance).Pixels);
        Assert.Equal(SKColors.Red, picture.GetPixel(5, 3));
        Assert.NotEqual(SKColors.Red, picture.GetPixel(0, 0));
    }

    /// <summary>
    /// Code 1 is kept for a sound run whose frames differ. An unfinished run, a game status other
    /// than 0 or no checked frames gives 2, even when frames differ as well.
    /// </summary>
    [Theory]
    [InlineData(true, null, 0, 40, 0, 0)]
    [InlineData(true, null, 0, 40, 3, 1)]
    [InlineData(false, "The discard never came.", 0, 40, 3, 2)]
    [InlineData(true, null, 1, 40, 0, 2)]
    [InlineData(true, null, 0, 0, 0, 2)]
    public void A_run_fails_apart_from_frames_that_differ(
        bool hasFinished, string? failure, int gameStatus, int checkedFrames, int differingFrames, int exitCode)
    {
        var report = new CheckReport
        {
            HasFinished = hasFinished,
            Failure = failure,
            GameStatus = gameStatus,
            CheckedFrames = checkedFrames,
            DifferingFrames = differingFrames,
        };

        Assert.Equal(exitCode, report.ExitCode);
    }

    private static SKBitmap Fill(SKColor colour)
    {
        // Unpremultiplied alpha lets a pixel keep its grey at alpha 0, so the alpha test changes
        // nothing but alpha.
        var picture = new SKBitmap(new SKImageInfo(6, 4, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        picture.Erase(colour);
        return picture;
    }
}
