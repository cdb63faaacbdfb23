using Foundation.Services;
using Foundation.Services.Localization;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The pictures and the name of a resource or commodity.</summary>
public sealed record UIGameHudResourceModel(Guid Id, Sprite Sprite, Sprite CardSprite, Sprite CardCover, LocalizedText Name)
{
    public static List<UIGameHudResourceModel> ListOf(IEnumerable<Guid> ids, IGameMetaDataService metaData) =>
    [
        .. from id in ids
           let config = metaData.GetResourceByGuid(id)!
           select new UIGameHudResourceModel(
               id, config.UIIconSprite, config.UICardSprite, config.UICardCoverSprite, Strings.Game(config.LocalizationId)),
    ];
}
