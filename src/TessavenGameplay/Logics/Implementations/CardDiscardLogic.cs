/*
 * Takes cards from hands that are too large after a seven. TryDiscardRandomResources goes through
 * the players: the human who threw only gets a debt in OwedDiscard and a request to choose, while
 * the others lose half of an oversized hand at random at once. The debt is settled later, by
 * DiscardChosenResources with the player's own choice or by DiscardOwedResources at random. Both
 * paths end in Settle, which clears the debt and records the count.
 */
namespace TessavenGameplay.Logics.Implementations;

public class CardDiscardLogic : BaseLogic, ICardDiscardLogic
{
    private IRandomLogic _randomLogic = null!;
    private IResourcesLogic _resourcesLogic = null!;
    private IStatsLogic _statsLogic = null!;

    public virtual async Task<TessavenStateModel> TryDiscardRandomResources(TessavenStateModel state, Guid playerId)
    {
        foreach (var player in state.Players)
        {
            // A bot, or a player whose move is forced, is not waited for and loses cards at random
            // like the rest.
            if (player.PlayerId == playerId && !player.IsBot && !state.IsMoveForced)
                await HandleCurrentPlayerDiscard(player, state);
            else
                await DiscardResourcesIfNecessary(state, player);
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
        // With 4 owed and 10 cards now held, 4 or 5 are accepted; with 4 owed and only 3 held,
        // just 3.
        if (given != due && given != Math.Max(due, HalfOfHand(player)))
            return Refuse(state);

        Settle(state, player, given);
        return await _resourcesLogic.RemoveResourcesFromPlayer(state, player, chosen);
    }

    public virtual async Task<TessavenStateModel> DiscardOwedResources(TessavenStateModel state, GamePlayerModel player)
    {
        // Without a debt nothing is taken, stored or sent, so a repeated call costs the player no
        // more cards.
        if (player.OwedDiscard == 0)
            return state;

        DiscardRandomResources(state, player, StillDue(player));
        await Store(state);
        await SendHand(state, player);
        return state;
    }

    /// <summary>
    /// Rounds down, so a hand of 9 gives up 4.
    /// </summary>
    internal static int HalfOfHand(GamePlayerModel player) => player.HandSize / 2;

    protected override async Task OnInitialize()
    {
        await FetchEvents();
        await FetchMapper();
        _randomLogic = await Provider.GetLogic<IRandomLogic>();
        _resourcesLogic = await Provider.GetLogic<IResourcesLogic>();
        _statsLogic = await Provider.GetLogic<IStatsLogic>();
    }

    // Spending cards before discarding does not lessen the debt, but nobody can give more than they hold.
    private static int StillDue(GamePlayerModel player) => Math.Min(player.OwedDiscard, player.HandSize);

    private async Task HandleCurrentPlayerDiscard(GamePlayerModel currentPlayer, TessavenStateModel state)
    {
        if (currentPlayer.HandSize <= currentPlayer.SafeHand)
            return;
        currentPlayer.OwedDiscard = HalfOfHand(currentPlayer);
        await SendToRoom(state, new PlayerDiceSevenRollEvent(currentPlayer.PlayerId), TessavenRoomEventType.DiscardCards);
    }

    private async Task DiscardResourcesIfNecessary(TessavenStateModel state, GamePlayerModel player)
    {
        // An amount of 0 still goes through Settle, which clears a debt left on the player.
        DiscardRandomResources(state, player, player.HandSize > player.SafeHand ? HalfOfHand(player) : 0);
        await UpdateResources(state, player);
    }

    // Each card is drawn among the kinds still held, whatever their amounts.
    private void DiscardRandomResources(TessavenStateModel state, GamePlayerModel player, int amountToDiscard)
    {
        // FindAll makes a new list of the same entry objects. Lowering an amount therefore changes
        // the hand itself, while RemoveAt only takes the kind out of the draw and leaves its entry
        // of 0 with the player.
        var held = player.Resources.FindAll(entry => entry.Amount > 0);
        var discarded = 0;
        while (held.Count > 0 && discarded < amountToDiscard)
        {
            var index = _randomLogic.Next(0, held.Count);
            if (--held[index].Amount == 0)
                held.RemoveAt(index);
            discarded++;
        }

        Settle(state, player, discarded);
    }

    // The throw stores the state once its seven and production are done.
    private Task UpdateResources(TessavenStateModel state, GamePlayerModel player) => SendHand(state, player);

    private void Settle(TessavenStateModel state, GamePlayerModel player, int discarded)
    {
        player.OwedDiscard = 0;
        _statsLogic.TrackDiscards(state, player.PlayerId, discarded);
    }
}
