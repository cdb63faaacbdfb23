/*
 * Defines the command line and turns what was parsed into a GameOptions record. CreateCommand
 * declares the options and sets an action that gathers their values and hands the record to the
 * run delegate, whose result becomes the exit code. The action runs only when parsing found no
 * error, so a bad size, drawing or address is reported and no game starts.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Foundation.BuildSetup.Environment;
using Tessaven.Platform.Input;
using Tessaven.Platform.Sdl;
using static System.Environment;

namespace Tessaven.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record GameOptions(
    string DataPath, PixelSize? Size, WindowDrawing Drawing, BuildEnvironmentType? Environment, Uri? Server)
{
    /// <summary>For developers: each frame drawn in parts is compared with the whole, as the display shows it.</summary>
    public bool ChecksDamage { get; init; }

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; without it a missing
    /// folder would come back as an empty string, and the data path would be relative.
    /// </summary>
    private static string DefaultDataPath => Path.Combine(
        GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify),
        "Tessaven");

    public static RootCommand CreateCommand(Func<GameOptions, Task<int>> run)
    {
        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "The folder for saves, settings and sign-in.",
            HelpName = "DIR",
            DefaultValueFactory = _ => new DirectoryInfo(DefaultDataPath),
        };
        var size = new SizeOption("The size of the window; by default one that suits the display.");
        var drawing = new DrawingOption(
            "What draws the window: the fastest that the machine offers, OpenGL, the processor drawing only what changes, " +
            "or the processor drawing every frame whole.");
        // Nullable, so that leaving it out gives null and not the enum's first value;
        // ChooseEnvironment then asks the setup for its default.
        var environment = new Option<BuildEnvironmentType?>("--environment")
        {
            Description = "Local by default. Development adds cheats and logs; the others need --server.",
            HelpName = "Local|Development|Test|Stage|Production",
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "The address of a server to play on, in place of the game's own.",
            HelpName = "URL",
            CustomParser = ParseAddress,
        };

        var checkParts = new Option<bool>("--check-parts")
        {
            Description = "For developers: compare each frame drawn in parts with the whole frame, as the display (X11) shows "
                + "it, and log the differences, with pictures in parts-check in the data folder.",
        };

        var command = new RootCommand("Tessaven, a board game of islands, trade and barbarians.")
        {
            dataFolder, size, drawing, environment, server, checkParts,
        };
        // FullName resolves a relative folder against the current directory: saves, given in
        // /home/a, becomes /home/a/saves.
        command.SetAction(result => run(new GameOptions(
            result.GetRequiredValue(dataFolder).FullName,
            result.GetValue(size),
            result.GetValue(drawing),
            result.GetValue(environment),
            result.GetValue(server))
        { ChecksDamage = result.GetValue(checkParts) }));
        return command;
    }

    /// <summary>
    /// Runs during parsing. The error it adds keeps the action from running, so the null returned
    /// with it is not taken for an option left out.
    /// </summary>
    private static Uri? ParseAddress(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;

        result.AddError($"'{text}' is not an address such as http://127.0.0.1:5180.");
        return null;
    }
}
