namespace TessavenGameplay.Logics.Implementations;

/// <summary>What cards are worth in a trade, counted in thirds of the card that they buy.</summary>
public static class TradeValue
{
    public const int ThirdsPerCard = 3;
    public const int StandardRatio = 3;
    public const int FavouredRatio = 2;

    /// <summary>How many cards of a kind buy one card, going by the player's ports and merchants.</summary>
    public static int RatioFor(GamePlayerModel player, Guid resourceId) =>
        player.HasPortForResource(resourceId) || player.HasMerchantForResource(resourceId) ? FavouredRatio : StandardRatio;

    /// <summary>Each full set of <paramref name="ratio"/> cards is worth a whole card, each card left over a third.</summary>
    public static int GetRealResourceValue(int cards, int ratio) => cards / ratio * ThirdsPerCard + cards % ratio;

    /// <summary>The number of cards that it takes to be worth so many thirds.</summary>
    public static int GetOriginalResourceValue(int thirds, int ratio) => thirds / ThirdsPerCard * ratio + thirds % ThirdsPerCard;
}
