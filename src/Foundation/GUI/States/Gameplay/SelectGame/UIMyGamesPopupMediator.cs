/*
 * Fills the popup of running games with made-up games and players, and turns a choice among them
 * into the start of a local match. The view asks for its list through GameListRequired, and the
 * answer goes back within the same call, first the rows and then the players of each. A choice
 * starts StartLocalMatch from the scene change; it publishes loading progress step by step and
 * then enters the game state.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Game;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Loading;
using Foundation.Services;
using Foundation.StateMachine;
using Foundation.StateMachine.App.States.Game;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.SelectGame;

public interface IUIMyGamesPopupMediator : IUIFullScreenPopupMediator;

/// <summary>Lists sample games. Whichever is chosen, a new local match starts.</summary>
public sealed class UIMyGamesPopupMediator(
    IGameMetaDataService gameMetaDataService, IAppStateMachine appStateMachine, Random random, FrameLoop loop)
    : UIFullScreenPopupMediator<IUIMyGamesPopupView>, IUIMyGamesPopupMediator
{
    private const double SecondsPerLoadingStep = 0.5;
    /// <summary>
    /// Each value is followed by a delay of 0.5, the last one included, so the five take 2.5
    /// seconds before the match state is entered.
    /// </summary>
    private static readonly float[] LoadingSteps = [0, 0.25f, 0.5f, 0.75f, 1];

    private readonly SampleGames _samples = new(random);

    // Held, though the made-up list needs nothing of the content.
    private readonly IGameMetaDataService _gameMetaDataService = gameMetaDataService;

    protected override bool IsBlurredBackgroundRequired => false;

    protected override void Initialize()
    {
        base.Initialize();
        // Done before a list is filled, because the view passes its time units to the rows only
        // while SetLobbies sets them up.
        View.UseShortTimeUnits();
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.GameListRequired += OnGameListRequired;
        View.GameSelected += OnGameSelected;
        View.HistoryPressed += OnHistoryPressed;
    }

    protected override void OnDeactivationStarted()
    {
        View.GameListRequired -= OnGameListRequired;
        View.GameSelected -= OnGameSelected;
        View.HistoryPressed -= OnHistoryPressed;
        base.OnDeactivationStarted();
    }

    private void OnHistoryPressed()
    {
    }

    private void OnGameListRequired()
    {
        var games = _samples.MakeGames();
        // The rows must exist before the players come: AddPlayer finds a row by GameId and drops a
        // player whose row is not there.
        View.SetLobbies(games);
        foreach (var game in games)
            _samples.MakePlayers(game).ForEach(player => View.AddPlayer(game.GameId, new UIGamePlayerAvatarModel(player)));
    }

    // The match's state lifts the overlay itself.
    private void OnGameSelected(Guid gameId) => ViewManager.ChangeScene(_ => StartLocalMatch().Forget());

    private async Task StartLocalMatch()
    {
        foreach (var progress in LoadingSteps)
        {
            PublishCommand(new ApplicationLoadingUpdatedCmd(progress));
            await loop.Delay(SecondsPerLoadingStep);
        }

        appStateMachine.Enter<IGameState>(new GameStatePayload(GameConnectionType.Local));
    }
}
