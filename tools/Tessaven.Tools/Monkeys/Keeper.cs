using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Gameplay.BurgerMenuPopup;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Loading;
using Foundation.GUI.States.Login;
using Foundation.GUI.States.MainMenu;
using Foundation.GUI.States.MapEditor;
using Foundation.Services;
using Foundation.StateMachine.App.States;
using Foundation.StateMachine.App.States.Game;
using Tessaven.Platform.Debugging;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Input;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Monkeys;

internal sealed class MonkeyFault(string message) : Exception(message);

/// <summary>Watches a client that a monkey is using, and now and then proves that a person could still go on with it.</summary>
internal sealed class Keeper(HeadlessGame game, bool hasCheats = false)
{
    private const double LongestOverlay = 30;
    private const double LongestSceneChange = 2;
    private const double LongestBlock = 12;
    private const int LooksAtDisagreement = 20;

    private static readonly TimeSpan TimeBetweenLooks = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Errors that answer nonsense which was typed or a sign-in service that is absent, and that the player is told of. A
    /// code that the server will not send, to an address that has had too many, also ends the popup's wait for it.
    /// </summary>
    private static readonly string[] Refusals =
    [
        "Invalid number entered", "Email confirmation failed", "Command details", "Authentication failed", "Login failed for",
        "An error occurred during email confirmation: A task was canceled.",
    ];

    private const string DroppedConnection = "Connection closed: ";

    /// <summary>
    /// What a tester's cheats are answered with: a cheat that the rules lack, or that finds no connection or loses it on the
    /// way, a connection dropped on purpose, and a toast that cannot picture the random cards which free building deals too.
    /// A call made while a dropped connection is still stopping finds it connected and is refused by the connection itself;
    /// like any call that the end of its connection cuts short, it fails to its caller. A server match that is set up
    /// without its connection says that the hub is not ready.
    /// </summary>
    private readonly string[] _cheatRefusals = hasCheats
        ?
        [
            "The method or operation is not implemented.", "Connection is not in a connected state.",
            "method cannot be called if the connection is not active", "failed: A task was canceled.",
            "Multiplayer hub is not ready",
            .. game.Get<IGameMetaDataService>().Resources.Where(kind => kind.IsRandom)
                .Select(kind => $"resource sprite: {kind.Id}"),
        ]
        : [];

    private double _withoutOverlayAt = game.Host.Loop.RealTime;
    private double _withOneScreenAt = game.Host.Loop.RealTime;
    private readonly MatchEnding _ending = MatchEnding.Heard(game);

    private double _progressAt;
    private bool _hasEndedTurn;

    public bool IsAtMenu => !IsLoading && !HasPopup && game.State is IMainMenuState && game.Host.CanClick("NewGame");

    public bool HasDebugPanel => game.Host.IsShown(nameof(DebugPanel));

    public bool IsWaitingForOthers => IsPlaying && !game.Match.IsMyPlayerRound;

    /// <summary>The screen in sight, and the topmost popup or panel over it.</summary>
    public string Place
    {
        get
        {
            var screen = IsLoading ? "loading" :
                game.IsShown<IUIGameScreenMediator>() ? "match" :
                game.IsShown<IUIMapEditorMediator>() ? "editor" :
                game.IsShown<IUIMainMenuMediator>() ? "menus" :
                game.IsShown<IUIAuthenticatorMediator>() ? "login" : "nothing";
            var stage = game.Host.Stage;
            var over = game.Host.Run(() => stage.Root.Children.Where(layer => layer.Name is "PopupLayer" or "OverlayLayer")
                .Append(stage.Overlay).SelectMany(layer => layer.Children).LastOrDefault(view => view.Active));
            return over is null ? screen : $"{screen}, {over}";
        }
    }

    private double Now => game.Host.Loop.RealTime;

    private bool IsLoading => game.IsShown<IUILoadingOverlayMediator>();

    private bool HasPopup => game.Get<IUIViewManager>().HasStackedViews;

    /// <summary>
    /// Whether the match goes on. Once over, its podium may be put away with Escape, and the client's copy stops following
    /// the rules: the points that end a match are told only as its end.
    /// </summary>
    private bool IsPlaying => game.State is IGameState && !_ending.IsOver && !game.IsShown<IUIGameCompletedPopupMediator>();

    public void Inspect()
    {
        foreach (var entry in game.Host.Log.Entries.Where(IsFault))
            throw new MonkeyFault(entry.Text);
        game.Host.Log.Clear();
        if (game.State is not IGameState)
            _ending.Forget();

        if (!IsLoading)
            _withoutOverlayAt = Now;
        if (Now - _withoutOverlayAt > LongestOverlay)
            throw new MonkeyFault("The loading overlay does not clear.");

        // An editor opened from the profile's maps stands over the menu, which stays shown beneath it.
        var hasEditor = game.IsShown<IUIMapEditorMediator>();
        bool[] screens =
        [
            game.IsShown<IUIMainMenuMediator>() && !hasEditor, hasEditor, game.IsShown<IUIGameScreenMediator>(),
        ];
        var shown = screens.Count(isShown => isShown);
        if (shown == 1 || IsLoading || game.IsShown<IUIAuthenticatorMediator>())
            _withOneScreenAt = Now;
        if (Now - _withOneScreenAt > LongestSceneChange)
            throw new MonkeyFault(shown == 0 ? "The window is empty." : "Two screens are shown at once.");

        if (IsPlaying && game.IsMoveOpen && game.OfferedPlaces is [var place, ..])
            throw new MonkeyFault($"A {place} has been left on the board.");
    }

    /// <summary>The panel stands over the right of the screen, where the way on usually is.</summary>
    public void CloseDebugPanel()
    {
        if (HasDebugPanel)
            game.Host.PressKey(Key.F12);
    }

    public void BeginRecovery() => (_progressAt, _hasEndedTurn) = (Now, false);

    /// <summary>
    /// Takes a step back to a screen with nothing over it; in a match, on to a move that can be ended. True once it is there.
    /// </summary>
    public async Task<bool> Recover()
    {
        Inspect();
        if (IsAtMenu || (!HasPopup && game.Host.CanClick("TerrainTab")))
            return true;

        if (IsLoading || await TakeStep() || IsWaitingForOthers)
            _progressAt = Now;
        if (Now - _progressAt > LongestBlock)
            throw new MonkeyFault("Nothing on the screen leads on.");
        return _hasEndedTurn;
    }

    private bool IsFault(LogEntry entry) =>
        (entry.Exception is not null || (entry.Severity >= LogSeverity.Error && !Refusals.Any(entry.Text.Contains))) &&
        !(hasCheats && IsCheatRefusal(entry.Text));

    private bool IsCheatRefusal(string text) =>
        _cheatRefusals.Any(text.Contains) || text.EndsWith(DroppedConnection, StringComparison.Ordinal);

    private async Task<bool> TakeStep()
    {
        if (HasDebugPanel)
        {
            CloseDebugPanel();
            await game.Settle();
            return true;
        }

        if (game.IsShown<IUIPopupMediator>() && await game.TryClick("Confirm"))
            return true;
        // A match that is over and whose podium was put away is left through its menu. The menu's button answers only in
        // the player's own turn, while the back key opens it in any.
        if (_ending.IsOver && game.State is IGameState && !game.IsShown<IUIGameCompletedPopupMediator>())
        {
            if (await game.TryClick("Surrender"))
                return true;
            if (!HasPopup)
            {
                await game.PressEscape();
                return game.IsShown<IUIBurgerMenuPopupMediator>();
            }
        }

        if (await game.TryClick("Close", "CancelPick", "Guest") || (!IsPlaying && await game.TryClick("MainMenu")))
            return true;
        if (IsPlaying && (await game.AnswerPrompt() || await TryEndTurn()))
            return true;

        // A list that has dropped down, or a page without a close button.
        if (HasPopup || game.Host.Stage.Overlay.Children.Any(child => child.Active))
            await game.PressEscape();
        return false;
    }

    private async Task<bool> TryEndTurn()
    {
        if (!game.IsMoveOpen)
            return false;

        // What a server has just done, such as ending a turn that took too long, may still be on its way.
        for (var looks = 1; await FindDisagreement() is { } disagreement; looks++)
        {
            await Task.Delay(TimeBetweenLooks);
            await game.Settle();
            if (!game.IsMoveOpen)
                return false;
            if (looks == LooksAtDisagreement)
                throw new MonkeyFault(disagreement);
        }

        return _hasEndedTurn = await game.TryClick("EndTurn");
    }

    private async Task<string?> FindDisagreement()
    {
        var (state, me) = (await game.EngineState(), game.Match.MyPlayerId);
        var owed = state.GetPlayerById(me).OwedDiscard;
        var choice = owed > 0 ? $"{owed} cards to discard" : "a metropolis";
        return owed > 0 || state.PlayerWaitMetropolis?.PlayerId == me
            ? $"The rules wait for a choice that the player is not asked for: {choice}."
            : (await game.CopyDifferences()).FirstOrDefault();
    }

    private sealed class MatchEnding : ICommandReceiver<GameStartedCmd>, ICommandReceiver<GameCompleteCmd>
    {
        public bool IsOver { get; private set; }

        public static MatchEnding Heard(HeadlessGame game)
        {
            var ending = new MatchEnding();
            game.Do<ICommandsProvider>(bus => bus.AddReceiver(ending));
            return ending;
        }

        /// <summary>A match that is joined again starts without a word, so leaving one is where its end is forgotten.</summary>
        public void Forget() => IsOver = false;

        public void OnCommandReceived(GameStartedCmd command) => IsOver = false;

        public void OnCommandReceived(GameCompleteCmd command) => IsOver = true;

        public bool IsActiveToReceive() => true;
    }
}
