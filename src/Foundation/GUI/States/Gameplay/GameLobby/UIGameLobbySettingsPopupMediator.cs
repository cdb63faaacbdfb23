/*
 * Runs the settings page of a lobby: it fills the form, reads it back into the repository's
 * options and leads on to the map or players page. SetupData chooses between suggested and stored
 * options, and UpdateGameOptions saves the form before a lobby is made or the map page opens. With
 * no lobby yet, EnterLobby asks for one and LobbyLoadedCmd turns the page; otherwise the page
 * turns at once. _canGoToPlayersPage holds back further presses until then.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.StateMachine;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using SharedModule.Enums.Game;
using Tessaven.Platform.Loop;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>The options of a lobby. A false flag in the payload bars the way to the map page.</summary>
public interface IUIGameLobbySettingsPopupMediator : IUIFullScreenPopupMediator;

public sealed class UIGameLobbySettingsPopupMediator(
    ILobbyRepository lobbyRepository, IAppStateMachine appStateMachine)
    : UIFullScreenPopupMediator<IUIGameLobbySettingsPopupView>, IUIGameLobbySettingsPopupMediator,
        ICommandReceiver<LobbyLoadedCmd>, ICommandReceiver<LobbyOptionsUpdatedCmd>, ICommandReceiver<ConnectionClosedCmd>,
        ICommandReceiver<GameInitializeCmd>, ICommandReceiver<OperationResultCmd>
{
    /// <summary>The targets that a host may set, lowest first.</summary>
    internal static readonly IReadOnlyList<int> VictoryPoints = [13, 17, 21, 25, 30];
    /// <summary>
    /// Neither this list nor VictoryPoints may hold a negative number, since UpdateGameOptions
    /// casts the choice to uint.
    /// </summary>
    private static readonly IReadOnlyList<int> BarbariansDelays = [0, 3, 5, 7, 10];

    /// <summary>
    /// What the repository held after the form was last saved, or null before that. IsFirstVisit
    /// compares against it, so a return from the map page shows the player's choices instead of a
    /// new suggestion.
    /// </summary>
    private GameOptionsDto? _chosenOptions;
    private bool _canGoToPlayersPage;
    /// <summary>
    /// Read from the payload at each setup and handed on to the players page, so the bar survives
    /// the turn.
    /// </summary>
    private bool _canChangeMap;

    protected override bool IsBlurredBackgroundRequired => false;

    private bool HasLobby => lobbyRepository.Lobby is not null;

    // A reset gives the repository new options, and so tells a new lobby from the one that was being set up.
    private bool IsFirstVisit => !HasLobby && lobbyRepository.GameOptions != _chosenOptions;

    /// <summary>
    /// Comes in answer to CreateNewLobby, which EnterLobby calls when there is no lobby.
    /// </summary>
    public void OnCommandReceived(LobbyLoadedCmd command) => GoToPlayersPage();

    /// <summary>
    /// Fills the form from the repository again, so it follows options that changed while the page
    /// was open.
    /// </summary>
    public void OnCommandReceived(LobbyOptionsUpdatedCmd command) => View.Setup(lobbyRepository.GameOptions);

    public void OnCommandReceived(ConnectionClosedCmd command) =>
        ViewManager.CloseLobbyPage<IUIGameLobbySettingsPopupMediator>(lobbyRepository);

    // The owner may turn to this page while the countdown runs, and must not be left behind when it ends.
    public void OnCommandReceived(GameInitializeCmd command) =>
        ViewManager.EnterMatch(lobbyRepository, appStateMachine, AudioController);

    // A lobby that the server would not create may be asked for again.
    public void OnCommandReceived(OperationResultCmd command) =>
        _canGoToPlayersPage |= command.Event is { IsSuccess: false, OperationType: OperationType.LobbyCreate };

    public override void Back()
    {
        lobbyRepository.LeaveLobby().Forget();
        base.Back();
    }

    protected override void Initialize()
    {
        base.Initialize();
        // Values and texts are passed as two lists matched by position. Both come from the same
        // source here, so a new enum value gets its place in each.
        List<TimePerTurn> times = [.. Enum.GetValues<TimePerTurn>()];
        View.SetTimesPerTurnOptions(times, times.ConvertAll(GameOptionTexts.TurnTime));
        View.SetVictoryPointsOptions([.. VictoryPoints], [.. VictoryPoints.Select(points => GameOptionTexts.Number(points))]);
        List<ImmunityType> immunities = [.. Enum.GetValues<ImmunityType>()];
        View.SetImmunityOptions(immunities, immunities.ConvertAll(GameOptionTexts.Immunity));
        View.SetBarbariansDelaysOptions([.. BarbariansDelays], [.. BarbariansDelays.Select(delay => GameOptionTexts.Number(delay))]);
    }

    protected override void SetupData(object?[] payload)
    {
        // A suggestion goes only to the form; the repository gets it when UpdateGameOptions reads
        // the form back.
        View.Setup(IsFirstVisit ? SuggestOptions() : lobbyRepository.GameOptions);
        View.SetRankedModeAvailability(false);
        _canChangeMap = LobbyPages.CanChangeMap(payload);
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.CreateGame += OnCreateGame;
        View.GoToPlayersPage += OnGoToPlayersPage;
        View.GoToSelectMapPage += OnGoToSelectMapPage;
        View.OnToggleSwitched += PLayToggleSound;
        View.VisibilityToggleGroup.Changed += OnGroupToggleSwitched;
        View.RankToggleGroup.Changed += OnGroupToggleSwitched;
        // EnterLobby clears this, so it has to be raised again each time the page becomes active.
        _canGoToPlayersPage = true;
    }

    /// <summary>
    /// Has to undo each subscription of OnActivationCompleted, or the next activation would attach
    /// a handler twice.
    /// </summary>
    protected override void OnDeactivationStarted()
    {
        View.CreateGame -= OnCreateGame;
        View.GoToPlayersPage -= OnGoToPlayersPage;
        View.GoToSelectMapPage -= OnGoToSelectMapPage;
        View.OnToggleSwitched -= PLayToggleSound;
        View.VisibilityToggleGroup.Changed -= OnGroupToggleSwitched;
        View.RankToggleGroup.Changed -= OnGroupToggleSwitched;
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// The tuple is compared by value, member by member. An option added to the form must be listed
    /// here as well as in UpdateGameOptions, or changing it alone would count as no change and not
    /// be saved.
    /// </summary>
    private static object EditableMembers(GameOptionsDto it) =>
        (it.Visibility, it.Mode, it.TimePerTurn, it.VictoryPoints, it.Immunity, it.BarbariansDelay,
            it.EnableCharitySevenRolls, it.EnableStartingResources, it.EnableRaids, it.EnableCulture, it.EnableLuckySevenRaid);

    private void OnGroupToggleSwitched(int _) => PLayToggleSound();

    private GameOptionsDto SuggestOptions() => CustomLobby.SuggestedFor(lobbyRepository.GameOptions);

    private void UpdateGameOptions()
    {
        // Works on a copy, so that the repository's options stay as they were for the comparison
        // below. Members that the form does not cover keep their values from the copy.
        var options = lobbyRepository.CreateGameOptionsCopy(lobbyRepository.GameOptions);
        options.Visibility = View.IsPublic() ? GameVisibility.Public : GameVisibility.Private;
        options.Mode = View.IsRanked() ? GameMode.Ranked : GameMode.Normal;
        options.TimePerTurn = View.GetTimePerTurn();
        options.VictoryPoints = (uint)View.GetVictoryPoints();
        options.EnableCharitySevenRolls = View.IsCharity7RollsOn();
        options.EnableStartingResources = View.IsStartingResourcesOn();
        options.EnableRaids = View.IsRaidsOn();
        options.EnableCulture = View.IsCultureOn();
        options.EnableLuckySevenRaid = View.IsLucky7RaidOn();
        options.Immunity = View.GetImmunity();
        options.BarbariansDelay = (uint)View.GetBarbariansDelay();

        // An untouched form sends no update.
        if (!EditableMembers(options).Equals(EditableMembers(lobbyRepository.GameOptions)))
            lobbyRepository.UpdateLobbyOptions(options);
        // Read back from the repository rather than taken from the copy, because IsFirstVisit
        // compares with what the repository holds.
        _chosenOptions = lobbyRepository.GameOptions;
    }

    /// <summary>
    /// Saves the form even when a lobby exists, unlike OnGoToPlayersPage; this is how a host
    /// applies changes to a running lobby.
    /// </summary>
    private void OnCreateGame()
    {
        if (!_canGoToPlayersPage)
            return;

        PlayConfirmSound();
        UpdateGameOptions();
        EnterLobby();
    }

    private void OnGoToPlayersPage()
    {
        if (!_canGoToPlayersPage)
            return;

        PLayCancelSound();
        // With a lobby in place the tab leaves without saving, so edits on the form do not reach
        // it. Without one the form is saved first, as the lobby is about to be created.
        if (!HasLobby)
            UpdateGameOptions();
        EnterLobby();
    }

    private void OnGoToSelectMapPage()
    {
        if (!_canChangeMap)
            return;

        PLayCancelSound();
        // Saved before turning, so the choices are still there when the player comes back from the
        // map page.
        UpdateGameOptions();
        ViewManager.TurnTo<IUIGameLobbySettingsPopupMediator, IUIGameLobbySelectMapPopupMediator>();
    }

    /// <summary>
    /// The flag drops before either path, so a second press cannot ask for another lobby while the
    /// first is being made. A failed creation raises it again.
    /// </summary>
    private void EnterLobby()
    {
        _canGoToPlayersPage = false;
        if (HasLobby)
            GoToPlayersPage();
        else
            lobbyRepository.CreateNewLobby();
    }

    private void GoToPlayersPage() =>
        ViewManager.TurnTo<IUIGameLobbySettingsPopupMediator, IUIGameLobbyPlayersPopupMediator>(_canChangeMap);
}
