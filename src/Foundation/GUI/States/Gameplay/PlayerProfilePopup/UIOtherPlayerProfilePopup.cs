/*
 * Shows another player's profile in a small dialog, without anything to edit. The mediator takes
 * the player from the payload, has the game's metadata service turn it into an avatar model, and
 * passes that to the view. Setup fills the labels and hides the home row when there is no city.
 */
using Foundation.Domain.User;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public interface IUIOtherPlayerProfilePopupView : IUIFullScreenPopupView
{
    void Setup(UIPlayerAvatarModel model);
}

public sealed class UIOtherPlayerProfilePopupView : UIFullScreenPopupView, IUIOtherPlayerProfilePopupView
{
    private readonly UIAvatarView _avatarView = new(200);
    private readonly Label _nameTextField = new Label(style: TextStyles.Title).UserText();
    private readonly Label _cityTextField = new Label(style: TextStyles.Muted).UserText();
    private readonly Label _countryTextField = new Label(style: TextStyles.Muted).UserText();
    /// <summary>
    /// A field of its own, so that Setup can hide the icon and the city together.
    /// </summary>
    private readonly Row _home = new(Gap.Small);

    public void Setup(UIPlayerAvatarModel model)
    {
        _avatarView.Setup(model);
        _nameTextField.Text = model.GetPlayerName();
        _cityTextField.Text = model.City;
        // A city of blanks counts as none, or the house icon would stand beside an empty text.
        _home.Active = !string.IsNullOrWhiteSpace(model.City);
    }

    protected override Node Build()
    {
        // The row is filled here and placed in the dialog below, while Setup only changes its text
        // and visibility.
        _home.Add([new Icon("icons/home", 28, Tints.Quiet), _cityTextField.Growing()]);
        return new Dialog(LocalizationProvider.GetMainMenuString("profile_title"), OnBackButtonPressed, DialogWidth.Small)
        {
            new Row(Gap.Huge) { _avatarView, new Column(Gap.Small) { _nameTextField, _home, _countryTextField }.Growing() },
        }.WithEmblem("icons/user");
    }
}

public sealed class UIOtherPlayerProfilePopupMediator(IGameMetaDataService gameMetaDataService)
    : UIFullScreenPopupMediator<IUIOtherPlayerProfilePopupView>, IUIOtherPlayerProfilePopupMediator
{
    private PlayerModel? _playerModel;

    protected override bool IsBlurredBackgroundRequired => false;

    protected override void SetupData(object?[] payload)
    {
        // The player has to be the first item, and further items are ignored. A null or empty
        // payload, or a first item of another type, gives null and ends in the exception below.
        _playerModel = payload is [PlayerModel player, ..] ? player : null;
        if (_playerModel is null)
            throw new ArgumentException($"Another player's profile needs a {nameof(PlayerModel)}.", nameof(payload));

        // Reached only with a player, so the view is never set up from a missing one.
        View.Setup(gameMetaDataService.AvatarOf(_playerModel));
    }
}
