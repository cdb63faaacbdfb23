using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Scene;

namespace Tessaven.Tools.RealWindow;

/// <summary>
/// Paints a square onto the game's window behind its back, through a connection of its own to the X server, and proves
/// that the check of the damage it draws sees it: a window that draws only its damage leaves those pixels as they are, so
/// the next frame on the screen differs from the whole.
/// </summary>
internal static partial class SpoilCommand
{
    private const string Xlib = "libX11.so.6";
    private const int Side = 30;
    private const int Tries = 10;

    public static Command Create()
    {
        var gameOptions = new Argument<string[]>("game-options")
        {
            Description = "Options for the game after --, such as -- --size 1024x640.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command(
            "spoil",
            "Paint over the real window behind the game's back and see that the check of frames drawn in parts finds it. "
            + "Exits with 0 when it does, 1 when it does not and 2 when the run failed.")
        {
            gameOptions,
        };
        command.SetAction(async result =>
        {
            var status = await CheckedWindow.Run(result.GetValue(gameOptions) ?? [], Spoil, () => "the spoiled window");
            if (status == 0)
                Console.WriteLine("The check did not see the spoiled pixels.");
            return status switch { 1 => 0, 0 => 1, _ => status };
        });
        return command;
    }

    // Lights a button up and down again until a frame drawn over its damage has been compared since the square was painted.
    private static async Task Spoil(WindowHand hand)
    {
        await hand.Until(() => hand.CanClick("Guest"), "The login");
        await hand.Rest(1);
        Paint(ulong.Parse(hand.Window, CultureInfo.InvariantCulture));

        var check = hand.Host.DamageCheck!;
        var button = SceneSearch.TryFind<Node>(hand.Stage, "Guest")!.WorldRect.Center;
        for (var tried = 0; tried < Tries && check.DifferingFrames == 0; tried++)
        {
            await hand.Hover(button);
            await hand.Rest(0.5);
            await hand.Hover(default);
            await hand.Rest(0.5);
        }
    }

    private static void Paint(ulong window)
    {
        var display = XOpenDisplay(null);
        if (display == 0)
            throw new TourFailure("The X display could not be opened.");

        try
        {
            var gc = XCreateGC(display, (nuint)window, 0, 0);
            XSetForeground(display, gc, 0xff00ff);
            XFillRectangle(display, (nuint)window, gc, Side, Side, Side, Side);
            XFreeGC(display, gc);
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial nint XCreateGC(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport(Xlib)]
    private static partial int XSetForeground(nint display, nint gc, nuint colour);

    [LibraryImport(Xlib)]
    private static partial int XFillRectangle(nint display, nuint drawable, nint gc, int x, int y, uint width, uint height);

    [LibraryImport(Xlib)]
    private static partial int XFreeGC(nint display, nint gc);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);
}
