/*
 * Draws the main menu with its mode buttons, player avatar, counter badges and a banner that
 * counts down to a scheduled account deletion. Build creates the tree and must run before Setup,
 * because the banner node exists only from then on. Presses leave the view as events, while counts
 * and the deletion date come in through SetupInfoCounter and UpdateAccountDeletionBanner. The
 * badges and the timer are fields made with the view, so the same instances are placed in the tree
 * and updated later.
 */
using Foundation.Application.Messages;
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Screens;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MainMenu;

public interface IUIMainMenuView : IUIView
{
    event Action? TakeTurnPressed;
    event Action? NewGamePressed;
    event Action? CampaignPressed;
    event Action? TournamentPressed;
    event Action? ChatPressed;
    event Action? MapsPressed;
    event Action? MyGamesPressed;
    event Action? TutorialPressed;
    event Action? SettingsPressed;

    IUIMainMenuAvatarView AvatarView { get; }

    void Setup(UIPlayerAvatarModel myPlayer, PlayerModel player);
    void SetupInfoCounter(InfoCounterType type, int counter);
    /// <summary>
    /// Null means that no deletion is scheduled.
    /// </summary>
    void UpdateAccountDeletionBanner(DateTime? willBeDeletedAt);
}

public sealed class UIMainMenuView(FrameLoop loop) : UIScreenView, IUIMainMenuView
{
    private const float MenuWidth = 720;

    private readonly UIMainMenuAvatarView _avatarView = new();
    /// <summary>
    /// Counter is static because a field initializer cannot call an instance method.
    /// </summary>
    private readonly InfoCounterView _onlineGamesCounter = Counter("OnlineGamesCounter");
    private readonly InfoCounterView _takeTurnCounter = Counter("TakeTurnCounter");
    private readonly InfoCounterView _chatCounter = Counter("ChatCounter");
    private readonly InfoCounterView _myGamesCounter = Counter("MyGamesCounter");
    private readonly UITimerReverse _deletionAccountTimer = new() { Name = "DeletionTimer" };
    /// <summary>
    /// Assigned inside Build, so code that uses it must not run earlier.
    /// </summary>
    private Node _accountDeletionBanner = null!;

    public event Action? TakeTurnPressed;
    public event Action? NewGamePressed;
    public event Action? CampaignPressed;
    public event Action? TournamentPressed;
    public event Action? ChatPressed;
    public event Action? MapsPressed;
    public event Action? MyGamesPressed;
    public event Action? TutorialPressed;
    public event Action? SettingsPressed;

    public IUIMainMenuAvatarView AvatarView => _avatarView;

    /// <summary>
    /// Opening the menu also brings the banner in line with the player's stored deletion date,
    /// including hiding it when there is none.
    /// </summary>
    public void Setup(UIPlayerAvatarModel myPlayer, PlayerModel player)
    {
        _avatarView.Setup(myPlayer);
        UpdateAccountDeletionBanner(player.WillBeDeletedAt);
    }

    /// <summary>
    /// The switch picks the badge and the count is then set on it, for example MyTurn with 3 puts 3
    /// on the take-turn button. A new counter type needs a badge and a case here, or it throws.
    /// </summary>
    public void SetupInfoCounter(InfoCounterType type, int counter) => (type switch
    {
        InfoCounterType.Chat => _chatCounter,
        InfoCounterType.MyGame => _myGamesCounter,
        InfoCounterType.MyTurn => _takeTurnCounter,
        InfoCounterType.OnlineGame => _onlineGamesCounter,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    }).SetCounter(counter);

    /// <summary>
    /// May be called repeatedly, with a new date or with null. The countdown ends by quitting the
    /// application loop.
    /// </summary>
    public void UpdateAccountDeletionBanner(DateTime? willBeDeletedAt)
    {
        _accountDeletionBanner.Active = willBeDeletedAt is not null;
        // Removing the handler first keeps it attached at most once however often a date is set,
        // and removing one that is not attached does nothing.
        _deletionAccountTimer.End -= loop.Quit;
        // With no date the timer itself is not stopped here, but its end no longer quits the
        // application.
        if (willBeDeletedAt is not { } date)
            return;

        // Subtracting DateTime values ignores their kind, so the date must be in UTC. With a
        // deletion at 18:30 UTC and the clock at 18:00 UTC the timer gets 1800 seconds; a date
        // already past gives a negative number.
        _deletionAccountTimer.Restart((date - loop.Clock.GetUtcNow().UtcDateTime).TotalSeconds);
        _deletionAccountTimer.End += loop.Quit;
    }

    /// <summary>
    /// The banner is stored in its field while the tree is being put together, because
    /// UpdateAccountDeletionBanner has to switch it on and off later.
    /// </summary>
    protected override Node Build() => new MenuBackdrop
    {
        new Node
        {
            new Column(Gap.Large)
            {
                NewGameButton(),
                Tiles(),
                LaterModes(),
            }.Wide(MenuWidth),
            _avatarView.At(Anchor.TopLeft, Gap.Huge),
            CornerButtons().At(Anchor.TopRight, Gap.Huge),
            (_accountDeletionBanner = DeletionBanner().At(Anchor.Bottom, Gap.Medium)),
        }.Filling(),
    };

    protected override void OnShowStarted()
    {
        base.OnShowStarted();
        // These badges start each showing hidden, so a count set before this point is not visible
        // until it is set again.
        _chatCounter.SetActive(false);
        _myGamesCounter.SetActive(false);
        _takeTurnCounter.SetActive(false);
        _avatarView.Initialize();
        _avatarView.SetActive(true);
    }

    /// <summary>
    /// The badge starts hidden and is given 0 as its hiding threshold, so a count of 0 needs no
    /// special case in SetupInfoCounter.
    /// </summary>
    private static InfoCounterView Counter(string name) =>
        new InfoCounterView(hideIfLessOrEquals: 0, Tone.Alarm).Named(name).Floating(Anchor.TopRight, 8, 8).Hidden();

    private static MenuTile Tile(string name, Sprite picture, string textKey, Action onClick) =>
        new(name, picture, LocalizationProvider.GetMainMenuString(textKey), onClick, ButtonStyles.PanelTile);

    private static Button Later(string name, Sprite picture, string textKey, Action onClick) =>
        new(name, LocalizationProvider.GetMainMenuString(textKey), onClick, icon: picture);

    /// <summary>
    /// The lambda reads the event when the button is pressed. Passing the event's value instead
    /// would fix the subscribers known at build time, before the mediator has attached its
    /// handlers.
    /// </summary>
    private Button NewGameButton() =>
        new("NewGame", LocalizationProvider.GetMainMenuString("menu_new_game"), () =>
            NewGamePressed?.Invoke(), ButtonStyles.Hero, "hud/dice")
        {
            _onlineGamesCounter,
        };

    /// <summary>
    /// The title of the tutorial tile uses the help popup's own title key, so changing that text
    /// changes both.
    /// </summary>
    private Grid Tiles() => new(3)
    {
        Tile("MyGames", "menu/games", "my_games_title", () => MyGamesPressed?.Invoke()).With(tile => tile.Add(_myGamesCounter)),
        Tile("Maps", "menu/editor", "menu_map_editor", () => MapsPressed?.Invoke()),
        Tile("Tutorial", "menu/rules", "help_title", () => TutorialPressed?.Invoke()),
    };

    /// <summary>
    /// The badge added to the take-turn button is the one that SetupInfoCounter updates for MyTurn.
    /// </summary>
    private Grid LaterModes() => new(3)
    {
        Later("TakeTurn", "hud/hourglass", "menu_take_turn", () => TakeTurnPressed?.Invoke())
            .With(it => it.Add(_takeTurnCounter)),
        Later("Campaign", "menu/campaign", "menu_campaign", () => CampaignPressed?.Invoke()),
        Later("Tournament", "menu/tournament", "menu_tournament", () => TournamentPressed?.Invoke()),
    };

    private Row CornerButtons() =>
    [
        Later("Chat", "icons/chat", "menu_chat", () => ChatPressed?.Invoke()).With(it => it.Add(_chatCounter)),
        new Button("Settings", LocalizationProvider.GetMainMenuString("settings_title"), () =>
            SettingsPressed?.Invoke(), icon: "icons/settings"),
    ];

    /// <summary>
    /// Holds the timer that UpdateAccountDeletionBanner restarts; the row's visibility is
    /// controlled there too.
    /// </summary>
    private Row DeletionBanner() => new Row
    {
        new Icon("icons/warning", 32, Tints.Warning),
        new Label(LocalizationProvider.GetMainMenuString("menu_deletion_banner"), TextStyles.Strong),
        _deletionAccountTimer,
    }.Named("DeletionBanner").Skinned(Skins.AlarmPanel).Padded(new Insets(Gap.Large, Gap.Medium));
}
