/*
 * Plays matches one after another, sorts each into violation, finished or stalled, and reduces the
 * collected figures to quantiles in one summary. Each pass derives a seed and a map, awaits the
 * match, and only then reads its rounds, step times and last state. Violations and stalls go to
 * the output writer with the seed that replays them, while running counts and the copy timing go
 * to the progress writer.
 */
using System.Diagnostics;
using Foundation.Domain.Map.Models;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Models;

namespace Tessaven.Tools.Simulation;

/// <summary>Who plays, and to how many points.</summary>
internal sealed record Table(int Players, int RandomPlayers, int Target)
{
    /// <summary>
    /// Constructing the record checks nothing, so a caller has to go through here; equal numbers
    /// pass.
    /// </summary>
    public Table Checked() =>
        RandomPlayers <= Players ? this : throw new ArgumentException("There are more random players than players.");
}

/// <summary>The times are those spent inside the engine; the checks between its operations don't count.</summary>
internal sealed record SimulationSummary(
    int Matches, int Finished, int Stalled, int Violations, double MedianRounds, double MedianMatchMs, double P99StepMs);

/// <summary>A series of matches with consecutive seeds. A seed alone decides its match, so any of them can be replayed.</summary>
internal sealed class SimulationRun(
    TessavenConfigDto rules, IReadOnlyList<MapModel> maps, Table table, TextWriter output, TextWriter progress)
{
    private const int ProgressReports = 50;
    private const int CopiesTimed = 50;

    public async Task<SimulationSummary> Play(long firstSeed, int matches)
    {
        List<double> rounds = [], matchTimes = [], stepTimes = [], copyTimes = [];
        int finished = 0, violations = 0;
        for (var played = 1; played <= matches; played++)
        {
            var seed = unchecked(firstSeed + played - 1);
            // The unsigned cast keeps the index from going negative: with 3 maps, seed 5 picks
            // index 2 and seed -1 picks index 0. The list must not be empty, or the remainder
            // divides by zero.
            var map = maps[(int)(unchecked((ulong)seed) % (ulong)maps.Count)];
            var match = new SimulatedMatch(rules, map, table, seed);
            // A violation is tested first, so a match counts in one group only and the summary can
            // get the stalled ones by subtraction.
            if (await match.Play() is { } violation)
            {
                violations++;
                await output.WriteLineAsync($"Violation with seed {seed} on {map.Name}, round {match.Rounds}: {violation}");
            }
            else if (match.IsFinished)
            {
                finished++;
            }
            else
            {
                await output.WriteLineAsync($"Stalled with seed {seed} on {map.Name}: {await match.DescribeStandings()}");
            }
            rounds.Add(match.Rounds);
            matchTimes.Add(match.StepTimes.Sum());
            stepTimes.AddRange(match.StepTimes);
            copyTimes.Add(MicrosecondsToCopy(match.State));
            // For 120 matches this reports every second one; below 50 the quotient is 0, and Max
            // keeps the divisor at 1.
            if (played == matches || played % Math.Max(1, matches / ProgressReports) == 0)
                await progress.WriteAsync($"\r{played}/{matches} matches, {finished} finished, {violations} with a violation");
        }
        await progress.WriteLineAsync();
        await progress.WriteLineAsync(FormattableString.Invariant(
            $"Copying the last state of a match of {table.Players} players: median {Quantile(copyTimes, 0.5):0.0} µs"));
        return new SimulationSummary(
            matches, finished, matches - finished - violations, violations,
            Quantile(rounds, 0.5), Quantile(matchTimes, 0.5), Quantile(stepTimes, 0.99));
    }

    private static double MicrosecondsToCopy(TessavenStateModel state)
    {
        var started = Stopwatch.GetTimestamp();
        for (var copy = 0; copy < CopiesTimed; copy++)
            state.Copy();
        return Stopwatch.GetElapsedTime(started).TotalMicroseconds / CopiesTimed;
    }

    private static double Quantile(List<double> values, double share)
    {
        // Sorts the caller's own list, so its entries no longer follow match order afterwards.
        values.Sort();
        // Takes the nearest rank without interpolating: for 10 values and a share of 0.5 that is
        // index 4, the lower of the middle two. The share must be above 0, or the index becomes
        // -1.
        return values.Count == 0 ? 0 : Math.Round(values[(int)Math.Ceiling(share * values.Count) - 1], 3);
    }
}
