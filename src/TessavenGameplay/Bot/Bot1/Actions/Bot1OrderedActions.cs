namespace TessavenGameplay.Bot.Bot1.Actions;

/// <summary>
/// A plan: actions to play one per step. The steps share it and take its actions from the front. A plan that was made
/// and never filled has no list at all.
/// </summary>
public sealed class Bot1OrderedActions
{
    public List<IBot1Action>? Actions { get; set; }

    public bool IsEmpty => Actions is not { Count: > 0 };

    public int GetPointsWon() => Actions?.Sum(action => action.PointsWon) ?? 0;

    internal static Bot1OrderedActions Of(params IEnumerable<IBot1Action> actions) => new() { Actions = [.. actions] };

    /// <summary>The action alone, or after a trade for the whole of its cost when that is not in hand.</summary>
    internal static Bot1OrderedActions Paying(List<ResourceWithAmountModel> cost, bool isInHand, IBot1Action action) =>
        isInHand ? Of(action) : Of(new Bot1TradeAction { NeededResources = cost }, action);
}
