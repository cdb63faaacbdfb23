using TessavenGameplay.Bot.Bot1.Actions;

namespace TessavenGameplay.Bot.Bot1;

/// <summary>
/// What a computer player remembers from step to step of one turn. A trade that looked possible may be declined, and
/// the planner would then propose the same plan for ever.
/// </summary>
public sealed class Bot1TurnNotes
{
    private readonly List<IBot1Action[]> _fruitless = [];
    private (IBot1Action[] Actions, Standing Before)? _running;

    internal void Begin(Bot1OrderedActions plan, GamePlayerModel player) => _running = ([.. plan.Actions ?? []], Standing.Of(player));

    internal void Conclude(GamePlayerModel player)
    {
        if (_running is var (actions, before) && before == Standing.Of(player))
            _fruitless.Add(actions);
        _running = null;
    }

    internal bool WasFruitless(Bot1OrderedActions plan) => _fruitless.Exists(actions => actions.SequenceEqual(plan.Actions ?? []));

    /// <summary>Every action that goes through changes one of these.</summary>
    private readonly record struct Standing(int Cards, int Points, int Roads, int Military, int Culture)
    {
        public static Standing Of(GamePlayerModel player) => new(
            player.HandSize, player.VictoryPoints, player.Roads.Count, player.MilitaryPower,
            player.CultureScience + player.CultureCommerce + player.CulturePolitics);
    }
}
