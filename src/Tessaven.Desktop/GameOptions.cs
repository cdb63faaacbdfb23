using System.CommandLine;
using Tessaven.Platform.Input;

namespace Tessaven.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record GameOptions(string DataPath, PixelSize? Size)
{
    private static string DefaultDataPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tessaven");

    public static RootCommand CreateCommand(Func<GameOptions, int> run)
    {
        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            Description = "The folder for saves, settings and sign-in.",
            HelpName = "DIR",
            DefaultValueFactory = _ => new DirectoryInfo(DefaultDataPath),
        };
        var size = new SizeOption("The size of the window; by default one that suits the display.");

        var command = new RootCommand("Tessaven, a board game of islands, trade and barbarians.") { dataFolder, size };
        command.SetAction(result => run(new GameOptions(result.GetRequiredValue(dataFolder).FullName, result.GetValue(size))));
        return command;
    }
}
