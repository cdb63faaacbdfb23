/*
 * Builds the dialog that tells which player has explored an island. Build lays out the picture,
 * the avatar and the localized texts, and DisplayInformation puts the player on the avatar.
 */
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.Game.IslandExplorer;

public interface IUIIslandExplorerPopupView : IUIFullScreenPopupView
{
    void DisplayInformation(UIGamePlayerAvatarModel explorer);
}

public sealed class UIIslandExplorerPopupView : UIFullScreenPopupView, IUIIslandExplorerPopupView
{
    /// <summary>
    /// Made with the view and not in Build, so DisplayInformation has an avatar to fill whether or
    /// not Build has run.
    /// </summary>
    private readonly UIAvatarView _avatar = new(size: 96, TextStyles.Heading);

    public void DisplayInformation(UIGamePlayerAvatarModel explorer) => _avatar.Setup(explorer);

    protected override Node Build()
    {
        var message = new Label(LocalizationProvider.GetGameString("explorer_message"), TextStyles.Muted);
        // The name label belongs to the avatar view; the column stacks it above the message.
        _avatar.Add(new Column(Gap.None) { _avatar.PlayerName, message }.Growing());
        return new Dialog(LocalizationProvider.GetGameString("explorer_title"), OnBackButtonPressed, DialogWidth.Small)
        {
            new Image("scenes/island", 640, 320),
            _avatar,
        }.WithEmblem("hud/explorer").Named(MatchEvent.DialogName);
    }
}
