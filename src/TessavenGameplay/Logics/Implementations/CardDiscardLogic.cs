namespace TessavenGameplay.Logics.Implementations;

public class CardDiscardLogic : BaseLogic, ICardDiscardLogic
{
    private IResourcesLogic _resourcesLogic = null!;
    private IStatsLogic _statsLogic = null!;

    public virtual async Task<TessavenStateModel> TryDiscardRandomResources(TessavenStateModel state, Guid playerId)
    {
        foreach (var player in state.Players)
        {
            var due = player.HandSize > player.SafeHand ? HalfOfHand(player) : 0;
            if (player.PlayerId == playerId && !player.IsBot && !state.IsMoveForced)
                await HandleCurrentPlayerDiscard(state, player, due);
            else
                await DiscardRandomResources(state, player, due);
        }

        return state;
    }

    public virtual async Task<TessavenStateModel> DiscardChosenResources(
        TessavenStateModel state, GamePlayerModel player, IEnumerable<ResourceWithAmountConfigDto> resources)
    {
        if (player.OwedDiscard == 0)
            return Refuse(state);
        var due = StillDue(player);
        if (Hands.Consolidate(resources) is not { } chosen || !player.CanAfford(chosen))
            return Refuse(state);

        // A card played while the dice rolled can have added to the hand, and the player is asked for half of what they see.
        var given = chosen.Sum(line => line.Amount);
        if (given != due && given != Math.Max(due, HalfOfHand(player)))
            return Refuse(state);

        Settle(state, player, given);
        return await _resourcesLogic.RemoveResourcesFromPlayer(state, player, chosen);
    }

    public virtual async Task<TessavenStateModel> DiscardOwedResources(TessavenStateModel state, GamePlayerModel player)
    {
        if (player.OwedDiscard == 0)
            return state;

        await TakeAtRandom(state, player, StillDue(player));
        await Store(state);
        await SendHand(state, player);
        return state;
    }

    internal static int HalfOfHand(GamePlayerModel player) => player.HandSize / 2;

    protected override async Task OnInitialize()
    {
        await FetchEvents();
        await FetchMapper();
        _resourcesLogic = await Provider.GetLogic<IResourcesLogic>();
        _statsLogic = await Provider.GetLogic<IStatsLogic>();
    }

    // Spending cards before discarding does not lessen the debt, but nobody can give more than they hold.
    private static int StillDue(GamePlayerModel player) => Math.Min(player.OwedDiscard, player.HandSize);

    private async Task HandleCurrentPlayerDiscard(TessavenStateModel state, GamePlayerModel player, int cards)
    {
        if (cards == 0)
            return;
        player.OwedDiscard = cards;
        await SendToRoom(state, new PlayerDiceSevenRollEvent(player.PlayerId), TessavenRoomEventType.DiscardCards);
    }

    // The throw stores the state once its seven and production are done.
    private async Task DiscardRandomResources(TessavenStateModel state, GamePlayerModel player, int cards)
    {
        await TakeAtRandom(state, player, cards);
        await SendHand(state, player);
    }

    private async Task TakeAtRandom(TessavenStateModel state, GamePlayerModel player, int cards)
    {
        for (var card = 0; card < cards; card++)
            await _resourcesLogic.RemoveRandomResourceFromPlayer(state, player);
        Settle(state, player, cards);
    }

    private void Settle(TessavenStateModel state, GamePlayerModel player, int discarded)
    {
        player.OwedDiscard = 0;
        _statsLogic.TrackDiscards(state, player.PlayerId, discarded);
    }
}
