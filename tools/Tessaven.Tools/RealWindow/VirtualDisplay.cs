using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Tessaven.Tools.RealWindow;

/// <summary>The screen of an Xvfb, read from the file in which it keeps its pixels, and its pointer, moved by xdotool.</summary>
internal sealed class VirtualDisplay(string screenFile)
{
    // The file is an X window dump: a header of big-endian words, a colour table, and the rows.
    private const int HeaderSizeWord = 0, WidthWord = 4, HeightWord = 5, RowBytesWord = 12, ColourCountWord = 19;
    private const int BytesPerColour = 12;

    /// <summary>What is on the screen now. The caller disposes the picture.</summary>
    public SKBitmap Capture()
    {
        var dump = File.ReadAllBytes(screenFile);
        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));

        var format = new SKImageInfo(Word(WidthWord), Word(HeightWord), SKColorType.Bgra8888, SKAlphaType.Opaque);
        var rows = dump.AsSpan(Word(HeaderSizeWord) + Word(ColourCountWord) * BytesPerColour);
        using var image = SKImage.FromPixelCopy(format, rows, Word(RowBytesWord));
        return SKBitmap.FromImage(image);
    }

    /// <summary>Clicks, and takes the pointer away again so that it neither covers nor lights up a control.</summary>
    public async Task Click(SKPointI point)
    {
        using var xdotool = Process.Start("xdotool", $"mousemove {point.X} {point.Y} click 1 mousemove 0 0");
        await xdotool.WaitForExitAsync();
        if (xdotool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool ended with status {xdotool.ExitCode}.");
    }
}
