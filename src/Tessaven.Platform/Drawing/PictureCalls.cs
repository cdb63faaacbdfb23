using System.Runtime.InteropServices;

namespace Tessaven.Platform.Drawing;

/// <summary>
/// The few calls into Skia that hand a recorded picture round by its handle alone: its managed wrapper would be a new
/// object, and a new entry in Skia's table of handles, in every frame.
/// </summary>
internal static partial class PictureCalls
{
    private const string Skia = "libSkiaSharp";

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    public static partial nint EndRecording(nint recorder);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    public static partial void Draw(nint canvas, nint picture, nint matrix, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_picture_unref")]
    public static partial void Release(nint picture);
}
