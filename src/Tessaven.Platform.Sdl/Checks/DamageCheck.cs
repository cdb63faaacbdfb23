using System.Globalization;
using System.Text;
using SkiaSharp;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Sdl.Surfaces;

namespace Tessaven.Platform.Sdl.Checks;

/// <summary>
/// After each frame in which the window draws only its damage, draws the scene whole and compares that with what the
/// display shows. A difference is logged with the damage, the nodes that asked for it and pictures of both.
/// </summary>
public sealed class DamageCheck : IDisposable
{
    /// <summary>Smoothing may land a few shades apart on an edge that a damaged rectangle cuts.</summary>
    public const int Tolerance = 8;

    public const int PixelsThatMayDiffer = 16;

    // A long run must not fill the disk, so only the first frame of a run of differing ones is pictured; the log still
    // has every difference.
    private const int MostPicturesKept = 40;

    private const int MostNotesLogged = 24;

    private readonly XWindowReader _reader;
    private readonly IWindowSurface _surface;
    private readonly string _folder;
    private readonly ILogSink _log;
    private readonly Dictionary<string, int> _askersOfDifferences = [];
    private SKSurface? _whole;
    private bool _hasSaidWhyNot;
    private bool _lastDiffered;
    private int _picturesKept;

    internal DamageCheck(XWindowReader reader, IWindowSurface surface, string folder, ILogSink log) =>
        (_reader, _surface, _folder, _log) = (reader, surface, folder, log);

    /// <summary>The frames drawn over their damage that have been compared.</summary>
    public int CheckedFrames { get; private set; }

    /// <summary>Those of them whose picture on the display differed from the whole.</summary>
    public int DifferingFrames { get; private set; }

    /// <summary>
    /// For each kind of node, in how many differing frames one of that kind asked for an area where the pictures
    /// differed; "(none)" counts the frames where nothing did.
    /// </summary>
    public IReadOnlyDictionary<string, int> AskersOfDifferences => _askersOfDifferences;

    public void Dispose() => _whole?.Dispose();

    internal void Check(Stage stage, long frame, int width, int height, IReadOnlyList<Rect> damage)
    {
        using var shown = _reader.Read(width, height);
        using var whole = DrawWhole(stage, width, height);
        if (shown is null || whole is null || shown.Width != width || shown.Height != height)
        {
            SayWhyNot(shown is null ? "the display did not give the window's pixels, or another window lay over it" : "no picture could be drawn to compare");
            return;
        }

        CheckedFrames++;
        var difference = PictureDifference.Between(shown, whole, Tolerance);
        var followsDifference = _lastDiffered;
        _lastDiffered = difference.Pixels > PixelsThatMayDiffer;
        if (!_lastDiffered)
            return;

        DifferingFrames++;
        var askers = stage.DrawnNotes.Where(note => Overlaps(note.Area, difference.Bounds)).ToList();
        foreach (var kind in askers.Count == 0 ? ["(none)"] : askers.Select(note => note.Node.GetType().Name).Distinct())
            _askersOfDifferences[kind] = _askersOfDifferences.GetValueOrDefault(kind) + 1;

        var pictures = !followsDifference && _picturesKept < MostPicturesKept ? Save(frame, shown, whole) : "";
        _log.Write(new LogEntry(LogSeverity.Warning, Describe(stage, frame, damage, difference) + pictures));
    }

    private SKBitmap? DrawWhole(Stage stage, int width, int height)
    {
        if (_whole is null || _whole.Canvas.DeviceClipBounds.Size != new SKSizeI(width, height))
        {
            _whole?.Dispose();
            _whole = _surface.NewCheckSurface(width, height);
        }

        return _whole is null ? null : DrawWhole(_surface, _whole, stage);
    }

    /// <summary>
    /// The stage drawn whole as a check, on a surface from <see cref="IWindowSurface.NewCheckSurface"/>, and read back;
    /// null where the pixels could not be read.
    /// </summary>
    internal static SKBitmap? DrawWhole(IWindowSurface surface, SKSurface check, Stage stage)
    {
        surface.DrawCheck(check, stage.DrawCheck);
        check.Canvas.Flush();
        var size = check.Canvas.DeviceClipBounds.Size;
        var picture = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        if (check.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, 0, 0))
            return picture;

        picture.Dispose();
        return null;
    }

    private static string Describe(Stage stage, long frame, IReadOnlyList<Rect> damage, PictureDifference difference)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Frame {frame} drawn in parts differs from the whole in ");
        text.Append(CultureInfo.InvariantCulture, $"{difference.Pixels} pixels within {Format(difference.Bounds)}; damage:");
        foreach (var rect in damage)
            text.Append(' ').Append(Format(rect));
        text.Append("; asked for by:");
        var notes = stage.DrawnNotes;
        foreach (var (node, area) in notes.Take(MostNotesLogged))
            text.Append(CultureInfo.InvariantCulture, $" {PathOf(node)} ({node.GetType().Name}) {Format(area)},");
        if (notes.Count > MostNotesLogged)
            text.Append(CultureInfo.InvariantCulture, $" and {notes.Count - MostNotesLogged} more,");
        return text.ToString().TrimEnd(',');
    }

    private string Save(long frame, SKBitmap shown, SKBitmap whole)
    {
        var stem = Path.Combine(_folder, $"frame-{frame}");
        try
        {
            Directory.CreateDirectory(_folder);
            using var difference = PictureDifference.Draw(shown, whole, Tolerance);
            Write(shown, $"{stem}-shown.png");
            Write(whole, $"{stem}-whole.png");
            Write(difference, $"{stem}-difference.png");
            _picturesKept++;
            return $". Pictures: {stem}-*.png";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $". The pictures could not be written: {exception.Message}";
        }
    }

    private static void Write(SKBitmap picture, string path)
    {
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    private void SayWhyNot(string reason)
    {
        if (_hasSaidWhyNot)
            return;

        _hasSaidWhyNot = true;
        _log.Write(new LogEntry(LogSeverity.Warning, $"A frame drawn in parts went unchecked: {reason}."));
    }

    private static bool Overlaps(Rect area, SKRectI bounds) =>
        area.Min.X < bounds.Right && bounds.Left < area.Max.X && area.Min.Y < bounds.Bottom && bounds.Top < area.Max.Y;

    private static string PathOf(Node node) => node.Parent is { Parent: not null } parent ? $"{PathOf(parent)}/{node}" : node.ToString();

    private static string Format(Rect rect) =>
        string.Create(CultureInfo.InvariantCulture, $"({rect.Min.X:0},{rect.Min.Y:0} {rect.Size.X:0}x{rect.Size.Y:0})");

    private static string Format(SKRectI rect) =>
        string.Create(CultureInfo.InvariantCulture, $"({rect.Left},{rect.Top} {rect.Width}x{rect.Height})");
}
