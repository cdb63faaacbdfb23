using System.CommandLine;
using System.Text.Json;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Assets;
using TessavenGameplay.Content;
using TessavenGameplay.Models.Map;

namespace Tessaven.Tools.Simulation;

internal static class SimulateCommand
{
    private const int MostPlayers = 9;

    public static Command Create()
    {
        var matches = Number("--matches", "How many matches to play.", 100, 1, int.MaxValue);
        var seed = new Option<long>("--seed") { Description = "The seed of the first match; each further one counts up." };
        var players = Number("--players", "The players in each match.", 4, 2, MostPlayers);
        var target = Number("--target", "The victory points that win.", 13, 1, int.MaxValue);
        var map = new Option<string>("--map") { Description = "A shipped map's name or a map file; else the seed picks one." };
        var randomPlayers = Number("--random-players", "How many of the players act at random.", 0, 0, MostPlayers);
        var command = new Command("simulate", "Play seeded matches and check the rules after every action.")
        {
            matches, seed, players, target, map, randomPlayers,
        };
        command.SetAction(async (result, _) =>
        {
            var (output, errors) = (result.InvocationConfiguration.Output, result.InvocationConfiguration.Error);
            var table = new Table(result.GetValue(players), result.GetValue(randomPlayers), result.GetValue(target));
            SimulationRun run;
            try
            {
                var content = new ContentLoader(path => File.OpenRead(Path.Combine(new AssetStore().Root, path)));
                var rules = content.LoadRules();
                run = new SimulationRun(rules, ChooseMaps(content, rules, result.GetValue(map)), table.Checked(), output, errors);
            }
            catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException or ArgumentException)
            {
                await errors.WriteLineAsync(error.Message);
                return 2;
            }

            var summary = await run.Play(result.GetValue(seed), result.GetValue(matches));
            await output.WriteLineAsync(JsonSerializer.Serialize(summary, JsonSerializerOptions.Web));
            return summary.Violations == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<MapModel> ChooseMaps(ContentLoader content, TessavenConfigDto rules, string? choice)
    {
        var shipped = content.LoadMaps(rules);
        if (choice is null)
            return shipped;
        if (shipped.Find(map => choice.Equals(map.Name, StringComparison.OrdinalIgnoreCase)) is { } named)
            return [named];
        if (!File.Exists(choice))
            throw new ArgumentException(
                $"\"{choice}\" is neither a file nor one of: {string.Join(", ", shipped.Select(map => map.Name))}.");

        using var stream = File.OpenRead(choice);
        var own = MapFile.Read(stream, choice);
        MapFile.CheckPlayable(own, rules, choice);
        return [own];
    }

    private static Option<int> Number(string name, string description, int usual, int least, int most)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var value) && (value < least || value > most))
                result.AddError($"{name} must be from {least} to {most}.");
        });
        return option;
    }
}
