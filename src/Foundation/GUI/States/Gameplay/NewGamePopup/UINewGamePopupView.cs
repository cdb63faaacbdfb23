/*
 * Lays out four tiles for the ways to start a game, with a settings button below them. Counters
 * and locks are fields made hidden in advance; Build puts them on their tiles and stores the tiles
 * it may need later. Each press goes through a small public method that raises the matching event,
 * so the subscriber decides what happens. SetAvailableGameModes opens or closes tiles by the kind
 * of account, and can run only after Build.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using SharedModule.Enums.Authorization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.NewGamePopup;

public interface IUINewGamePopupView : IUIFullScreenPopupView
{
    event Action? LiveGamePressed;
    event Action? DailyGamePressed;
    event Action? LobbiesGamePressed;
    event Action? CustomGamePressed;
    event Action? SettingsPressed;

    void SetupLiveGamesQueue(int count);
    void SetupLobbiesGamesCount(int count);
    void SetAvailableGameModes(AccountType loginType);
}

public sealed class UINewGamePopupView : UIFullScreenPopupView, IUINewGamePopupView
{
    private readonly InfoCounterView _liveGamesCounter = Counter("LiveGamesCounter");
    private readonly InfoCounterView _lobbiesCounter = Counter("LobbiesCounter");
    private readonly Node _liveButtonLock = Lock("LiveLock").Hidden();
    private readonly Node _dailyButtonLock = Lock("DailyLock").Hidden();
    private readonly Node _lobbiesButtonLock = Lock("LobbiesLock").Hidden();
    /// <summary>
    /// Assigned within Build, so until that has run these are null and SetAvailableGameModes would
    /// throw.
    /// </summary>
    private MenuTile _liveButton = null!;
    private MenuTile _dailyButton = null!;
    private MenuTile _lobbiesButton = null!;

    public event Action? LiveGamePressed;
    public event Action? DailyGamePressed;
    public event Action? LobbiesGamePressed;
    public event Action? CustomGamePressed;
    public event Action? SettingsPressed;

    public void SetupLiveGamesQueue(int count) => _liveGamesCounter.SetCounter(count);

    public void SetupLobbiesGamesCount(int count) => _lobbiesCounter.SetCounter(count);

    /// <summary>
    /// A guest has the live and daily tiles switched off and their locks shown; any other account
    /// has the reverse. The lobbies and custom tiles are not touched. Both states are written on
    /// every call, so a change from guest to full account also clears the locks.
    /// </summary>
    public void SetAvailableGameModes(AccountType loginType)
    {
        var isGuest = loginType == AccountType.Guest;
        _liveButton.IsInteractable = _dailyButton.IsInteractable = !isGuest;
        _liveButtonLock.Active = _dailyButtonLock.Active = isGuest;
    }

    public void OnLiveGamePressed() => LiveGamePressed?.Invoke();

    public void OnDailyGamePressed() => DailyGamePressed?.Invoke();

    public void OnLobbiesGamePressed() => LobbiesGamePressed?.Invoke();

    public void OnCustomGamePressed() => CustomGamePressed?.Invoke();

    public void OnSettingsPressed() => SettingsPressed?.Invoke();

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetMainMenuString("menu_new_game"), OnBackButtonPressed, DialogWidth.Large)
    {
        new Grid(4)
        {
            Mode("Custom", OnCustomGamePressed),
            (_lobbiesButton = Mode("Lobbies", OnLobbiesGamePressed, _lobbiesCounter, _lobbiesButtonLock)),
            (_liveButton = Mode("Live", OnLiveGamePressed, _liveGamesCounter, _liveButtonLock)),
            (_dailyButton = Mode("Daily", OnDailyGamePressed, _dailyButtonLock)),
        }.Padded(new Insets(0, Gap.Medium, 0, 0)),
        new Footer
        {
            new Button("GameSettings", LocalizationProvider.GetMainMenuString("settings_title"), OnSettingsPressed, icon: "icons/settings"),
        },
    }.WithEmblem("hud/dice");

    /// <summary>
    /// The name yields the rest: Live gives the picture menu/live and the text key new_game_live,
    /// so renaming a tile needs both of these to follow. The marks are laid on the tile as its
    /// children.
    /// </summary>
    private static MenuTile Mode(string name, Action onClick, params Node[] marks)
    {
        var key = name.ToLowerInvariant();
        return new MenuTile(name, $"menu/{key}", LocalizationProvider.GetMainMenuString($"new_game_{key}"), onClick, ButtonStyles.CardTile) { marks };
    }

    /// <summary>
    /// Starts hidden and has a threshold of 0, so that a count of nothing shows no badge.
    /// </summary>
    private static InfoCounterView Counter(string name) =>
        new InfoCounterView(hideIfLessOrEquals: 0).Named(name).Floating(Anchor.TopLeft, Gap.Medium, -Gap.Medium).Hidden();

    private static Node Lock(string name) => new Node { new Icon("icons/lock", 26, Tints.Accent) }
        .Named(name).Sized(48).Skinned(Skins.Pill).PassingPointer().Floating(Anchor.TopRight, -Gap.Medium, -Gap.Medium);
}
