using Foundation.Services;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.Core.Cards;

/// <summary>Names the controls that show cards, so that a row of them can be told apart.</summary>
public static class CardNames
{
    /// <summary>
    /// The authored name of the card's resource or commodity, such as "Wood"; a card of another kind, such as a
    /// development card in the hand, goes by its id.
    /// </summary>
    public static string Of(Guid cardId) =>
        FrameLoop.Current.Find<IGameMetaDataService>()?.GetResourceByGuid(cardId)?.InternalName ?? $"{cardId}";
}
