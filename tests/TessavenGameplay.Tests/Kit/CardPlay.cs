/*
 * Gives a player a development card by editing the state, without a purchase, and plays it through
 * the engine by the id that GiveCard returns.
 */
namespace TessavenGameplay.Tests.Kit;

public static class CardPlay
{
    public static async Task<Guid> GiveCard(this TestMatch match, Guid playerId, DevCardActionType kind)
    {
        // Single throws unless the content holds exactly one card of this kind.
        var config = ShippedContent.Rules.DevCardsConfig.DevCardConfigs.Single(card => card.ActionType == kind);
        var card = new DevCardModel { Id = Guid.NewGuid(), ConfigId = config.Id };
        await match.Edit(playerId, player => player.DevCards.Add(card));
        return card.Id;
    }

    /// <summary>Puts a card into the player's hand and plays it.</summary>
    public static async Task PlayCard(
        this TestMatch match, Guid playerId, DevCardActionType kind, object? choice = null) =>
        await match.Engine.UseDevCard(
            playerId, await match.GiveCard(playerId, kind), choice is null ? "" : TestMatch.Describe(choice));
}
