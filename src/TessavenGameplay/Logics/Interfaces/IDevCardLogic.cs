namespace TessavenGameplay.Logics.Interfaces;

/// <summary>Deals and plays development cards.</summary>
public interface IDevCardLogic : ILogic
{
    Task UseDevCard(TessavenStateModel state, Guid playerId, Guid devCardId, string? payload);

    /// <summary>Deals from the deck of a random track; nothing when that deck is empty.</summary>
    Task<DevCardModel?> AddRandomCardToPlayer(TessavenStateModel state, GamePlayerModel player);

    /// <summary>Deals from the deck of a track; nothing when it is empty.</summary>
    Task<DevCardModel?> AddRandomCultureCardToPlayer(
        TessavenStateModel state, GamePlayerModel player, TessavenCultureType cultureType);
}
