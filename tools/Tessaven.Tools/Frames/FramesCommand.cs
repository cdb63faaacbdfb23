/*
 * Builds the command that opens the window on one scene and prints what a recorder measured there.
 * The scenes are made once, with the command, and their names double as the values the option
 * accepts. The chosen name settles both which recorder runs and whether the window is paced, so a
 * new scene's name and type must agree on that.
 */
using System.CommandLine;

namespace Tessaven.Tools.Frames;

internal static class FramesCommand
{
    private const int Frames = 600;
    private const string ThrowScene = "throw";

    public static Command Create()
    {
        // The first scene is the default.
        IFrameScene[] scenes = [new LateBoard(), new SpriteSwarm(), IdleMatch.Setup(), IdleMatch.Turn(), IdleMatch.Opponent(),
            IdleMatch.Throw(),
        ];

        var scene = new Option<string>("--scene") { Description = "What to measure.", DefaultValueFactory = _ => scenes[0].Name }
            .AcceptOnlyFromAmong([.. scenes.Select(candidate => candidate.Name)]);
        var size = WindowTool.CreateSizeOption();
        var drawing = WindowTool.CreateDrawingOption();
        var command = new Command("frames", "Open the real window and print its frame times as JSON.") { scene, size, drawing };
        command.SetAction(result => new WindowTool(async host =>
        {
            // Disposed only after the recorder has finished, even when it throws. Single relies on
            // the scene names being distinct.
            await using var chosen = scenes.Single(candidate => candidate.Name == result.GetValue(scene));
            // The throw scene is an IdleMatch too, so its case must come before the general one.
            return chosen switch
            {
                IdleMatch { Name: ThrowScene } match => await new MotionRecorder(host).Measure(match),
                IdleMatch => await new IdleRecorder(host).Measure(chosen),
                _ => await new FrameRecorder(host, Frames).Measure(chosen),
            };
        }).Run(result.GetValue(size), result.GetValue(drawing), isPaced: IsIdle(result.GetValue(scene))));
        return command;
    }

    // A match at rest, and a throw in it, are measured as a player has them, in a window that waits for the display.
    private static bool IsIdle(string? scene) => scene?.StartsWith("idle-", StringComparison.Ordinal) == true || scene == ThrowScene;
}
