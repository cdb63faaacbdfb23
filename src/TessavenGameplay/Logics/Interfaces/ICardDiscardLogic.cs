namespace TessavenGameplay.Logics.Interfaces;

/// <summary>The discards after a seven.</summary>
public interface ICardDiscardLogic : ILogic
{
    /// <summary>Halves every hand that is too large. A person who threw is asked to choose, unless the move is forced.</summary>
    Task<TessavenStateModel> TryDiscardRandomResources(TessavenStateModel state, Guid playerId);

    /// <summary>Takes the cards that the player chose; refuses any choice that is not what they owe.</summary>
    Task<TessavenStateModel> DiscardChosenResources(
        TessavenStateModel state, GamePlayerModel player, IEnumerable<ResourceWithAmountConfigDto> resources);

    /// <summary>Takes at random what the player still owes and reports the hand; does nothing when they owe nothing.</summary>
    Task<TessavenStateModel> DiscardOwedResources(TessavenStateModel state, GamePlayerModel player);
}
