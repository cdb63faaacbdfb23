/*
 * Draws the lobby room with its map, options, nine seats and footer, and turns presses into events
 * for a listener to act on. Setup says who owns the lobby and who is looking, SetupOptions says
 * how many seats are open, and UpdatePlayers then fills them, so they belong in that order. The
 * ids, lobby kind, player count and countdown flag stored along the way decide what the footer
 * offers. ShowWaitingOrStart chooses its controls while no countdown runs and RestoreButton while
 * one does, after HideNavigation has cleared the earlier ones.
 */
using Foundation.Domain.Map.Models;
using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using SharedModule.DTOs.Lobbies;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameLobby;

public interface IUIGameLobbyPlayersPopupView : IUIFullScreenPopupView, ITimeLocalized
{
    event Action? ShareGameLink;
    event Action? GameStart;
    event Action? GameCancel;
    event Action? GameReady;
    event Action? OpenChat;
    event Action? AddBotToGame;
    event Action? SendGameToChat;
    event Action<Guid>? KickPlayer;
    event Action<Guid>? PlayerAddToFriends;
    event Action? GoToGameSettingsPage;
    event Action? GoToSelectMapPage;

    void Setup(Guid ownerId, Guid myPlayerId, bool isLobbyCustom, MapModel? mapModel);
    void SetupOptions(GameOptionsDto gameOptions);
    void UpdatePlayers(List<LobbyPlayerInfoDto> players);
    void UpdateMap(MapModel? mapModel);
    void StartTimer(int secondsRemaining);
    void StopTimer();

    /// <summary>Brings back Start, Cancel or Ready, each of which hides when it is pressed.</summary>
    void RestoreButton();
}

public sealed class UIGameLobbyPlayersPopupView : UIFullScreenPopupView, IUIGameLobbyPlayersPopupView
{
    /// <summary>
    /// Compared with the whole list given to UpdatePlayers, without taking off the viewer's own
    /// entry: a count of 1 keeps waiting, a count of 2 allows Start.
    /// </summary>
    private const int MinPlayersCountToStart = 2;
    private const int SeatColumns = 3;
    /// <summary>
    /// Slots run from 0 to 8. A lobby with fewer places still shows nine seats, the surplus ones
    /// locked by ResetSeats.
    /// </summary>
    private const int SeatCount = 9;

    /// <summary>
    /// SeatPlayer puts this icon and the frame below over whatever ToAvatar supplied, so seated
    /// players look alike.
    /// </summary>
    private readonly Sprite _mockAvatarIcon = "avatars/anyone";
    private readonly Sprite _mockAvatarFrame = "avatars/frame";
    private readonly UIPreviewMapView _mapDisplay =
        new(new EmptyState("hud/explorer", LocalizationProvider.GetMainMenuString("lobby_map_hidden"), LocalizationProvider.GetMainMenuString("lobby_map_hidden_hint")));

    private readonly Label _mapInfo = new Label(style: TextStyles.Heading).Named("MapName").UserText().Hidden();
    private readonly UIGameLobbyOptionsView _options = new();
    private readonly UIGameLobbyPlayerView[] _players = [.. Enumerable.Range(0, SeatCount).Select(Seat)];
    private readonly InfoCounterView _chatCounter =
        new InfoCounterView(hideIfLessOrEquals: 0).Named("ChatCounter").Floating(Anchor.TopRight, Gap.Small, -Gap.Small).Hidden();
    private readonly UITimerReverse _timer = new UITimerReverse(TextStyles.Score).Named("Countdown").Wide(184).Hidden();
    private readonly Row _waitingOtherPlayers =
        Mark("Waiting", new Image("hud/hourglass", 40), "lobby_waiting", TextStyles.Muted).Hidden();
    private readonly Row _readyState =
        Mark("ReadyState", new Icon("icons/check", 32, Tints.Good), "lobby_you_are_ready", TextStyles.Strong).Hidden();

    /// <summary>
    /// These are made in the constructor because their handlers are instance methods, which a field
    /// initializer cannot refer to.
    /// </summary>
    private readonly UIButtonWithStates _gameStartButton;
    private readonly UIButtonWithStates _gameCancelButton;
    private readonly UIButtonWithStates _gameReadyButton;
    private readonly Button _backStepButton;
    private readonly UIGameLobbyPlayerTooltipAdd _tooltipPlayerAdd;
    private readonly UIGameLobbyPlayerTooltipInfo _tooltipPlayerInfo = new();
    /// <summary>
    /// Assigned by Build, which therefore has to run before OnShowStarted and OnShowCompleted touch
    /// the footer.
    /// </summary>
    private Footer _footer = null!;
    private GameOptionsDto? _gameOptions;
    private Guid _myPlayerId;
    private Guid _lobbyOwnerId;
    private bool _isLobbyCustom;
    /// <summary>
    /// Only Setup and StopTimer clear this, so it stays true after the countdown reaches its end. A
    /// player update that comes after the end then leaves Start hidden.
    /// </summary>
    private bool _isTimerStarted;
    private int _playersCount;

    public UIGameLobbyPlayersPopupView()
    {
        _gameStartButton = new UIButtonWithStates("Start", LocalizationProvider.GetMainMenuString("lobby_start"), OnGameStart, ButtonStyles.Primary).Hidden();
        _gameCancelButton = new UIButtonWithStates("Cancel", LocalizationProvider.GetMainMenuString(LocalizationKeys.CancelButton), OnGameCancel).Hidden();
        _gameReadyButton = new UIButtonWithStates("Ready", LocalizationProvider.GetMainMenuString("lobby_ready"), OnGameReady, ButtonStyles.Primary).Hidden();
        _backStepButton = new Button("BackStep", ControlTexts.Back, OnGoToGameSettingsPage, icon: "icons/back");
        _tooltipPlayerAdd = new(OnAddBot, OnShareLink, OnSendToChat);
        (AnimationRoot, AnimationType) = (this, UIViewAnimationType.Window);
    }

    public event Action? ShareGameLink;
    public event Action? GameStart;
    public event Action? GameCancel;
    public event Action? GameReady;
    public event Action? OpenChat;
    public event Action? AddBotToGame;
    public event Action? SendGameToChat;
    public event Action<Guid>? KickPlayer;
    public event Action<Guid>? PlayerAddToFriends;
    public event Action? GoToGameSettingsPage;
    public event Action? GoToSelectMapPage;

    /// <summary>
    /// Before Setup both ids are empty and would match, so the first test keeps an unset view from
    /// treating its viewer as the owner.
    /// </summary>
    private bool IsOwner => _myPlayerId != Guid.Empty && _myPlayerId == _lobbyOwnerId;

    /// <summary>
    /// False only for the owner of a custom lobby, who may start and cancel. Guests, and the owner
    /// of a lobby that is not custom, get Ready during a countdown.
    /// </summary>
    private bool IsNotMyCustomGame => !IsOwner || !_isLobbyCustom;

    /// <summary>
    /// Zero until SetupOptions has run, which makes ResetSeats lock all the seats.
    /// </summary>
    private long Places => _gameOptions?.MaximumPlayers ?? 0;

    public override void Initialize()
    {
        base.Initialize();
        // The seats share these two tooltips, so they hang on the page itself and are told at each
        // Show which seat they belong to.
        Add([_tooltipPlayerAdd, _tooltipPlayerInfo]);
        _tooltipPlayerInfo.Initialize(OnPlayerRemove, OnPlayerAddToFriends);
        foreach (var seat in _players)
            seat.Initialize(OnPlayerTooltipAdd, OnPlayerTooltipInfo);
    }

    public void SetupTimeLocalization(LocalizedText day, LocalizedText hour, LocalizedText minute, LocalizedText second) =>
        _timer.SetupTimeLocalization(day, hour, minute, second);

    /// <summary>
    /// The ids are stored first because IsOwner, read for the back button, depends on them. The
    /// countdown flag is cleared too, so a view that is set up again does not carry over an earlier
    /// countdown.
    /// </summary>
    public void Setup(Guid ownerId, Guid myPlayerId, bool isLobbyCustom, MapModel? mapModel)
    {
        (_lobbyOwnerId, _myPlayerId, _isLobbyCustom, _isTimerStarted) = (ownerId, myPlayerId, isLobbyCustom, false);
        _backStepButton.Active = IsOwner;
        HideTooltips();
        HideNavigation();
        _mapDisplay.Show(mapModel);
    }

    /// <summary>
    /// The count drops to zero along with the seats, so Start cannot be offered on the strength of
    /// an earlier list before UpdatePlayers brings a new one.
    /// </summary>
    public void SetupOptions(GameOptionsDto gameOptions)
    {
        (_gameOptions, _playersCount) = (gameOptions, 0);
        _options.Setup(gameOptions);
        ResetSeats();
    }

    /// <summary>
    /// Seats are rebuilt from the full list each time, so someone who left needs no removal of
    /// their own: their slot is reset and not filled again.
    /// </summary>
    public void UpdatePlayers(List<LobbyPlayerInfoDto> players)
    {
        ResetSeats();
        _playersCount = players.Count;
        players.ForEach(SeatPlayer);
        // This mark lasts only during a countdown. With none running, the call to
        // ShowWaitingOrStart below hides it again through HideNavigation.
        _readyState.Active = players.Exists(player => player.Id == _myPlayerId && player.IsReady);
        if (!_isTimerStarted)
            ShowWaitingOrStart();
    }

    /// <summary>
    /// Changes the name alone; the picture of the map is given by Setup. A null map or an empty
    /// name hides the label.
    /// </summary>
    public void UpdateMap(MapModel? mapModel)
    {
        _mapInfo.Text = mapModel?.Name ?? "";
        _mapInfo.Active = !string.IsNullOrEmpty(mapModel?.Name);
    }

    /// <summary>
    /// HideNavigation stops the timer, so it has to come before Restart. The flag must be set
    /// before RestoreButton, which would otherwise go to ShowWaitingOrStart and stop the countdown
    /// just begun.
    /// </summary>
    public void StartTimer(int secondsRemaining)
    {
        HideNavigation();
        _timer.Restart(secondsRemaining);
        _isTimerStarted = true;
        RestoreButton();
    }

    /// <summary>
    /// Falls back on the last player count, so Start can return without a new player list.
    /// HideNavigation, called on the way, stops the timer itself.
    /// </summary>
    public void StopTimer()
    {
        _isTimerStarted = false;
        ShowWaitingOrStart();
    }

    public void RestoreButton()
    {
        // With the flag set but the timer no longer active, neither branch applies and no button
        // comes back.
        if (!_isTimerStarted)
            ShowWaitingOrStart();
        else if (_timer.Active)
            (IsNotMyCustomGame ? _gameReadyButton : _gameCancelButton).Active = true;
    }

    public void OnGameStart() => Spend(_gameStartButton, GameStart);

    public void OnGameCancel() => Spend(_gameCancelButton, GameCancel);

    public void OnGameReady() => Spend(_gameReadyButton, GameReady);

    public void OnAddBot() => AddBotToGame?.Invoke();

    public void OnShareLink() => ShareGameLink?.Invoke();

    public void OnOpenChat() => OpenChat?.Invoke();

    public void OnSendToChat() => SendGameToChat?.Invoke();

    public void OnGoToGameSettingsPage() => TurnPage(GoToGameSettingsPage);

    public void OnGoToSelectMapPage() => TurnPage(GoToSelectMapPage);

    protected override Node Build() => LobbyPageFrame.Build(
        LobbyPage.Players, LocalizationProvider.GetMainMenuString("lobby_room_title"), OnBackButtonPressed,
        BuildContent(), _footer = BuildFooter(),
        (LobbyPage.Map, OnGoToSelectMapPage), (LobbyPage.Settings, OnGoToGameSettingsPage));

    // Every page has its main button in the same corner, and a double click must not press two of them.
    protected override void OnShowStarted()
    {
        _footer.IgnoresPointer = true;
        base.OnShowStarted();
    }

    protected override void OnShowCompleted()
    {
        _footer.IgnoresPointer = false;
        base.OnShowCompleted();
        // Attached when the page is fully shown and detached when it starts to hide, so repeated
        // showings do not stack up handlers.
        _timer.End += HideNavigation;
    }

    protected override void OnHideStarted()
    {
        _timer.End -= HideNavigation;
        base.OnHideStarted();
    }

    /// <summary>
    /// Chunk keeps slot order and gives three rows of three: slots 0 to 2, 3 to 5 and 6 to 8.
    /// </summary>
    private Node BuildContent() => new Row(Gap.Huge)
    {
        new Column { _mapInfo.High(64), _mapDisplay.Growing(), _options }.Growing(),
        new Column
        {
            _players.Chunk(SeatColumns).Select(seats => new Row { seats }.Aligned(Align.Stretch).Growing()),
        }.Growing(),
    }.Aligned(Align.Stretch);

    /// <summary>
    /// The state controls are all placed here once; afterwards only their Active flags change, so
    /// this order is also their order on screen.
    /// </summary>
    private Footer BuildFooter() =>
    [
        _backStepButton,
        new Button("Share", LocalizationProvider.GetMainMenuString("lobby_share"), OnShareLink, icon: "icons/share"),
        new Button("Chat", LocalizationProvider.GetMainMenuString("lobby_chat"), OnOpenChat, icon: "icons/chat") { _chatCounter },
        new Spacer(),
        _waitingOtherPlayers,
        _readyState,
        _gameCancelButton,
        _timer,
        _gameReadyButton,
        _gameStartButton,
    ];

    /// <summary>
    /// Slot 0 becomes Seat1. The first column, slots 0, 3 and 6, leaves IsLeftTooltip false, and
    /// the two columns after it set it true.
    /// </summary>
    private static UIGameLobbyPlayerView Seat(int slot) =>
        new() { Name = $"Seat{slot + 1}", Grow = 1, IsLeftTooltip = slot % SeatColumns > 0 };

    private static Row Mark(string name, Node picture, string textKey, TextStyle style) =>
        new Row(Gap.Small) { picture, new Label(LocalizationProvider.GetMainMenuString(textKey), style) }.Named(name);

    /// <summary>
    /// The button hides before the request goes out, so a handler that calls RestoreButton at once
    /// is not undone. With no subscriber the button still hides.
    /// </summary>
    private static void Spend(Button button, Action? request)
    {
        button.Active = false;
        request?.Invoke();
    }

    /// <summary>
    /// With MaximumPlayers at 4, slots 0 to 3 are unlocked and 4 to 8 locked. Players have to be
    /// seated after this, not before.
    /// </summary>
    private void ResetSeats()
    {
        foreach (var (slot, seat) in _players.Index())
        {
            if (slot < Places)
                seat.SetUnlocked();
            else
                seat.SetLocked();
        }
    }

    private void SeatPlayer(LobbyPlayerInfoDto player)
    {
        // A slot index outside 0 to 8 finds no seat and is passed over without an exception; the
        // player still counts in _playersCount.
        if (_players.ElementAtOrDefault(player.SlotIndex) is not { } seat)
            return;

        var avatar = player.ToAvatar();
        (avatar.AvatarIcon, avatar.AvatarFrame) = (_mockAvatarIcon, _mockAvatarFrame);
        // Readiness is shown on a seat only while a countdown runs, in step with the viewer's own
        // ready mark.
        seat.SetPlayer(avatar, ready: _isTimerStarted && player.IsReady);
    }

    // The page beneath hides when this one has appeared, which must not happen after the player has gone back to it.
    private void TurnPage(Action? request)
    {
        // Guests lose the back button but the page frame is given these same handlers, so
        // ownership has to be tested here as well.
        if (!IsOwner)
            return;

        FinishTransition();
        request?.Invoke();
    }

    private void ShowWaitingOrStart()
    {
        HideNavigation();
        var hasOpponent = _playersCount >= MinPlayersCountToStart;
        // The owner of a custom lobby sees Start with 2 players and the waiting mark with 1. A
        // guest sees the waiting mark whatever the count.
        _gameStartButton.Active = hasOpponent && !IsNotMyCustomGame;
        _waitingOtherPlayers.Active = !_gameStartButton.Active;
    }

    /// <summary>
    /// Gives callers an empty footer to build on. It is also the handler for the timer's end, which
    /// is why it leaves _isTimerStarted alone.
    /// </summary>
    private void HideNavigation()
    {
        _timer.Stop();
        _gameReadyButton.Active = _gameCancelButton.Active = _gameStartButton.Active = false;
        _waitingOtherPlayers.Active = _readyState.Active = false;
    }

    private void HideTooltips()
    {
        _tooltipPlayerAdd.Hide();
        _tooltipPlayerInfo.Hide();
    }

    private void OnPlayerTooltipAdd(UIGameLobbyPlayerView seat)
    {
        if (IsOwner)
            _tooltipPlayerAdd.Show(seat);
    }

    private void OnPlayerTooltipInfo(UIGameLobbyPlayerView seat)
    {
        // The owner's own seat is left out, so they are not offered to remove or befriend
        // themselves.
        if (IsOwner && seat.Player?.PlayerId != _myPlayerId)
            _tooltipPlayerInfo.Show(seat);
    }

    private void OnPlayerRemove(Guid playerId) => KickPlayer?.Invoke(playerId);

    private void OnPlayerAddToFriends(Guid playerId) => PlayerAddToFriends?.Invoke(playerId);
}
