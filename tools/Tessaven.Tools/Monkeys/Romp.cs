using System.Runtime.InteropServices;
using Foundation.BuildSetup.Environment;
using Foundation.Hubs;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Monkeys;

/// <summary>One seeded visit of a monkey to a fresh client. The seed also picks the playground.</summary>
internal sealed class Romp(int seed, int inputs)
{
    public const int UsualInputs = 1000;

    private const int InputsBetweenRecoveries = 200;
    private const int InputsBetweenFeeds = 40;
    private const int InputsBetweenDrawings = 400;
    private const int InputsInReport = 25;
    private const double LongestRecovery = 600;
    private const double LongestReconnection = 60;

    /// <summary>Every so many rounds of the playgrounds one is played with cheats, so that the debug panel is used too.</summary>
    private const int RoundsPerCheatingRound = 4;

    /// <summary>From the next frame, which catches a view in its transition, to long enough for the others to move.</summary>
    private static readonly double[] Pauses = [0, 0, 0, 0.1, 0.1, 0.2, 0.3, 0.3, 0.5, 0.5, 0.5, 1.5];

    private static readonly Playground[] All = Enum.GetValues<Playground>();

    private readonly Random _random = new(seed);
    private readonly List<string> _trail = [];
    private HeadlessGame[] _clients = [];

    public Playground Playground { get; } = All[seed % All.Length];

    public bool HasCheats { get; } = seed / All.Length % RoundsPerCheatingRound == 1;

    public IReadOnlyList<string> Trail => _trail;

    /// <summary>How many inputs were given at each place: a screen, and the popup or panel over it.</summary>
    public Dictionary<string, int> Visits { get; } = [];

    /// <summary>Returns the first fault with the inputs that led to it, or null.</summary>
    /// <param name="pictureFolder">Where to put a picture of each client after a fault.</param>
    public async Task<string?> Play(string? pictureFolder = null)
    {
        var environment = HasCheats ? BuildEnvironmentType.Development : BuildEnvironmentType.Local;
        await using var game = await HeadlessGame.Start(GameSetup.ForLongRun(seed) with { Environment = environment });
        _clients = [game];
        try
        {
            if (Playground != Playground.Login)
                await game.LogInAsGuest();
            if (Playground.IsShared())
                _clients = [game, await game.AddClient()];
            await Shake();
            return null;
        }
        catch (Exception fault)
        {
            foreach (var (index, client) in _clients.Index().Where(_ => pictureFolder is not null))
                client.Host.SavePng(Path.Combine(pictureFolder!, $"monkey-{seed}-{index + 1}.png"));
            var where = HasCheats ? $"{Playground}, cheats" : $"{Playground}";
            return $"Seed {seed} ({where}), input {_trail.Count}: {(fault is MonkeyFault ? fault.Message : fault)}\n" +
                string.Concat(_clients.Select(client =>
                    $"  On screen: {string.Join(" | ", client.Host.Texts.TakeLast(InputsInReport))}\n")) +
                $"  After: {string.Join("; ", _trail.TakeLast(InputsInReport))}";
        }
    }

    private async Task Shake()
    {
        var keepers = Array.ConvertAll(_clients, client => new Keeper(client, HasCheats));
        var monkeys = Array.ConvertAll(_clients, client => new Monkey(client.Host, _random, HasCheats));
        foreach (var client in _clients)
            client.Host.Loop.WantsToQuit += () => false;

        for (var input = 1; input <= inputs; input++)
        {
            if (Array.TrueForAll(keepers, keeper => keeper.IsAtMenu))
                await LeadBack(keepers);

            var seat = _random.Next(_clients.Length);
            CollectionsMarshal.GetValueRefOrAddDefault(Visits, keepers[seat].Place, out _)++;
            _trail.Add($"{(_clients.Length > 1 ? $"[{seat + 1}] " : "")}{monkeys[seat].Act()}");
            var isIdle = Array.TrueForAll(keepers, keeper => keeper.IsWaitingForOthers);
            await _clients[seat].Pass(isIdle ? Pauses[^1] : Pauses[_random.Next(Pauses.Length)]);
            Array.ForEach(keepers, keeper => keeper.Inspect());
            if (_random.Next(InputsBetweenFeeds) == 0)
                await _clients[seat].Feed(_random);
            if (_random.Next(InputsBetweenDrawings) == 0)
                _clients[seat].Host.Capture().Dispose();
            if (input % InputsBetweenRecoveries == 0 || input == inputs)
                await Recover(keepers);
        }
    }

    private async Task LeadBack(Keeper[] keepers)
    {
        if (Playground is Playground.Login or Playground.Menus)
            return;

        // The way there is clicked, and the debug panel would stand in it. A connection that was dropped is awaited, for
        // the offer to rejoin a match that comes with it.
        foreach (var (client, keeper) in _clients.Zip(keepers))
        {
            keeper.CloseDebugPanel();
            await client.Eventually(() => client.Host.Run(client.Get<IMultiplayerHub>().IsReady), LongestReconnection);
        }

        await _clients[0].Settle();
        if (Array.TrueForAll(keepers, keeper => keeper.IsAtMenu))
            await Playground.Enter(_clients, _random);
    }

    // Clients at one table wait for each other, so all keep going until each has been seen to work.
    private async Task Recover(Keeper[] keepers)
    {
        var (clock, unproven) = (_clients[0].Host.Loop, keepers.ToHashSet());
        Array.ForEach(keepers, keeper => keeper.BeginRecovery());
        for (var deadline = clock.RealTime + LongestRecovery; unproven.Count > 0; await _clients[0].Settle())
        {
            if (clock.RealTime > deadline)
                throw new MonkeyFault("The game does not come to rest.");
            foreach (var keeper in keepers)
            {
                if (await keeper.Recover())
                    unproven.Remove(keeper);
            }
        }
    }
}
