/*
 * Gathers the developer tools as subcommands of one root command, which picks the one to run from
 * the arguments.
 */
using System.CommandLine;
using Tessaven.Tools.Frames;
using Tessaven.Tools.Maps;
using Tessaven.Tools.Monkeys;
using Tessaven.Tools.RealWindow;
using Tessaven.Tools.Screens;
using Tessaven.Tools.ServerLoad;
using Tessaven.Tools.Simulation;
using Tessaven.Tools.Sounds;

var tools = new RootCommand("Developer tools for Tessaven.")
{
    SimulateCommand.Create(),
    MonkeyCommand.Create(),
    ScreensCommand.Create(),
    FramesCommand.Create(),
    StartUpCommand.Create(),
    PopupsCommand.Create(),
    MemoryCommand.Create(),
    ServerLoadCommand.Create(),
    ConnectionFloodCommand.Create(),
    AttackCommand.Create(),
    ClickThroughCommand.Create(),
    TourCommand.Create(),
    SpoilCommand.Create(),
    SoundsCommand.Create(),
    ImportMapCommand.Create(),
    PreviewMapCommand.Create(),
};
// The command's result becomes the process's exit code, so a script can tell outcomes apart, such
// as the 0, 1 and 2 of spoil.
return await tools.Parse(args).InvokeAsync();
