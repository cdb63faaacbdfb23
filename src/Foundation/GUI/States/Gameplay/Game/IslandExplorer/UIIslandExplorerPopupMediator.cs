/*
 * Fills the explorer popup from the payload it is opened with, by looking up the player and
 * handing the model to the view.
 */
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.Game.IslandExplorer;

/// <summary>The payload is the id of the player who has explored an island.</summary>
public interface IUIIslandExplorerPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIIslandExplorerPopupMediator
    : UIFullScreenPopupMediator<IUIIslandExplorerPopupView>, IUIIslandExplorerPopupMediator
{
    protected override bool IsBlurredBackgroundRequired => false;

    public void SetupView(UIGamePlayerAvatarModel explorer) => View.DisplayInformation(explorer);

    protected override void SetupData(object?[] payload)
    {
        base.SetupData(payload);
        // Only the first item counts. If it isn't a Guid, or no player is found for it, the view
        // is simply not filled.
        if (payload is [Guid playerId, ..] && ViewManager.GetPlayerById(playerId) is { } explorer)
            SetupView(explorer);
    }
}
