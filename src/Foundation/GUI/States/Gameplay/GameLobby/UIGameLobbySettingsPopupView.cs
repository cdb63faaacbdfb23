/*
 * Shows the settings page of a game lobby and hands the player's choices to whoever drives it.
 * Build lays out the controls, Initialize wires the buttons and switches, and Setup loads a
 * GameOptionsDto into them. After that the controls themselves hold the state, and the getters
 * read them directly. Creating a game, turning a page or flipping a switch raises an event without
 * data, so a listener asks the getters for what it needs. Build must have run before Initialize
 * looks for the switches and before the page is shown, since both use what it puts together.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums.Game;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.GameLobby;

public interface IUIGameLobbySettingsPopupView : IUIFullScreenPopupView
{
    /// <summary>
    /// Carries no settings; a handler reads them through the getters below, which give what the
    /// controls hold at that moment.
    /// </summary>
    event Action? CreateGame;
    event Action? GoToSelectMapPage;
    event Action? GoToPlayersPage;
    /// <summary>
    /// Raised for any of the five advanced switches, without saying which one. The visibility and
    /// mode tabs do not raise it.
    /// </summary>
    event Action? OnToggleSwitched;

    /// <summary>
    /// The view does not listen for a change of tab itself, so a caller that has to react to one
    /// goes through these two groups.
    /// </summary>
    Tabs VisibilityToggleGroup { get; }
    Tabs RankToggleGroup { get; }

    void Setup(GameOptionsDto gameOptions);
    void SetTimesPerTurnOptions(List<TimePerTurn> values, List<LocalizedText> options);
    void SetVictoryPointsOptions(List<int> values, List<LocalizedText> options);
    void SetImmunityOptions(List<ImmunityType> immunityTypeValues, List<LocalizedText> options);
    void SetBarbariansDelaysOptions(List<int> barbariansDelayValues, List<LocalizedText> options);
    void SetRankedModeAvailability(bool available);

    bool IsRanked();
    bool IsPublic();
    TimePerTurn GetTimePerTurn();
    int GetVictoryPoints();
    ImmunityType GetImmunity();
    int GetBarbariansDelay();
    bool IsCharity7RollsOn();
    bool IsStartingResourcesOn();
    bool IsRaidsOn();
    bool IsCultureOn();
    bool IsLucky7RaidOn();
}

public sealed class UIGameLobbySettingsPopupView : UIFullScreenPopupView, IUIGameLobbySettingsPopupView
{
    /// <summary>
    /// Shared by the dropdowns and tab groups in the large cards, so that they line up from card to
    /// card. The switches and the barbarians dropdown do not use it.
    /// </summary>
    private const float ControlWidth = 304;

    private readonly Tab _normalToggle = new("Normal", LocalizationProvider.GetMainMenuString("casual"));
    private readonly Tab _rankedToggle = new("Ranked", LocalizationProvider.GetMainMenuString("ranked"));
    /// <summary>
    /// Sits inside the ranked tab from the start but stays hidden until SetRankedModeAvailability
    /// is told that ranked play is not available.
    /// </summary>
    private readonly Icon _rankedToggleLock = new Icon("icons/lock", 22, Tints.Quiet).Named("RankedLock").Hidden();
    private readonly Tab _publicToggle = new("Public", LocalizationProvider.GetMainMenuString("option_public"));
    private readonly Tab _privateToggle = new("Private", LocalizationProvider.GetMainMenuString("option_private"));
    private readonly OptionDropDown<TimePerTurn> _timePerTurnDropdown = new("TimePerTurn");
    private readonly OptionDropDown<int> _victoryPointDropdown = new("VictoryPoints");
    private readonly OptionDropDown<ImmunityType> _immunityDropdown = new("Immunity");
    private readonly OptionDropDown<int> _barbariansDelayDropdown = new("BarbariansDelay");
    private readonly Toggle _charity7RollsToggle = new("Charity");
    private readonly Toggle _startingResourcesToggle = new("StartingResources");
    private readonly Toggle _raidsToggle = new("Raids");
    private readonly Toggle _cultureToggle = new("Culture");
    private readonly Toggle _lucky7RaidToggle = new("LuckySeven");
    private readonly Column _advancedOptionsPanel = [];
    private readonly UIButtonWithStates _advancedOptionsHideButton = new("Advanced", LocalizationProvider.GetMainMenuString("options_advanced"),
        style: LobbyTheme.Fold);

    private readonly Button _createButton = new("Create", LocalizationProvider.GetMainMenuString("lobby_create"), style: ButtonStyles.Primary);
    private Footer _footer = null!;

    public UIGameLobbySettingsPopupView() => (AnimationRoot, AnimationType) = (this, UIViewAnimationType.Window);

    public event Action? CreateGame;
    public event Action? GoToSelectMapPage;
    public event Action? GoToPlayersPage;
    public event Action? OnToggleSwitched;

    public Tabs VisibilityToggleGroup { get; } = new();

    public Tabs RankToggleGroup { get; } = new();

    public override void Initialize()
    {
        base.Initialize();
        // Finds the switches by walking the panel that BuildContent filled, so a new switch added
        // there is wired without further code, while one placed outside the panel would need its
        // own handler.
        foreach (var toggle in _advancedOptionsPanel.Descendants().OfType<Toggle>())
            toggle.Changed += _ => ToggleSwitched();
        _createButton.Clicked += OnCreateGame;
        _advancedOptionsHideButton.Clicked += OnHideAdvancedOptions;
        // Sets the button's state, its chevron and the panel together, so that the first click on
        // the button folds the options away.
        ShowAdvancedOptions(true);
    }

    public void Setup(GameOptionsDto gameOptions)
    {
        // The mode starts at casual whatever the options hold; only the other controls take their
        // value from them.
        RankToggleGroup.Select(_normalToggle);
        // Any visibility other than Public selects the private tab, and IsPublic then gives false.
        VisibilityToggleGroup.Select(gameOptions.Visibility == GameVisibility.Public ? _publicToggle : _privateToggle);
        _timePerTurnDropdown.Value = gameOptions.TimePerTurn;
        // This dropdown and the one for the barbarians' delay hold plain ints, so the values are
        // cast here and GetVictoryPoints and GetBarbariansDelay return ints as well.
        _victoryPointDropdown.Value = (int)gameOptions.VictoryPoints;
        _immunityDropdown.Value = gameOptions.Immunity;
        _barbariansDelayDropdown.Value = (int)gameOptions.BarbariansDelay;
        _charity7RollsToggle.IsOn = gameOptions.EnableCharitySevenRolls;
        _startingResourcesToggle.IsOn = gameOptions.EnableStartingResources;
        _raidsToggle.IsOn = gameOptions.EnableRaids;
        _cultureToggle.IsOn = gameOptions.EnableCulture;
        _lucky7RaidToggle.IsOn = gameOptions.EnableLuckySevenRaid;
    }

    public void SetTimesPerTurnOptions(List<TimePerTurn> values, List<LocalizedText> options) =>
        _timePerTurnDropdown.SetOptions(values, options);

    public void SetVictoryPointsOptions(List<int> values, List<LocalizedText> options) =>
        _victoryPointDropdown.SetOptions(values, options);

    public void SetImmunityOptions(List<ImmunityType> immunityTypeValues, List<LocalizedText> options) =>
        _immunityDropdown.SetOptions(immunityTypeValues, options);

    public void SetBarbariansDelaysOptions(List<int> barbariansDelayValues, List<LocalizedText> options) =>
        _barbariansDelayDropdown.SetOptions(barbariansDelayValues, options);

    /// <summary>
    /// Only false changes anything: it moves the choice to casual, locks the ranked tab and shows
    /// the lock on it.
    /// </summary>
    public void SetRankedModeAvailability(bool available)
    {
        if (available)
            return;

        // Moves the selection off the ranked tab as it is locked; otherwise IsRanked could go on
        // giving true for a mode that is not available.
        RankToggleGroup.Select(_normalToggle);
        (_rankedToggle.IsInteractable, _rankedToggleLock.Active) = (false, true);
    }

    public bool IsRanked() => _rankedToggle.IsSelected;

    public bool IsPublic() => _publicToggle.IsSelected;

    public TimePerTurn GetTimePerTurn() => _timePerTurnDropdown.Value;

    public int GetVictoryPoints() => _victoryPointDropdown.Value;

    public ImmunityType GetImmunity() => _immunityDropdown.Value;

    public int GetBarbariansDelay() => _barbariansDelayDropdown.Value;

    public bool IsCharity7RollsOn() => _charity7RollsToggle.IsOn;

    public bool IsStartingResourcesOn() => _startingResourcesToggle.IsOn;

    public bool IsRaidsOn() => _raidsToggle.IsOn;

    public bool IsCultureOn() => _cultureToggle.IsOn;

    public bool IsLucky7RaidOn() => _lucky7RaidToggle.IsOn;

    public void OnCreateGame() => CreateGame?.Invoke();

    /// <summary>
    /// The event is read at the moment of the click, so handlers added after Build are still
    /// reached.
    /// </summary>
    public void OnGoToPlayersPage() => TurnPage(GoToPlayersPage);

    public void OnGoToSelectMapPage() => TurnPage(GoToSelectMapPage);

    public void ToggleSwitched() => OnToggleSwitched?.Invoke();

    /// <summary>
    /// The button counts as selected while the options are open, so passing the opposite of its
    /// state flips between open and folded.
    /// </summary>
    public void OnHideAdvancedOptions() => ShowAdvancedOptions(!_advancedOptionsHideButton.IsSelectedState);

    /// <summary>
    /// Also fills _footer, which is null until then and which OnShowStarted and OnShowCompleted use
    /// without a check. The page itself supplies only its content, the create button and the ways
    /// to the map and players pages.
    /// </summary>
    protected override Node Build() => LobbyPageFrame.Build(
        LobbyPage.Settings, LocalizationProvider.GetMainMenuString("lobby_settings_title"), OnBackButtonPressed,
        BuildContent(), _footer = [_createButton],
        (LobbyPage.Map, OnGoToSelectMapPage), (LobbyPage.Players, OnGoToPlayersPage));

    // Every page has its main button in the same corner, and a double click must not press two of them.
    protected override void OnShowStarted()
    {
        // Comes before the base call, so that the create button is already out of reach when the
        // base starts its part of the showing.
        _footer.IgnoresPointer = true;
        base.OnShowStarted();
    }

    protected override void OnShowCompleted()
    {
        // The only place where the footer takes clicks again; an override that skipped this would
        // leave the create button dead.
        _footer.IgnoresPointer = false;
        base.OnShowCompleted();
    }

    /// <summary>
    /// Meant to run once per view: the tabs, the lock and the advanced panel are fields, and a
    /// second run would add the same nodes to them again.
    /// </summary>
    private Node BuildContent()
    {
        VisibilityToggleGroup.Add([_privateToggle, _publicToggle]);
        RankToggleGroup.Add([_normalToggle, _rankedToggle]);
        (_rankedToggle.Spacing, _rankedToggle.Padding) = (Gap.Tiny, 0);
        _rankedToggle.Add(_rankedToggleLock);
        _advancedOptionsPanel.Add(BuildAdvancedOptions());
        return new Column
        {
            new Grid(2)
            {
                Option("hud/victory", "option_victory_points", _victoryPointDropdown.Control.Wide(ControlWidth)),
                Option("hud/hourglass", "option_turn_time", _timePerTurnDropdown.Control.Wide(ControlWidth)),
                Option("menu/lobbies", "option_visibility", VisibilityToggleGroup.Wide(ControlWidth)),
                Option("hud/trophy", "option_mode", RankToggleGroup.Wide(ControlWidth)),
            },
            new Row { _advancedOptionsHideButton, new Divider().Growing() },
            _advancedOptionsPanel,
        };
    }

    /// <summary>
    /// The label grows to take the spare width, which pushes the control to the far end of the
    /// card. The key is looked up among the main menu strings.
    /// </summary>
    private static Row Option(Sprite picture, string key, Node control) => new Row
    {
        new Image(picture, 56),
        new Label(LocalizationProvider.GetMainMenuString(key), TextStyles.Strong).Growing(),
        control,
    }.Skinned(Skins.Card).Padded(Gap.Large, Gap.Small).AtLeast(0, 136);

    /// <summary>
    /// A small card with its title above the control. The wrapper of fixed height gives switches
    /// and the dropdown the same room, so the five cards in the row match.
    /// </summary>
    private static Column MinorOption(string key, Node control) => new Column(Gap.Small)
    {
        new Label(LocalizationProvider.GetMainMenuString(key), TextStyles.Muted, TextAlign.Center).OneLine(),
        new Node { control }.High(56),
    }.Skinned(Skins.Well).Padded(Gap.Medium);

    /// <summary>
    /// Two large cards come first, then a row of five small ones. The result goes into
    /// _advancedOptionsPanel, which is what the fold button shows and hides.
    /// </summary>
    private Node[] BuildAdvancedOptions() =>
    [
        new Grid(2)
        {
            Option("pieces/immunity", "option_immunity", _immunityDropdown.Control.Wide(ControlWidth)),
            Option("hud/dice", "option_lucky_seven", _lucky7RaidToggle),
        },
        new Grid(5)
        {
            MinorOption("option_charity", _charity7RollsToggle),
            MinorOption("option_starting_resources", _startingResourcesToggle),
            MinorOption("option_raids", _raidsToggle),
            MinorOption("option_culture", _cultureToggle),
            MinorOption("option_barbarians_delay", _barbariansDelayDropdown.Control.AtLeast(128, 56)),
        }.Padded(new Insets(0, Gap.Small, 0, 0)),
    ];

    // The page beneath hides when this one has appeared, which must not happen after the player has gone back to it.
    private void TurnPage(Action? request)
    {
        // Has to come before the request, whose handler may bring up another page straight away.
        // With no handler attached, the transition is still finished and nothing else happens.
        FinishTransition();
        request?.Invoke();
    }

    /// <summary>
    /// The one place that changes the fold, which keeps the button, the chevron and the panel in
    /// agreement; OnHideAdvancedOptions relies on the button's state matching the panel.
    /// </summary>
    private void ShowAdvancedOptions(bool isShown)
    {
        _advancedOptionsHideButton.SetSelected(isShown);
        _advancedOptionsHideButton.Icon = isShown ? "icons/chevron-down" : "icons/chevron-right";
        _advancedOptionsPanel.Active = isShown;
    }
}
