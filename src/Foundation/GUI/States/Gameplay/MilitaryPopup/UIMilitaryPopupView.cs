/*
 * Draws the military popup: the barbarians' track, both strengths, the expected outcome, and one
 * card each for upgrading and raiding. The nodes that change are fields made before Build lays
 * them out in the dialog, so Setup and the setters alter these nodes and leave the layout alone.
 * Setup replaces everything from a model, while the three setters change one figure each. Presses
 * travel outwards through UpgradePressed and RaidPressed. Avatars are borrowed from a pool and go
 * back to it before each new set-up and on hiding.
 */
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
    /// <summary>
    /// With the height below, two rows of three give room for six avatars.
    /// </summary>
    private const int AvatarColumns = 3;
    private const float EmblemSize = 96;
    private const float AvatarSize = 48;

    // Room for every player of a full table, so that the window keeps its size as the expected outcome changes.
    private const float OutcomePlayersHeight = 2 * AvatarSize + Gap.Small;

    private readonly BarbarianAttackView _track = new();
    private readonly Label _realmStrengthText = new("0", HudTheme.Strength, TextAlign.Center) { Name = "RealmStrengthText" };
    private readonly Label _barbariansStrengthText =
        new("0", HudTheme.Strength, TextAlign.Center) { Name = "BarbariansStrengthText" };
    private readonly Label _myPower = new(style: TextStyles.Score) { Name = "MyPower" };
    private readonly UITradingButton _upgradeButton;
    private readonly UIButtonWithStates _raidButton;
    private readonly Grid _outcomePlayers =
        new Grid(AvatarColumns, Gap.Small) { Name = "OutcomePlayers" }.AtLeast(0, OutcomePlayersHeight);
    private readonly Node _expectedOutcomeWinVP = Outcome("WinPoint", "hud/victory");
    private readonly Node _expectedOutcomeWinDevCard = Outcome("WinCard", "hud/cards");
    private readonly Node _expectedOutcomeLose = Outcome("LoseCity", "hud/barbarians");
    private readonly PooledList<UIAvatarView> _avatars;

    public UIMilitaryPopupView()
    {
        // The lambda reads the event at the moment of the press, so handlers added after
        // construction are called, and a press without handlers does nothing.
        _upgradeButton =
            new("UpgradeMilitary", LocalizationProvider.GetGameString("military_upgrade"), () =>
                UpgradePressed?.Invoke(), ButtonStyles.Primary);
        _raidButton = new("Raid", LocalizationProvider.GetGameString("military_raid"), () =>
            RaidPressed?.Invoke(), ButtonStyles.Danger);
        _avatars = new(() => new UIAvatarView(AvatarSize, TextStyles.Small), _outcomePlayers);
        // No outcome is known before the first Setup, so the markers stay hidden until ShowOutcome
        // picks one.
        foreach (var marker in new[] { _expectedOutcomeWinVP, _expectedOutcomeWinDevCard, _expectedOutcomeLose })
            marker.Active = false;
    }

    public event Action? UpgradePressed;

    public event Action? RaidPressed;

    public void Setup(UIMilitaryPopupModel model, Action<List<ResourceWithAmountModel>> openAutoTrade)
    {
        // Setup runs again on every refresh; without this, the avatars of the last outcome would
        // stay beside the new ones.
        _avatars.ReleaseAll();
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

    /// <summary>
    /// The figure stands in two places, the label and the track, and setting both here keeps them
    /// alike.
    /// </summary>
    public void SetBarbariansStrength(int strength)
    {
        _barbariansStrengthText.Text = $"{strength}";
        _track.SetBarbariansStrength(strength);
    }

    public void SetRealmStrength(int strength)
    {
        _realmStrengthText.Text = $"{strength}";
        _track.SetRealmStrength(strength);
    }

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetGameString("military_title"), OnBackButtonPressed, DialogWidth.Large)
    {
        _track.Skinned(Skins.Well).Padded(Gap.Medium),
        new Row(Gap.Medium)
        {
            Strength("hud_barbarians", _barbariansStrengthText),
            Strength("hud_realm", _realmStrengthText),
            new Column { _expectedOutcomeWinVP, _expectedOutcomeWinDevCard, _expectedOutcomeLose },
            _outcomePlayers.Growing(),
        }.Aligned(Align.Start),
        new Grid(2, Gap.Large)
        {
            Order("hud/army", _myPower, _upgradeButton),
            Order("hud/raid", new Spacer(), _raidButton),
        },
    }.WithEmblem("hud/army");

    protected override void OnHideCompleted()
    {
        // The avatars go back to the pool once the popup has gone; the next Setup takes as many as
        // it needs.
        _avatars.ReleaseAll();
        base.OnHideCompleted();
    }

    /// <summary>
    /// The negative gap draws the caption and the number closer together.
    /// </summary>
    private static Column Strength(string captionKey, Label strength) => new Column(-Gap.Tiny)
    {
        new Label(LocalizationProvider.GetGameString(captionKey), TextStyles.Caption, TextAlign.Center), strength,
    }.Wide(EmblemSize);

    private static Node Outcome(string name, Sprite picture) => new Image(picture, 48).Named(name);

    /// <summary>
    /// The detail grows to fill the space beside the emblem, so an order without a figure, such as
    /// the raid, passes a Spacer.
    /// </summary>
    private static Card Order(Sprite emblem, Node detail, Node action) => new Card(Gap.Medium)
    {
        new Row { new Image(emblem, EmblemSize), detail.Growing() },
        new Row { action.Growing() }.High(EmblemSize),
    };

    /// <summary>
    /// Exactly one marker shows. A lost defence shows LoseCity whoever is listed; a defence won by
    /// one player shows WinPoint, and one shared by two or more shows WinCard. An empty list on a
    /// won defence also gives WinPoint, since the test is for at most one.
    /// </summary>
    private void ShowOutcome(bool isDefended, List<UIGamePlayerAvatarModel> players)
    {
        _expectedOutcomeLose.Active = !isDefended;
        _expectedOutcomeWinDevCard.Active = isDefended && players.Count > 1;
        _expectedOutcomeWinVP.Active = isDefended && players.Count <= 1;
        players.ForEach(player => _avatars.Take().Setup(player));
    }
}
