using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.BarbariansRaidPopup;

public interface IUIBarbariansRaidPopupView : IUIFullScreenPopupView
{
    void SetupBarbariansLose(UIBarbariansLoseModel model);

    void SetupBarbariansWin(UIBarbariansWinModel model);
}

public sealed class UIBarbariansRaidPopupView : UIFullScreenPopupView, IUIBarbariansRaidPopupView
{
    private readonly Image _scene = new(null, 560, 280);
    private readonly Label _barbarianStrength = new(style: TextStyles.Score) { Name = "AttackStrength" };
    private readonly Label _realmStrength = new(style: TextStyles.Score) { Name = "DefenceStrength" };
    private readonly Label _summary = new(style: TextStyles.Body, align: TextAlign.Center);
    private readonly Image _outcomePicture = new(null, 48);
    private readonly Label _outcomeText = new(style: TextStyles.Strong) { Name = "Outcome" };
    private readonly Row _avatarsRoot = new Row(Gap.Large).Centered();
    private readonly PooledList<UIAvatarView> _avatars;
    private Dialog _dialog = null!;
    private Card _outcome = null!;

    public UIBarbariansRaidPopupView() =>
        _avatars = new(() => new UIAvatarView(size: 88, TextStyles.Small).Vertical(Gap.Tiny), _avatarsRoot);

    public void SetupBarbariansLose(UIBarbariansLoseModel model)
    {
        ShowBattle("attack_repelled", "scenes/barbarians-lose", model.BarbarianStrength, model.RealmStrength);
        if (model.DevCardRewardedPlayers is { } defenders)
            ShowOutcome("attack_reward_card", "hud/cards", defenders);
        else if (model.VictoryPointsRewardedPlayer is { } champion)
            ShowOutcome("attack_reward_point", "hud/victory", [champion]);
    }

    public void SetupBarbariansWin(UIBarbariansWinModel model)
    {
        ShowBattle("attack_succeeded", "scenes/barbarians-win", model.BarbarianStrength, model.RealmStrength);
        if (model.RasedCityPlayers is { } victims)
            ShowOutcome("attack_city_razed", new Sprite("pieces/village").InColor(Tints.Warning), victims);
    }

    protected override Node Build() => _dialog = new Dialog(default, OnBackButtonPressed)
    {
        new Row
        {
            Side("hud/barbarians", "hud_barbarians", _barbarianStrength),
            _scene,
            Side("hud/realm", "hud_realm", _realmStrength),
        },
        _summary,
        (_outcome = new Card(Gap.Medium) { new Row { _outcomePicture, _outcomeText }.Centered(), _avatarsRoot }),
    }.WithEmblem("hud/barbarians").Named(MatchEvent.DialogName);

    protected override void OnHideCompleted()
    {
        _avatars.ReleaseAll();
        base.OnHideCompleted();
    }

    private static Column Side(Sprite picture, string nameKey, Label strength) =>
        new Column(Gap.Tiny) { new Image(picture, 104), strength, new Label(LocalizationProvider.GetGameString(nameKey), TextStyles.Muted) }
            .Centered().Growing();

    private void ShowBattle(string summaryKey, Sprite scene, int barbarians, int realm)
    {
        (_dialog.Title.Text, _summary.Text, _scene.Sprite) =
            (LocalizationProvider.GetGameString($"{summaryKey}_title"), LocalizationProvider.GetGameString(summaryKey), scene);
        (_barbarianStrength.Text, _barbarianStrength.Color) = ($"{barbarians}", barbarians > realm ? Tints.Warning : Tints.Plain);
        (_realmStrength.Text, _realmStrength.Color) = ($"{realm}", barbarians > realm ? Tints.Plain : Tints.Good);
        _outcome.Active = false;
    }

    private void ShowOutcome(string textKey, Sprite picture, IEnumerable<UIGamePlayerAvatarModel> players)
    {
        (_outcome.Active, _outcomeText.Text, _outcomePicture.Sprite) = (true, LocalizationProvider.GetGameString(textKey), picture);
        foreach (var player in players)
            _avatars.Take().Setup(player);
    }
}
