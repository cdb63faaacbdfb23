using Foundation.Services;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The pictures of a resource or commodity.</summary>
public sealed record UIGameHudResourceModel(Guid Id, Sprite Sprite, Sprite CardSprite, Sprite CardCover)
{
    public static List<UIGameHudResourceModel> ListOf(IEnumerable<Guid> ids, IGameMetaDataService metaData) =>
    [
        .. from id in ids
           let config = metaData.GetResourceByGuid(id)!
           select new UIGameHudResourceModel(
               id, config.UIIconSprite, config.UICardSprite, config.UICardCoverSprite),
    ];
}
