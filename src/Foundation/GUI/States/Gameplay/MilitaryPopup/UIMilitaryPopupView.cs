using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.MilitaryPopup;

public interface IUIMilitaryPopupView : IUIFullScreenPopupView
{
    event Action? UpgradePressed;

    event Action? RaidPressed;

    void Setup(UIMilitaryPopupModel model, Action<List<ResourceWithAmountModel>> openAutoTrade);

    void SetBarbariansStep(int step);

    void SetBarbariansStrength(int strength);

    void SetRealmStrength(int strength);
}

public sealed class UIMilitaryPopupView : UIFullScreenPopupView, IUIMilitaryPopupView
{
    private const int AvatarColumns = 3;
    private const float EmblemSize = 96;
    private const float AvatarSize = 48;

    // Room for every player of a full table, so that the window keeps its size as the expected outcome changes.
    private const float OutcomePlayersHeight = 2 * AvatarSize + Gap.Small;

    private readonly BarbarianAttackView _track = new();
    private readonly Node _expectedOutcomeWinVP = Outcome("WinPoint", "hud/victory", "military_outcome_point");
    private readonly Node _expectedOutcomeWinDevCard = Outcome("WinCard", "hud/cards", "military_outcome_card");
    private readonly Node _expectedOutcomeLose = Outcome("LoseCity", "hud/barbarians", "military_outcome_city");
    private readonly Grid _outcomePlayers =
        new Grid(AvatarColumns, Gap.Small) { Name = "OutcomePlayers" }.AtLeast(0, OutcomePlayersHeight);
    private readonly PooledList<UIAvatarView> _avatars;
    private readonly Label _myPower = new(style: TextStyles.Score) { Name = "MyPower" };
    private readonly UITradingButton _upgradeButton;
    private readonly UIButtonWithStates _raidButton;

    public UIMilitaryPopupView()
    {
        _upgradeButton =
            new("UpgradeMilitary", LocalizationProvider.GetGameString("military_upgrade"), () =>
                UpgradePressed?.Invoke(), ButtonStyles.Primary);
        _raidButton = new("Raid", LocalizationProvider.GetGameString("military_raid"), () =>
            RaidPressed?.Invoke(), ButtonStyles.Danger);
        _avatars = new(() => new UIAvatarView(AvatarSize, TextStyles.Small), _outcomePlayers);
    }

    public event Action? UpgradePressed;

    public event Action? RaidPressed;

    public void Setup(UIMilitaryPopupModel model, Action<List<ResourceWithAmountModel>> openAutoTrade)
    {
        SetBarbariansStep(model.BarbarianStep);
        SetBarbariansStrength(model.BarbarianStrength);
        SetRealmStrength(model.RealmStrength);
        ShowOutcome(isDefended: model.RealmStrength >= model.BarbarianStrength, model.ExpectedOutcomePlayers);

        _myPower.Text = $"{model.MyMilitaryPower}";
        _upgradeButton.SetActionEnable(model.CanMilitaryUpgrade, isEnabled: true);
        _upgradeButton.SetTradingEnable(model.CanMilitaryTrade);
        _upgradeButton.SetTrade(openAutoTrade, model.RequiredResources);

        _raidButton.IsInteractable = model.CanRaid;
    }

    public void SetBarbariansStep(int step) => _track.SetBarbariansStep(step);

    public void SetBarbariansStrength(int strength) => _track.SetBarbariansStrength(strength);

    public void SetRealmStrength(int strength) => _track.SetRealmStrength(strength);

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetGameString("military_title"), OnBackButtonPressed, DialogWidth.Large)
    {
        _track.Skinned(Skins.Well).Padded(Gap.Medium),
        new Column(Gap.Small)
        {
            new Label(LocalizationProvider.GetGameString("military_if_now"), TextStyles.Caption),
            _expectedOutcomeWinVP, _expectedOutcomeWinDevCard, _expectedOutcomeLose, _outcomePlayers,
        },
        new Grid(2, Gap.Large)
        {
            Order(
                "hud/army",
                new Row { Heading("military_your_army"), _myPower },
                Caption("military_upgrade_hint"),
                new Row { _upgradeButton.Growing() }),
            Order("hud/raid", Heading("military_raid_title"), Caption("military_raid_hint"), new Row { _raidButton.Growing() }),
        },
    }.WithEmblem("hud/army");

    private static Label Heading(string key) => new(LocalizationProvider.GetGameString(key), TextStyles.Heading);

    private static Label Caption(string key) => new(LocalizationProvider.GetGameString(key), TextStyles.Muted);

    private static Row Outcome(string name, Sprite picture, string key) =>
        new Row { new Image(picture, 48), new Label(LocalizationProvider.GetGameString(key)).Growing() }.Named(name);

    private static Card Order(Sprite emblem, Node heading, Label hint, Row action) => new Card(Gap.Medium)
    {
        new Row { new Image(emblem, EmblemSize), new Column(Gap.Tiny) { heading.High(56), hint }.Growing() }.Aligned(Align.Start),
        new Spacer(),
        action.High(EmblemSize),
    };

    private void ShowOutcome(bool isDefended, List<UIGamePlayerAvatarModel> players)
    {
        _expectedOutcomeLose.Active = !isDefended;
        _expectedOutcomeWinDevCard.Active = isDefended && players.Count > 1;
        _expectedOutcomeWinVP.Active = isDefended && players.Count <= 1;

        _avatars.ReleaseAll();
        players.ForEach(player => _avatars.Take().Setup(player));
    }
}
