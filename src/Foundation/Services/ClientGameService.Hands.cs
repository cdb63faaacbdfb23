/*
 * Applies incoming commands about resources and cards to the client's copy of the players, then
 * publishes UI commands so that the screens follow. A full new hand passes through ReplaceHand,
 * which works out the gains before it overwrites the old amounts. A card paid in a trade is found
 * by matching: ExpectTrade notes the offer beforehand, and GiveUpTradedCard looks it up when the
 * trade arrives.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Foundation.Services;

// Resources, development cards and culture.
public sealed partial class ClientGameService :
    ICommandReceiver<PlayerResourcesUpdateCmd>,
    ICommandReceiver<PlayerTradeCmd>,
    ICommandReceiver<PlayerCultureUpdatedCmd>,
    ICommandReceiver<PlayerDevCardAddedCmd>,
    ICommandReceiver<PlayerSafeHandUpdatedCmd>
{
    /// <summary>
    /// Notes the first of the local player's cards found among the goods given, with the resource
    /// wanted for it. Nothing is noted while Me is null or when no card is offered.
    /// </summary>
    public void ExpectTrade(ResourceTradingModel trade)
    {
        if (Me?.DevCards.Find(card => trade.GiveResources?.Contains(card.Id) == true) is { } given)
            _cardsOnOffer.Add((given.Id, trade.ReceiveResource));
    }

    public void OnCommandReceived(PlayerResourcesUpdateCmd command) => ReplaceHand(Player(command.PlayerId), command.Resources);

    public void OnCommandReceived(PlayerTradeCmd command)
    {
        var trader = Player(command.PlayerId);
        // Must run before ReplaceHand, because it compares the new hand with the old one.
        if (trader == Me)
            GiveUpTradedCard(trader, command.Resources);
        ReplaceHand(trader, command.Resources);
    }

    public void OnCommandReceived(PlayerCultureUpdatedCmd command)
    {
        var player = Player(command.PlayerId);
        player.SetupResource(command.Resource);
        AnnounceHand(player.PlayerId);
        player.SetCultureLevel(command.CultureType, command.CultureLevel);
        // A changed culture price lasts for one upgrade, so its modifiers go once the upgrade is
        // confirmed.
        player.RuleModifiers.RemoveAll(modifier => modifier is CultureCostModifier);
    }

    public void OnCommandReceived(PlayerDevCardAddedCmd command) => AddCard(command.PlayerId, command.DevCard);

    public void OnCommandReceived(PlayerSafeHandUpdatedCmd command)
    {
        // The counts of other players are taken over by CatchUp when their round begins.
        if (command.PlayerId != MyPlayerId)
            return;

        MyPlayer!.SafeHand = command.Count;
        _commandsProvider.PublishCommand(new PlayerSafeHandUpdateUICmd(command.PlayerId));
    }

    private static List<ResourceWithAmountModel> Gains(GamePlayerModel player, List<ResourceWithAmountModel> newHand) =>
    [
        .. newHand
            .Select(kind => new ResourceWithAmountModel(kind.ResourceId, kind.Amount - player.AmountOf(kind.ResourceId)))
            .Where(gain => gain.Amount > 0),
    ];

    private void ReplaceHand(GamePlayerModel player, List<ResourceWithAmountModel> newHand)
    {
        // Reckoned before the overwrite, or the differences would be lost. Going from 2 to 3 of a
        // kind gives a gain of 1; going from 3 to 1 gives none.
        var gains = Gains(player, newHand);
        player.SetupResources(newHand);
        _commandsProvider.PublishCommand(new PlayerResourcesUpdateUICmd(player.PlayerId, gains));
    }

    // Only a trade that was paid with a development card leaves a larger hand than before.
    private void GiveUpTradedCard(GamePlayerModel me, List<ResourceWithAmountModel> newHand)
    {
        // Four resources given for one shrink the hand and stop here; a hand of 4 that becomes 5
        // through a single kind goes on.
        if (newHand.Sum(kind => kind.Amount) <= me.HandSize || Gains(me, newHand) is not [var bought])
            return;

        // The latest offer for that resource counts, provided its card is still held. Without a
        // match FindLast gives a default pair, and nothing is announced unless RemoveDevCard
        // returns a card.
        var offer = _cardsOnOffer.FindLast(offer =>
            offer.WantedResourceId == bought.ResourceId && me.FindDevCard(offer.CardId) is not null);
        if (me.RemoveDevCard(offer.CardId) is not null)
            AnnounceCards(me.PlayerId);
    }

    private void AddCard(Guid playerId, DevCardModel card)
    {
        Player(playerId).DevCards.Add(card);
        AnnounceCards(playerId);
    }

    private void AnnounceHand(Guid playerId) => _commandsProvider.PublishCommand(new PlayerResourcesUpdateUICmd(playerId, []));

    private void AnnounceCards(Guid playerId) => _commandsProvider.PublishCommand(new PlayerDevCardsChangedUICmd(playerId));
}
