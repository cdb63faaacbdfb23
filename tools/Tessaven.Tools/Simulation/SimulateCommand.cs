/*
 * Builds the simulate command, whose action loads the rules and maps, hands them with the table to
 * a SimulationRun and writes the summary as JSON to the configured output. The exit code is 0
 * without violations, 1 with at least one, and 2 if the input could not be used.
 */
using System.CommandLine;
using System.Text.Json;
using Tessaven.Tools.Maps;

namespace Tessaven.Tools.Simulation;

internal static class SimulateCommand
{
    private const int MostPlayers = 9;

    public static Command Create()
    {
        var matches = NumberOption.Create("--matches", "How many matches to play.", 100, 1, int.MaxValue);
        var seed = new Option<long>("--seed") { Description = "The seed of the first match; each further one counts up." };
        var players = NumberOption.Create("--players", "The players in each match.", 4, 2, MostPlayers);
        var target = NumberOption.Create("--target", "The victory points that win.", 13, 1, int.MaxValue);
        var map = new Option<string>("--map") { Description = "A shipped map's name or a map file; else the seed picks one." };
        var randomPlayers = NumberOption.Create("--random-players", "How many of the players act at random.", 0, 0, MostPlayers);
        var command = new Command("simulate", "Play seeded matches and check the rules after every action.")
        {
            matches, seed, players, target, map, randomPlayers,
        };
        command.SetAction(async (result, _) =>
        {
            var (output, errors) = (result.InvocationConfiguration.Output, result.InvocationConfiguration.Error);
            var table = new Table(result.GetValue(players), result.GetValue(randomPlayers), result.GetValue(target));
            // Declared outside the try so that only loading and checking the input can end with
            // code 2. An exception from playing the matches is not taken for bad input.
            SimulationRun run;
            try
            {
                var rules = MapTool.Content.LoadRules();
                // With a map given, the list has that one entry and all matches use it.
                var maps = result.GetValue(map) is { } choice ? [MapTool.Find(choice, rules)] : MapTool.Content.LoadMaps(rules);
                run = new SimulationRun(rules, maps, table.Checked(), output, errors);
            }
            catch (Exception error) when (MapTool.IsBadInput(error))
            {
                await errors.WriteLineAsync(error.Message);
                return 2;
            }

            var summary = await run.Play(result.GetValue(seed), result.GetValue(matches));
            await output.WriteLineAsync(JsonSerializer.Serialize(summary, JsonSerializerOptions.Web));
            // Violations do not stop the command from writing the summary; they only show in it
            // and in the exit code.
            return summary.Violations == 0 ? 0 : 1;
        });
        return command;
    }
}
