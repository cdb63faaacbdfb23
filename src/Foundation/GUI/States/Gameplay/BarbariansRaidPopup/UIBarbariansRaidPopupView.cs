/*
 * Shows how a barbarian attack ended: the two strengths, a scene with a summary for the side that
 * won, and a card with the reward or loss and the players concerned. Build assembles the nodes for
 * both endings once, and a later call to SetupBarbariansLose or SetupBarbariansWin switches them
 * on or off instead of creating new ones. Both calls follow the same path: write the strengths,
 * choose the scene and title, clear the outcome markers, light at most one of them with its
 * avatars, then decide whether the card is shown. The avatars come from a pool and go back to it
 * when the popup has finished hiding.
 */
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
    private readonly Label _barbarianStrength = new(style: TextStyles.Score) { Name = "AttackStrength" };
    private readonly Label _realmStrength = new(style: TextStyles.Score) { Name = "DefenceStrength" };
    private readonly Node _barbariansLoseTop = new Image("scenes/barbarians-lose", 560, 280);
    private readonly Node _barbariansWinTop = new Image("scenes/barbarians-win", 560, 280);
    private readonly Node _barbariansLose = Summary("attack_repelled");
    private readonly Node _barbariansWin = Summary("attack_succeeded");
    private readonly Node _expectedOutcomeWinVP = Outcome("WinPoint", "hud/victory", "attack_reward_point");
    private readonly Node _expectedOutcomeWinDevCard = Outcome("WinCard", "hud/cards", "attack_reward_card");
    private readonly Node _expectedOutcomeLose =
        Outcome("LoseCity", new Sprite("pieces/village").InColor(Tints.Warning), "attack_city_razed");
    /// <summary>
    /// The parent that the avatar pool is given. It sits inside the outcome card, so hiding the
    /// card hides the avatars too.
    /// </summary>
    private readonly Row _avatarsRoot = new Row(Gap.Large).Centered();
    private readonly PooledList<UIAvatarView> _avatars;
    /// <summary>
    /// Build assigns this and the outcome card, and both setup methods write to them, so Build has
    /// to run before either is called.
    /// </summary>
    private Dialog _dialog = null!;
    private Card _outcome = null!;

    public UIBarbariansRaidPopupView()
    {
        // The pool is created here because a field initializer cannot refer to another instance
        // field such as the avatar row.
        _avatars = new(() => new UIAvatarView(size: 88, TextStyles.Small).Vertical(Gap.Tiny), _avatarsRoot);
        HideMarkers();
    }

    public void SetupBarbariansLose(UIBarbariansLoseModel model)
    {
        ShowStrengths(model.BarbarianStrength, model.RealmStrength);
        (_barbariansWin.Active, _barbariansLose.Active, _barbariansWinTop.Active, _barbariansLoseTop.Active) =
            (false, true, false, true);
        _dialog.Title.Text = LocalizationProvider.GetGameString("attack_repelled_title");
        HideMarkers();
        // A list of card winners takes precedence: when it is set, a victory point winner in the
        // same model is not shown. With neither set, no marker is lit, no avatar is taken and
        // ShowOutcome hides the card.
        if (model.DevCardRewardedPlayers is { } defenders)
        {
            ShowAvatars(defenders);
            _expectedOutcomeWinDevCard.Active = true;
        }
        else if (model.VictoryPointsRewardedPlayer is { } champion)
        {
            // The single winner is wrapped in a one-item list so that both rewards share the same
            // avatar path.
            ShowAvatars([champion]);
            _expectedOutcomeWinVP.Active = true;
        }

        // This must come after the markers are set, because the card's visibility is worked out
        // from their Active flags.
        ShowOutcome();
    }

    public void SetupBarbariansWin(UIBarbariansWinModel model)
    {
        ShowStrengths(model.BarbarianStrength, model.RealmStrength);
        (_barbariansWin.Active, _barbariansLose.Active, _barbariansWinTop.Active, _barbariansLoseTop.Active) =
            (true, false, true, false);
        _dialog.Title.Text = LocalizationProvider.GetGameString("attack_succeeded_title");
        HideMarkers();
        // A null list means that no city was lost: the winning scene and title still appear, but
        // without the outcome card. An empty list is not null, so it would light the marker
        // without avatars.
        if (model.RasedCityPlayers is { } victims)
        {
            ShowAvatars(victims);
            _expectedOutcomeLose.Active = true;
        }

        ShowOutcome();
    }

    /// <summary>
    /// The title starts out as the default value because the setup methods supply it for each
    /// ending. Both scenes share the middle of the top row and both summaries lie below it, so
    /// exactly one of each pair must be active or the layout shows two endings at once.
    /// </summary>
    protected override Node Build() => _dialog = new Dialog(default, OnBackButtonPressed)
    {
        new Row
        {
            Side("hud/barbarians", "hud_barbarians", _barbarianStrength),
            _barbariansLoseTop,
            _barbariansWinTop,
            Side("hud/realm", "hud_realm", _realmStrength),
        },
        _barbariansLose,
        _barbariansWin,
        (_outcome = new Card(Gap.Medium)
        {
            new Column(Gap.None) { _expectedOutcomeWinVP, _expectedOutcomeWinDevCard, _expectedOutcomeLose },
            _avatarsRoot,
        }),
    }.WithEmblem("hud/barbarians").Named(MatchEvent.DialogName);

    /// <summary>
    /// Releasing here rather than when hiding begins keeps the avatars in place until the popup is
    /// gone, and leaves the row empty for the next attack.
    /// </summary>
    protected override void OnHideCompleted()
    {
        _avatars.ReleaseAll();
        base.OnHideCompleted();
    }

    /// <summary>
    /// This helper and Outcome are static because field initializers call them, before the instance
    /// can be used.
    /// </summary>
    private static Label Summary(string key) => new(LocalizationProvider.GetGameString(key), TextStyles.Body, TextAlign.Center);

    private static Row Outcome(string name, Sprite picture, string textKey) => new Row
    {
        new Image(picture, 48),
        new Label(LocalizationProvider.GetGameString(textKey), TextStyles.Strong),
    }.Centered().Named(name);

    private static Column Side(Sprite picture, string nameKey, Label strength) =>
        new Column(Gap.Tiny) { new Image(picture, 104), strength, new Label(LocalizationProvider.GetGameString(nameKey), TextStyles.Muted) }
            .Centered().Growing();

    private void ShowStrengths(int barbarians, int realm) =>
        (_barbarianStrength.Text, _realmStrength.Text) = ($"{barbarians}", $"{realm}");

    // Each outcome shows only its own marker: none is left from the attack before.
    private void HideMarkers() =>
        (_expectedOutcomeWinVP.Active, _expectedOutcomeWinDevCard.Active, _expectedOutcomeLose.Active) = (false, false, false);

    /// <summary>
    /// Avatars are added to those already taken and nothing is released first. A second setup
    /// without a completed hide in between would therefore append its players to the earlier ones.
    /// </summary>
    private void ShowAvatars(IEnumerable<UIGamePlayerAvatarModel> players)
    {
        foreach (var player in players)
            _avatars.Take().Setup(player);
    }

    // The card frames the marker and its players, and goes when there is neither.
    private void ShowOutcome() =>
        _outcome.Active = _expectedOutcomeWinVP.Active || _expectedOutcomeWinDevCard.Active || _expectedOutcomeLose.Active;
}
