/*
 * Draws the in-game HUD: players, the local hand, action buttons, dice and the log of gained
 * resources. The constructor creates the controls, Initialize adds a slot per resource and
 * commodity, and SetPlayers with SetMyPlayerId fill in a match. Later updates find their target by
 * player or resource id in two dictionaries. Most presses leave through Raise, which holds them
 * back while the HUD is blocked or another player is on the move. Showing resets the controls, and
 * hiding returns the player entries to their pool, so the same view can serve another match.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.DiceRoll.Appearence;
using Foundation.GUI.States.Gameplay.DiceRoll.Views;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.GameHud;

public sealed partial class UIGameHudView : UIView, IUIGameHudView
{
    /// <summary>
    /// Players beyond this number are reported to the panel as further ones by SetPlayers.
    /// </summary>
    public const int VisiblePlayersCount = 4;

    private readonly HudPlayersPanel _playersPanel = new();
    private readonly HudHandPanel _hand = new();
    private readonly BarbarianAttackView _barbarianTrack = new();
    private readonly UIDicesLogView _dicesLog = new();
    private readonly UIPlayerTurnPopup _turnPopup = new();
    private readonly UIResourceLogMessage _toast = new();
    private readonly InfoCounterView _militaryCounter = new() { Name = "ArmyCount" };
    private readonly InfoCounterView _cardsCounter = new(hideIfLessOrEquals: 0, Tone.Accent) { Name = "CardsCount" };
    private readonly InfoCounterView _chatsCounter = new(hideIfLessOrEquals: 0, Tone.Accent) { Name = "ChatsCount", Active = false };
    private readonly HudActionButton _build, _trade, _culture, _military, _cards, _unraid;
    private readonly Button _chat, _settings;
    private readonly UIDiceView _dice;
    private readonly UIGameHudTurnButton _endTurn;
    private readonly Node _barbarianPanel;
    private readonly IReadOnlyList<Sprite> _avatars = Portraits.Placeholders;
    /// <summary>
    /// Holds resources and commodities alike, so the hand total counts both.
    /// </summary>
    private readonly Dictionary<Guid, UIGameHudResourceView> _resources = [];
    /// <summary>
    /// Messages wait here while _isLogBusy is set, as the toast shows one at a time.
    /// </summary>
    private readonly Queue<ResourceLogMessageModel> _resourceLogMessages = [];
    private readonly Dictionary<Guid, UITopPanelPlayerView> _players = [];
    private readonly SceneObjectPool<UITopPanelPlayerView> _playersPool = new();
    /// <summary>
    /// Points at an entry of _players, so it must be dropped when those entries go back to the
    /// pool.
    /// </summary>
    private UITopPanelPlayerView? _currentPlayer;
    private readonly DiceRollView _diceRollView;
    private bool _isUIBlocked;
    private Guid _myPlayerId;
    private bool _isLogBusy;
    private int _resourcesCount;
    private int _myPlayerSafeHand;
    private GameOptionsDto? _gameOptions;
    /// <summary>
    /// The points last shown, kept so that SetVictoryPoints can tell a change from a repeat.
    /// </summary>
    private int _myVictoryPoints;

    public UIGameHudView(PlatformServices platform, Random random)
    {
        _diceRollView = new DiceRollView(DiceSetDataConfigDefault.Read(platform), random);
        _build = new("Build", "hud_build", "hud/build", OnBuildPressed);
        _trade = new("Trade", "hud_trade", "hud/trade", OnTradePressed);
        _culture = new("Culture", "hud_culture", "hud/culture", OnCulturePressed);
        _military = new("Army", "hud_army", "hud/army", OnMilitaryPressed) { _militaryCounter };
        _cards = new("Cards", "hud_cards", "hud/cards", OnCardsPressed) { _cardsCounter };
        _unraid = new("Unraid", "hud_unraid", "hud/unraid", OnUnraidPressed);
        _chat = new IconButton("Chat", "icons/chat", default, OnChatPressed, HudTheme.Tool) { _chatsCounter };
        _settings = new IconButton("Menu", "icons/menu", default, OnSettingsPressed, HudTheme.Tool);
        _dice = new(OnDicePressed);
        _endTurn = new(OnRoundCompletePressed);
        _barbarianPanel = new Panel { _barbarianTrack }.Padded(Gap.Large, Gap.Small).Cached();
    }

    public event Action? CulturePressed;
    public event Action? MilitaryPressed;
    public event Action? TradePressed;
    public event Action? BuildPressed;
    public event Action? CardsPressed;
    public event Action? ChatPressed;
    public event Action? SettingsPressed;
    public event Action? DicePressed;
    public event Action? RoundCompletePressed;
    public event Action? UnraidPressed;
    public event Action? ChartPressed;

    public IBarbarianAttackView BarbarianAttackView => _barbarianTrack;

    public DiceRollView DiceRollView => _diceRollView;

    public void Initialize(IReadOnlyList<UIGameHudResourceModel> resources, IReadOnlyList<UIGameHudResourceModel> commodities)
    {
        // The reset clears the selection, so a reused entry isn't still marked as the player on
        // the move.
        _playersPool.Initialize(() => new UITopPanelPlayerView(), _playersPanel.Row, entry => entry.Select(false));
        foreach (var model in resources)
            CreateSlot(model, _hand.Resources);
        foreach (var model in commodities)
            CreateSlot(model, _hand.Commodities);
        // The toast calls back when a message is done, which is what moves the queue on.
        _toast.Initialize([.. resources, .. commodities], CompleteShowQueuedResourceLog);
        _endTurn.StopTimer();
    }

    public void SetGameSettings(GameOptionsDto options)
    {
        _gameOptions = options;
        _endTurn.SetupTimePerTurn((int)options.TimePerTurn);
        // Zeroed with the text, so the first points of a new match are compared with 0 and not
        // with the last match's score.
        _myVictoryPoints = 0;
        _hand.PointsText.Text = $"0/{options.VictoryPoints}";
    }

    /// <summary>
    /// Adds to _players without clearing it, relying on OnHideStarted to have released the entries
    /// of the previous match.
    /// </summary>
    public void SetPlayers(IReadOnlyList<UIGamePlayerAvatarModel> players)
    {
        foreach (var (index, player) in players.Index())
        {
            // Portraits repeat when players outnumber them: with 4 portraits, the player at index
            // 4 gets number 0 again.
            player.AvatarIcon = _avatars[index % _avatars.Count];
            (_players[player.PlayerId] = _playersPool.Get()).Setup(player);
        }

        // Six players give 2 further ones, while three give -1, so ShowFurther is also called with
        // numbers below zero.
        _playersPanel.ShowFurther(VisiblePlayersCount, players.Count - VisiblePlayersCount);
    }

    public void SetMyPlayerId(Guid playerId)
    {
        _myPlayerId = playerId;
        _resourcesCount = 0;
        foreach (var slot in _resources.Values)
            slot.ResetAmount();
        // Needs SetPlayers to have run; an unknown player counts as having a safe hand of 0.
        _myPlayerSafeHand = Find(playerId)?.SafeHand ?? 0;
        UpdateCountText();
    }

    /// <summary>
    /// The slots are written from playerResources whoever playerId names, so this is for the local
    /// player's hand. ShowResourceLog alone reports another player's gain.
    /// </summary>
    public void UpdateResources(
        Guid playerId, IReadOnlyList<ResourceWithAmountModel> added, IReadOnlyList<ResourceWithAmountModel> playerResources)
    {
        if (added.Count > 0)
            ShowResourceLog(playerId, added);
        // A lookup accepts repeated ids and returns nothing for absent ones. Amounts 2 and 1 under
        // one id make 3, and a slot missing from the list drops to 0. An id without a slot is left
        // out of the total.
        var amounts = playerResources.ToLookup(kind => kind.ResourceId, kind => kind.Amount);
        var sum = 0;
        foreach (var (id, slot) in _resources)
        {
            var amount = amounts[id].Sum();
            slot.UpdateAmount(amount);
            sum += amount;
        }

        // Only kinds just added shake, and one without a slot is skipped.
        foreach (var kind in added)
            _resources.GetValueOrDefault(kind.ResourceId)?.Shake();
        _resourcesCount = sum;
        UpdateCountText();
    }

    public void SetSafeHand(int safeHand)
    {
        _myPlayerSafeHand = safeHand;
        UpdateCountText();
    }

    public void SetDevCardsCount(int count) => _cardsCounter.SetCounter(count);

    public void SetMilitaryPower(Guid playerId, int power)
    {
        // The local player's power appears twice, on the army button and in the players panel;
        // others have only the panel entry.
        if (playerId == _myPlayerId)
            _militaryCounter.SetCounter(power);
        Find(playerId)?.SetMilitaryPower(power);
    }

    public void SetMilitaryTrouble(bool hasTrouble) => _militaryCounter.Tone = hasTrouble ? Tone.Alarm : Tone.Neutral;

    public void SetVictoryPoints(Guid playerId, int points)
    {
        Find(playerId)?.SetVictoryPoints(points);
        if (playerId != _myPlayerId)
            return;

        // Written even when the points are unchanged, while the shake below needs a real change:
        // going from 3 to 4 shakes, a second 4 does not.
        _hand.PointsText.Text = $"{points}/{_gameOptions?.VictoryPoints}";
        if (points == _myVictoryPoints)
            return;

        _myVictoryPoints = points;
        UIAnimationProvider.Shake(_hand.Points);
    }

    public void SetupCanUpgradeCulture(bool canUpgrade) => _culture.HasWarning = canUpgrade;

    public void SetupCanUpgradeMilitary(bool canUpgrade) => _military.HasWarning = canUpgrade;

    public void SetupCanBuild(bool canBuild) => _build.HasWarning = canBuild;

    public void UpdateUnraidButton(bool isVisible) => _unraid.Active = isVisible;

    public void SetupTimeLocalization(LocalizedText day, LocalizedText hour, LocalizedText minute, LocalizedText second) =>
        _endTurn.SetupTimeLocalization(day, hour, minute, second);

    public void SetDicesThrown(DiceThrowModel dice) => _dicesLog.Show(dice);

    public void ShowResourceLog(Guid playerId, IReadOnlyList<ResourceWithAmountModel> resources)
    {
        // A player not in this match has no model to show, so the message is dropped before it can
        // enter the queue.
        if (Find(playerId)?.Model is not { } player)
            return;

        _resourceLogMessages.Enqueue(new(player, resources));
        TryShowResourceLog();
    }

    protected override Node Build() => new Node
    {
        new Column(Gap.Small) { _playersPanel, _toast }.Aligned(Align.Center).At(Anchor.TopLeft, Gap.Small),
        new Column(Gap.Small) { _barbarianPanel, _turnPopup }.Aligned(Align.Center).At(Anchor.Top, Gap.Medium),
        new Column
        {
            new Row(Gap.Small)
            {
                // Raises its event without the check in Raise, so the chart also opens during an
                // opponent's turn. The lambda reads ChartPressed at the click, when listeners have
                // been attached.
                new IconButton("Chart", "hud/chart", default, () =>
                    ChartPressed?.Invoke(), HudTheme.Tool)
                    .Growing(),
                _chat.Growing(),
                _settings.Growing(),
            }.Cached(),
            _unraid,
            _dicesLog,
        }.Wide(HudTheme.ActionsWidth).At(Anchor.TopRight, new(Gap.Large, Gap.Medium)),

        // Nothing that can be clicked may move under the pointer: the column of actions stands on the lower edge and loses
        // only its top, and what comes and goes beside it hangs from the upper edge, above the log of the last throw.
        new Column(Gap.Large)
        {
            _dice,
            new Column(Gap.Small) { _build, _trade, _culture, _military, _cards },
            _endTurn,
        }.Wide(HudTheme.ActionsWidth).At(Anchor.BottomRight, Gap.Large),
        _hand.At(Anchor.Bottom),
        DiceRollView,
    }.Filling();

    /// <summary>
    /// Clears what the last match left on the controls. Round state goes through ResetRound, which
    /// also lifts a block that was never released.
    /// </summary>
    protected override void OnShowStarted()
    {
        _barbarianTrack.SetBarbariansStep(0);
        _barbarianTrack.SetRealmStrength(0);
        _barbarianTrack.SetBarbariansStrength(0);
        _trade.HasWarning = false;
        _militaryCounter.SetCounter(0);
        _cardsCounter.SetActive(false);
        _chatsCounter.SetActive(false);
        _dicesLog.Hide();
        _turnPopup.Dismiss();
        _toast.Dismiss();
        UpdateUnraidButton(false);
        ResetRound();
        base.OnShowStarted();
    }

    protected override void OnHideStarted()
    {
        // Emptied before the toast is dismissed, so that a completion arriving from the dismissal
        // finds no message to show next.
        _resourceLogMessages.Clear();
        _toast.Dismiss();
        _turnPopup.Dismiss();
        foreach (var entry in _players.Values)
            _playersPool.Release(entry);
        _players.Clear();
        // Otherwise the next SetupRoundForce would deselect an entry that the pool may have given
        // to another player.
        _currentPlayer = null;
        DiceRollView.ResetDices();
        base.OnHideStarted();
    }

    private void OnBuildPressed() => Raise(BuildPressed);

    private void OnTradePressed() => Raise(TradePressed);

    private void OnCulturePressed() => Raise(CulturePressed);

    private void OnMilitaryPressed() => Raise(MilitaryPressed);

    private void OnCardsPressed() => Raise(CardsPressed);

    private void OnUnraidPressed() => Raise(UnraidPressed);

    private void OnSettingsPressed() => Raise(SettingsPressed);

    private void OnChatPressed() => Raise(ChatPressed);

    /// <summary>
    /// Receives the delegate as it stands at the press, null when nobody listens. IsBlocked covers
    /// both BlockUI and an opponent's turn, so the buttons can stay visible and simply do nothing.
    /// </summary>
    private void Raise(Action? pressed)
    {
        if (!IsBlocked)
            pressed?.Invoke();
    }

    private UITopPanelPlayerView? Find(Guid playerId) => _players.GetValueOrDefault(playerId);

    private void CreateSlot(UIGameHudResourceModel model, Node parent)
    {
        // Writing by id means that a repeated id would replace the earlier slot in the dictionary,
        // though both would stay in the hand.
        var slot = _resources[model.Id] = new UIGameHudResourceView();
        slot.Setup(model);
        parent.Add(slot);
    }

    private void UpdateCountText()
    {
        // Red begins strictly above the safe hand: 7/7 is white and 8/7 is red.
        var color = _resourcesCount > _myPlayerSafeHand ? Color.Red : Color.White;
        _hand.CountText.Text = $"<color=#{color.ToHex()}>{_resourcesCount}/{_myPlayerSafeHand}</color>";
    }

    private void TryShowResourceLog()
    {
        // The busy test comes first, so a message is taken out of the queue only when it can be
        // shown at once.
        if (_isLogBusy || !_resourceLogMessages.TryDequeue(out var message))
            return;

        _isLogBusy = true;
        _toast.Show(message);
    }

    /// <summary>
    /// With two messages queued, the first sets _isLogBusy and the second waits until this call
    /// clears the flag and shows it. The toast has to report each message as done, or the queue
    /// stands still.
    /// </summary>
    private void CompleteShowQueuedResourceLog()
    {
        _isLogBusy = false;
        TryShowResourceLog();
    }
}
