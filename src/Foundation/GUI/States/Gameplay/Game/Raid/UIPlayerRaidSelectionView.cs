/*
 * Lets the player pick whom to raid: a dialog lists one avatar per opponent, and a footer button
 * confirms the pick. DisplayPlayers takes avatars from a pool and hands each one the view's
 * OnChangePlayer. A click on a row runs the avatar's own handler, which calls back into the view;
 * the view clears the selection and raises ChangePlayer with the player's id, and the avatar then
 * selects itself. The view stores no chosen id, and SelectPlayer carries none, so a subscriber has
 * to remember the last ChangePlayer.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.Game.Raid;

public sealed record PlayerRaidSelectionModel(UIGamePlayerAvatarModel Model, GamePlayerModel Player);

public interface IUIPlayerRaidSelectionView : IUIFullScreenPopupView
{
    event Action? SelectPlayer;
    event Action<Guid>? ChangePlayer;

    void DisplayPlayers(IEnumerable<PlayerRaidSelectionModel> models);
    void UpdateSelectButton(bool isActive);
}

public sealed class UIPlayerRaidSelectionView : UIFullScreenPopupView, IUIPlayerRaidSelectionView
{
    private readonly Column _playersAvatarRoot = new(Gap.Small);
    private readonly Button _selectButton;
    private readonly PooledList<PlayerRaidSelectionAvatar> _createdAvatars;

    public UIPlayerRaidSelectionView()
    {
        _selectButton = new("SelectTarget", LocalizationProvider.GetGameString("raid_target_select"), OnSelectPlayer, ButtonStyles.Primary);
        _createdAvatars = new(() => new(), _playersAvatarRoot);
    }

    public event Action? SelectPlayer;

    public event Action<Guid>? ChangePlayer;

    public void DisplayPlayers(IEnumerable<PlayerRaidSelectionModel> models)
    {
        // Avatars of an earlier call go back to the pool first, so a second call replaces the list
        // instead of adding to it.
        ReleaseAvatars();
        foreach (var (model, player) in models)
            _createdAvatars.Take().Setup(model, player, OnChangePlayer);
    }

    public void ReleaseAvatars() => _createdAvatars.ReleaseAll();

    public void UpdateSelectButton(bool isActive) => _selectButton.IsInteractable = isActive;

    public void OnSelectPlayer() => SelectPlayer?.Invoke();

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetGameString("raid_target_title"), OnBackButtonPressed, DialogWidth.Small)
    {
        _playersAvatarRoot,
        new Footer { _selectButton },
    }.WithEmblem("hud/raid");

    private void OnChangePlayer(Guid playerId)
    {
        foreach (var avatar in _createdAvatars)
            avatar.UnSelect();
        ChangePlayer?.Invoke(playerId);
    }
}

/// <summary>An opponent, with the cards in their hand against the number that they may safely hold.</summary>
public sealed class PlayerRaidSelectionAvatar : UIAvatarView
{
    private readonly Label _cards = new(style: TextStyles.Number);
    private readonly ListRow _selection;
    private Action<Guid>? _onChangePlayer;
    private Guid _playerId;

    public PlayerRaidSelectionAvatar() : base(nameStyle: TextStyles.Strong) =>
        Add(_selection = new ListRow("RaidTarget", OnChangePlayer)
    {
        Portrait, PlayerName.Growing(), new Image("hud/hand", 44), _cards,
    }.Growing());

    public bool IsSelected => _selection.IsSelected;

    /// <summary>
    /// Replaces the callback and the id together, so a reused avatar reports its new player. A hand
    /// of 9 with a safe hand of 7 reads "9/7".
    /// </summary>
    public void Setup(UIAvatarModel model, GamePlayerModel player, Action<Guid>? onChangePlayer)
    {
        (_onChangePlayer, _playerId, _cards.Text) = (onChangePlayer, player.PlayerId, $"{player.HandSize}/{player.SafeHand}");
        // A pooled avatar may still carry the selection from its last use.
        UnSelect();
        Setup(model);
    }

    public void OnChangePlayer()
    {
        // The callback makes the view unselect its avatars, this one included, so Select has to
        // follow it; the other way round the clicked row would end up unselected.
        _onChangePlayer?.Invoke(_playerId);
        Select();
    }

    public void Select() => _selection.IsSelected = true;

    public void UnSelect() => _selection.IsSelected = false;
}
