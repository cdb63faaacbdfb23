using TessavenGameplay.Bot.Core;

namespace TessavenGameplay.Bot.Bot1.Actions;

/// <summary>A plan: actions to play one per step. The steps share it and take its actions from the front.</summary>
public sealed class Bot1OrderedActions(params IEnumerable<IBot1Action> actions)
{
    public List<IBot1Action> Actions { get; } = [.. actions];

    public bool IsEmpty => Actions.Count == 0;

    public int GetPointsWon() => Actions.Sum(action => action.PointsWon);

    /// <summary>The action alone, or after a trade for what the player lacks of its cost when that is not in hand.</summary>
    internal static Bot1OrderedActions Paying(
        GamePlayerModel player, List<ResourceWithAmountModel> cost, bool isInHand, IBot1Action action) =>
        isInHand ? new(action) : new(new Bot1TradeAction(player.StillLacking(cost)), action);
}
