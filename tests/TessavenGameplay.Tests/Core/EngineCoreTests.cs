/*
 * Exercises the engine itself rather than one rule: repeatable matches, the order of the opening,
 * refusals, and the creation of logics. Most tests start a match through TestMatch and compare
 * recorded events, captured console lines or a text description of the state. A few use a bare
 * TessavenLogicManager to see how it behaves before a match exists. PlayOpening gives the
 * comparable log for the seed test, with ids replaced by numbers because they differ on each run.
 */
using System.Text.RegularExpressions;
using TessavenGameplay.Core;
using TessavenGameplay.Logics;
using TessavenGameplay.Triggers;
using static TessavenGameplay.Tests.Kit.TestMatch;

namespace TessavenGameplay.Tests.Core;

public sealed class EngineCoreTests
{
    [Fact]
    public async Task The_same_seed_gives_the_same_events_but_for_fresh_ids_even_with_matches_running_side_by_side()
    {
        // The low 32 bits equal those of seed 5, so an engine that cut the seed down to an int
        // would produce the same log and fail the inequality below.
        const long differsOnlyInHighBits = 5 + (1L << 40);
        // Task.Run lets the three matches overlap, so random state shared between them would make
        // the two logs of seed 5 differ.
        var logs = await Task.WhenAll(new[] { 5, 5, differsOnlyInHighBits }.Select(seed => Task.Run(() => PlayOpening(seed))));

        Assert.Equal(logs[0], logs[1]);
        Assert.NotEqual(logs[0], logs[2]);
    }

    [Fact]
    public async Task A_match_opens_through_its_states_in_order_and_writes_each_as_a_plain_line()
    {
        // Capturing has to begin before the match starts, or the lines of the first states are
        // lost.
        var output = StandardOutput.Capture();
        var match = await Start();

        Assert.Equal(
            ["GameInitialize", "PlayerJoinGame", "PlayerJoinGame", "MapBuilt", "GameStarted", "PlayerRound", "AvailableHouses"],
            match.Host.Sent.Select(sent => sent.Tag.ToString()));
        Assert.Equal(
            ["InitializeState", "AwaitingPlayersState", "PrepairGameState", "InitialVillageSetupState"],
            output.Lines.Where(line => line.StartsWith("Enter state: ")).Select(line => line.Split(' ')[^1]));
        // The board is reached through GameMap.MapModel; this separate MapModel stays null.
        Assert.Null((await match.State()).MapModel);
    }

    [Fact]
    public async Task What_the_phase_does_not_take_is_refused_without_a_word()
    {
        // A manager that was never given a match accepts StartGame without throwing, prints
        // nothing, and still describes itself as a fresh state.
        var idle = new TessavenLogicManager();
        var output = StandardOutput.Capture();
        await idle.StartGame();
        Assert.Empty(output.Lines);
        Assert.Equal(Describe(new TessavenStateModel()), Describe(await idle.GetTessavenStateAsync()));

        var match = await Start();
        // A new capture leaves out the lines of the opening, so anything found in it comes from
        // the refused calls.
        output = StandardOutput.Capture();
        await match.AssertRefused(engine => engine.ThrowDice(Ann));
        await match.AssertRefused(engine => engine.JoinPlayerAsync(new GamePlayerJoinDto { PlayerId = Cal }));
        await match.AssertRefused(engine => engine.ProcessCommand(new TraidTrigger()));

        Assert.Empty(output.Lines);
        // The setup must still take its next step, which shows that the refusals did not disturb
        // the phase.
        Assert.True(await match.TakeSetupStep());
    }

    [Fact]
    public async Task A_state_of_no_known_phase_does_not_replace_the_match()
    {
        var match = await InPlay();
        var before = Describe(await match.State());

        // The default state belongs to no phase the engine knows. It must be rejected before
        // anything is swapped, or the running match would be lost.
        var error = await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() =>
            match.Engine.UpdateSilentState(new TessavenStateModel()));

        Assert.Equal("stateType", error.ParamName);
        Assert.Equal(before, Describe(await match.State()));
    }

    [Fact]
    public async Task A_match_cannot_begin_without_its_ports()
    {
        // This manager has had no services registered, so initialising must fail with an error
        // that names the one it looked for.
        var game = new InitializedGame(Guid.NewGuid(), ShippedContent.Maps[0].ToDetailsDto(), new GameOptionsDto());

        var error = await Assert.ThrowsAsync<KeyNotFoundException>(() =>
            new TessavenLogicManager().InitializeGameAsync(game));

        Assert.Contains("IEventTessavenService", error.Message);
    }

    /// <summary>
    /// Hen asks for Egg while it is initialising, and Egg asks for Hen. This ends only if the
    /// provider remembers an instance before awaiting its Initialize; otherwise the two would
    /// create each other without end.
    /// </summary>
    [Fact]
    public async Task Logics_that_ask_for_each_other_are_each_created_once()
    {
        var engine = new TessavenLogicManager();

        var hen = await engine.GetLogic<Hen>();

        Assert.Same(hen, hen.Egg!.Hen);
    }

    private static async Task<string> PlayOpening(long seed)
    {
        var match = await Start(people: 3, seed: seed, map: ShippedContent.Maps[^1]);
        await match.FinishSetup();
        // Thirty forced moves give each of the three seats ten turns after the setup.
        for (var turn = 0; turn < 30; turn++)
            await match.Engine.ForceMovePlayer(Seat(turn % 3));
        return WithIdsInOrderOfAppearance(Describe(match.Host.Sent));
    }

    // Pieces, cards and corners get fresh ids; the same seed must still name the same ones in the same places.
    private static string WithIdsInOrderOfAppearance(string text)
    {
        // The first id found becomes #0, the next new one #1, and a repeat of the first is #0
        // again. Logs therefore match when the same pieces recur in the same places, whatever
        // their ids.
        var seen = new Dictionary<string, int>();
        return Regex.Replace(
            text, "[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}",
            id => $"#{(seen.TryGetValue(id.Value, out var number) ? number : seen[id.Value] = seen.Count)}");
    }

    private sealed class Hen : ILogic
    {
        public Egg? Egg { get; private set; }

        public async Task Initialize(ITessavenLogicProvider logicProvider) => Egg = await logicProvider.GetLogic<Egg>();
    }

    private sealed class Egg : ILogic
    {
        public Hen? Hen { get; private set; }

        public async Task Initialize(ITessavenLogicProvider logicProvider) => Hen = await logicProvider.GetLogic<Hen>();
    }
}
