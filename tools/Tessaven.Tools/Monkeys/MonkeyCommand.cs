/*
 * Splits a number of random inputs among seeded romps, runs several at once and sums up what they
 * found. Each romp plays on a fresh client and hands back its first fault as text, so a fault ends
 * that romp while the others go on. The counts and the table of visits are shared by the running
 * romps and are read only after all have ended. With --window a single romp in the real window
 * takes the place of all this.
 */
using System.CommandLine;
using Tessaven.Tools.RealWindow;

namespace Tessaven.Tools.Monkeys;

internal static class MonkeyCommand
{
    public static Command Create()
    {
        var inputs = NumberOption.Create(
            "--inputs", $"How many inputs to give, {Romp.UsualInputs} to each client.", 8000, 1, int.MaxValue);
        // Half the range leaves room for the index that is added to it for each further client.
        var seed = NumberOption.Create(
            "--seed", "The seed of the first client; each further one counts up.", 0, 0, int.MaxValue / 2);
        var jobs = NumberOption.Create("--jobs", "How many clients run side by side.", 2, 1, 64);
        var pictures = new Option<string>("--out")
        {
            Description = "A folder for a picture of each fault and the list of all inputs.",
        };
        var window = new Option<bool>("--window")
        {
            Description = "Give the inputs in the real window on this X display instead, from a match against computer "
                + "players on, with the check of frames drawn in parts, and count the frames that differ.",
        };
        var gameOptions = new Argument<string[]>("game-options")
        {
            Description = "With --window, options for the game after --, such as -- --size 1024x640.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command(
            "monkey", "Click, drag and type at random in menus, editor and matches, and report what breaks.")
        {
            inputs, seed, jobs, pictures, window, gameOptions,
        };
        command.SetAction(async (result, token) =>
        {
            // All the inputs go to one romp here, and neither --jobs nor --out has a say.
            if (result.GetValue(window))
            {
                var romp = new WindowRomp(result.GetValue(seed), result.GetValue(inputs));
                return await CheckedWindow.Run(result.GetValue(gameOptions) ?? [], romp.Play, () => romp.Step);
            }

            var (output, folder, faults, given) = (result.InvocationConfiguration.Output, result.GetValue(pictures), 0, 0);
            var visits = new Dictionary<string, int>();
            // With 2500 inputs and seed 7, the shares are 1000, 1000 and 500, under seeds 7, 8 and
            // 9. The seed also picks the playground, so the default 8000 inputs from seed 0 visit
            // each of the eight once.
            var romps = Enumerable.Range(0, result.GetValue(inputs)).Chunk(Romp.UsualInputs)
                .Select((share, index) => (Seed: result.GetValue(seed) + index, Inputs: share.Length));
            var options = new ParallelOptions { MaxDegreeOfParallelism = result.GetValue(jobs), CancellationToken = token };
            await Parallel.ForEachAsync(romps, options, async (plan, _) =>
            {
                var romp = new Romp(plan.Seed, plan.Inputs);
                if (await romp.Play(folder) is { } fault)
                {
                    Interlocked.Increment(ref faults);
                    await output.WriteLineAsync(fault);
                }

                // Counts the inputs that were really given, which are fewer than planned when a
                // fault cut the romp short.
                Interlocked.Add(ref given, romp.Trail.Count);
                // Romps end on different threads, and a Dictionary does not bear writes from
                // several at once.
                lock (visits)
                {
                    foreach (var (place, count) in romp.Visits)
                        visits[place] = visits.GetValueOrDefault(place) + count;
                }

                if (folder is not null)
                {
                    // Written for romps without a fault too. No two romps of a run share a seed,
                    // so none overwrites another's list.
                    var trail = Path.Combine(Directory.CreateDirectory(folder).FullName, $"monkey-{plan.Seed}.txt");
                    await File.WriteAllLinesAsync(trail, romp.Trail, token);
                }
            });
            foreach (var (place, count) in visits.OrderByDescending(visit => visit.Value))
                await output.WriteLineAsync($"{count,8}  {place}");
            await output.WriteLineAsync($"{given} inputs, {faults} faults.");
            // A single fault makes the exit code 1, so that a script can tell.
            return faults == 0 ? 0 : 1;
        });
        return command;
    }
}
