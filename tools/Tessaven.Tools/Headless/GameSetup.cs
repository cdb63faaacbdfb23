using Foundation.BuildSetup.Environment;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Loop;

namespace Tessaven.Tools.Headless;

/// <summary>What may differ between two headless games. A bare seed converts to one.</summary>
public sealed record GameSetup
{
    public int Seed { get; init; } = 1;

    /// <summary>The host to play in, which stays the caller's; without one the game makes its own.</summary>
    public HeadlessHost? Host { get; init; }

    /// <summary>The folder of client and server, to start again with what an earlier game has stored.</summary>
    public string? DataPath { get; init; }

    public BuildEnvironmentType Environment { get; init; } = BuildEnvironmentType.Local;

    /// <summary>A server to use in place of the game's own.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>False leaves logging as the environment has it, for measurements of what a player gets.</summary>
    public bool KeepsLog { get; init; } = true;

    /// <summary>
    /// True writes the log file as the environment has it. The logger's settings are the process's, so a game that writes
    /// the file runs while no other client is installed; any other game writes none.
    /// </summary>
    public bool WritesLogFile { get; init; }

    /// <summary>The virtual time of a frame while the game is waited on. Longer frames make a long run cheaper.</summary>
    public TimeSpan FrameTime { get; init; } = VirtualTime.FrameTime;

    /// <summary>The language that the client has stored before it starts; without one it starts in its default.</summary>
    public string? Language { get; init; }

    /// <summary>Bindings that replace the client's.</summary>
    public Action<IServiceCollection>? Replace { get; init; }

    /// <summary>For hours of virtual time.</summary>
    public static GameSetup ForLongRun(int seed) => new() { Seed = seed, FrameTime = TimeSpan.FromSeconds(0.1) };

    public static implicit operator GameSetup(int seed) => new() { Seed = seed };
}
