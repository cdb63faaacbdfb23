/*
 * Builds card models by looking resource ids up in the metadata, and turns priced lists into the
 * form that views show or the one that the rules use. CostOf goes through CardOf for each price
 * and adds the amount, while ToResources needs no metadata.
 */
using Foundation.Services;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.Core.Cards;

/// <summary>Makes card models from the authored content.</summary>
public static class CardCatalogue
{
    extension(IGameMetaDataService metaData)
    {
        /// <summary>The card of a resource or commodity.</summary>
        public T CardOf<T>(Guid resourceId, Action<T>? complete = null) where T : UICardModel, new()
        {
            // An unknown id throws here, before a card without pictures can reach a view.
            var resource =
                metaData.GetResourceByGuid(resourceId) ?? throw new ArgumentException($"There is no resource {resourceId}.");
            var card = new T
            {
                Id = resourceId,
                CardSprite = resource.UICardSprite,
                CoverSprite = resource.UICardCoverSprite,
            };
            // Runs last, so the callback finds the id and sprites already set and may replace
            // them.
            complete?.Invoke(card);
            return card;
        }

        public List<UICardModelWithAmount> CostOf(IEnumerable<IResourceWithAmount> cost) =>
            [.. cost.Select(price =>
                metaData.CardOf<UICardModelWithAmount>(price.ResourceId, card => card.Amount = price.Amount))];
    }

    public static List<ResourceWithAmountModel> ToResources(this IEnumerable<IResourceWithAmount> cost) =>
        [.. cost.Select(price => new ResourceWithAmountModel(price.ResourceId, price.Amount))];
}
