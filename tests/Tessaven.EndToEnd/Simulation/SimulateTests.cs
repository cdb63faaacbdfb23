/*
 * Tests the match simulation from the command line down to its referee. Simulate runs the command
 * in process and catches its two text streams, other tests call SimulationRun with rules they have
 * emptied in part, and Play runs one match and returns its last state for comparing or damaging.
 * The referee is tested by applying each entry of Faults to a copy of a sound state and expecting
 * the complaint that the entry's key names.
 */
using System.Text.Json;
using Foundation.Domain.GameConfig;
using Tessaven.Tools.Maps;
using Tessaven.Tools.Simulation;
using TessavenGameplay.Models;

namespace Tessaven.EndToEnd.Simulation;

public sealed class SimulateTests
{
    /// <summary>
    /// Each key is both the name of a test case and a piece of the message that the referee must
    /// give for the damage beside it, so a reworded message has to be followed here.
    /// </summary>
    private static readonly Dictionary<string, Action<TessavenStateModel>> Faults = new()
    {
        ["negative amount"] = state => state.Players[0].Resources[0].Amount = -1,
        ["negative military"] = state => state.Players[0].MilitaryPower = -1,
        ["safe hand"] = state => state.Players[0].SafeHand++,
        ["has earned"] = state => state.Players[0].VictoryPoints++,
        ["roads differ"] = state => state.Players[0].Roads.RemoveAt(0),
        ["share a corner"] = state => state.Buildings[0].NodeCoordinate = state.Buildings[1].NodeCoordinate,
        ["adjacent corners"] = state =>
            state.Buildings[0].NodeCoordinate =
                state.GameMap.GetNodeById(state.Buildings[1].NodeCoordinate.AttachedNodes!.Value[0]).NodeCoordinate,
        ["wall has no city"] = state => state.Buildings[0].BuildingType = (int)BuildingType.CityWall,
        ["share an edge"] = state => state.Roads[0].RoadCoordinateModel = state.Roads[1].RoadCoordinateModel,
        ["has a route of"] = state => state.Players[0].LongestRoute++,
        ["longest route"] = state => state.CurrentLongestRoutePlayerId = Guid.NewGuid(),
        ["port authority"] = state => state.PortAuthorityPlayerId = state.Players[0].PlayerId,
        ["announced 0 times"] = state => state.IsFinished = true,
    };

    /// <summary>
    /// Hands out only the names; the test looks the damage up again by its key.
    /// </summary>
    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    [Theory]
    [InlineData("--matches 4 --players 4 --map Alderland", 4)]
    [InlineData("--matches 4 --players 3 --random-players 2 --seed 20", 4)]
    [InlineData("--matches 2 --players 2 --random-players 2 --target 9 --seed 41", 2)]
    public async Task A_short_run_finishes_without_a_violation(string arguments, int matches)
    {
        var (exitCode, output, progress) = await Simulate(arguments);

        Assert.True(exitCode == 0, output);
        var summary = JsonDocument.Parse(output).RootElement;
        // The whole output has to parse as one JSON object, with exactly these members in this
        // order. The timing of the state copy is expected in the progress stream instead.
        Assert.Equal(
            ["matches", "finished", "stalled", "violations", "medianRounds", "medianMatchMs", "p99StepMs"],
            summary.EnumerateObject().Select(member => member.Name));
        Assert.Equal(matches, summary.GetProperty("finished").GetInt32());
        Assert.Matches(@"Copying the last state .*: median \d+\.\d µs\s*$", progress);
    }

    /// <summary>
    /// An unknown map, a lone player, and more random players than seats. Two random players on two
    /// seats are still valid, as a run above shows.
    /// </summary>
    [Theory]
    [InlineData("--map Atlantis")]
    [InlineData("--players 1")]
    [InlineData("--players 2 --random-players 3")]
    public async Task Senseless_arguments_fail(string arguments) => Assert.NotEqual(0, (await Simulate(arguments)).ExitCode);

    [Fact]
    public async Task A_failure_that_a_computer_player_swallows_is_reported_with_its_seed()
    {
        var rules = MapTool.Content.LoadRules();
        var maps = MapTool.Content.LoadMaps(rules);
        // Without productions the lookup for a tile fails inside a computer player's trigger,
        // which catches the exception. The run must still count the match as a violation and print
        // its seed.
        rules.TileProductionsConfig.Productions.Clear();
        var output = new StringWriter();

        var summary =
            await new SimulationRun(rules, maps, new Table(2, 0, 13), output, TextWriter.Null).Play(firstSeed: 8, matches: 1);

        Assert.Equal((0, 1), (summary.Finished, summary.Violations));
        Assert.Matches("seed 8 on Alderland.*Bot1ProcessCitySetupTrigger: caught.*Tile production not found", output.ToString());
    }

    [Fact]
    public async Task A_match_without_a_winner_is_reported_with_its_seed_but_is_no_violation()
    {
        var rules = MapTool.Content.LoadRules();
        var output = new StringWriter();
        var run = new SimulationRun(rules, MapTool.Content.LoadMaps(rules), new Table(2, 0, 1000), output, TextWriter.Null);
        // The tiles keep their productions but yield nothing, so lookups succeed, unlike in the
        // test above. With a target of 1000 points nobody wins, and the match stalls.
        foreach (var harvest in rules.TileProductionsConfig.Productions.SelectMany(tile => tile.Productions))
            harvest.Resources.Clear();

        var summary = await run.Play(firstSeed: 8, matches: 1);

        // With a single match the median is that match's own length, 300 rounds.
        Assert.Equal((0, 1, 0, 300), (summary.Finished, summary.Stalled, summary.Violations, summary.MedianRounds));
        Assert.Matches(@"^Stalled with seed 8 on Alderland: seat 1 has \d+ points, .*; seat 2 has", output.ToString());
    }

    [Fact]
    public async Task A_seed_replays_its_match()
    {
        // Ids may differ between two runs of one seed, so the comparison is told to allow for
        // that. The third match, with another seed, shows that the comparer does find differences
        // under the same allowance.
        var (one, same, other) = (await Play(seed: 5, target: 8), await Play(seed: 5, target: 8), await Play(seed: 6, target: 8));

        Assert.Null(StateComparer.FirstDifference(one, same, idsMayDiffer: true));
        Assert.NotNull(StateComparer.FirstDifference(one, other, idsMayDiffer: true));
    }

    [Theory, MemberData(nameof(FaultNames))]
    public async Task The_referee_notices_a_damaged_state(string fault)
    {
        // Three points are reached with the first city of the setup.
        var sound = await Play(seed: 1, target: 3, randomPlayers: 0);
        (sound.IsFinished, sound.GameOptions.VictoryPoints) = (false, 13);
        // The state has just been reopened with a target of 13, so that the finished flag is a
        // change when a fault sets it. Damaging a copy keeps the sound state for both comparisons
        // below.
        var damaged = sound.Copy();
        Faults[fault](damaged);
        var referee = new Referee(MapTool.Content.LoadRules());

        // The undamaged state must pass under the same conditions first; only then does the
        // complaint about the damaged one prove that the damage caused it.
        referee.Check(new(), sound, accepted: true, []);
        Assert.Contains(
            fault, Assert.Throws<ViolationException>(() => referee.Check(new(), damaged, accepted: true, [])).Message);
        // A refused action may change nothing, so any difference between the two states is a
        // violation, and the message starts with the path to it.
        var afterRefusal = Assert.Throws<ViolationException>(() => referee.Check(sound, damaged, accepted: false, []));
        Assert.StartsWith("refused, yet state.", afterRefusal.Message);
    }

    /// <summary>
    /// Plays three seats, randomPlayers of them random, on the first map. A null result from the
    /// match is demanded, so callers get the state of a match that ended without complaint, and
    /// each call builds its own.
    /// </summary>
    private static async Task<TessavenStateModel> Play(long seed, int target, int randomPlayers = 1)
    {
        var rules = MapTool.Content.LoadRules();
        var match =
            new SimulatedMatch(rules, MapTool.Content.LoadMaps(rules)[0], new Table(Players: 3, randomPlayers, target), seed);
        Assert.Null(await match.Play());
        return match.State;
    }

    /// <summary>
    /// Output and progress go to separate writers, so a test can parse the one without the other
    /// getting in its way.
    /// </summary>
    private static async Task<(int ExitCode, string Output, string Progress)> Simulate(string arguments)
    {
        var (output, progress) = (new StringWriter(), new StringWriter());
        var exitCode = await SimulateCommand.Create().Parse(arguments).InvokeAsync(new() { Output = output, Error = progress });
        return (exitCode, output.ToString(), progress.ToString());
    }
}
