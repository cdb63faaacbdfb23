/*
 * Keeps the rows of a game list and leaves the dialog, the request for data and extra row setup to
 * subclasses. After the popup has appeared, OnShowCompleted calls GetGameList; SetLobbies then
 * fills rows from a pool, and AddPlayer seats players in them by game id. A press on a row's
 * button comes back through OnGameSelected and leaves as GameSelected.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.SelectGame;

public interface IUISelectGamePopupView : IUIFullScreenPopupView
{
    event Action<Guid>? GameSelected;

    void SetLobbies(List<GameInfoModel> games);
    void AddPlayer(Guid gameId, UIGamePlayerAvatarModel playerModel);
}

/// <summary>
/// A list of games in rows named Game1, Game2 and so on. A subclass puts its dialog round <see cref="GamesRoot"/>.
/// </summary>
public abstract class UISelectGamePopupView<TGameView, TPlayerView>(Random random) : UIFullScreenPopupView, IUISelectGamePopupView
    where TGameView : UISelectGameView<TPlayerView>, new()
    where TPlayerView : UISelectGamePlayerView, new()
{
    private readonly Sprite _mockAvatarFrame = "avatars/frame";
    private readonly List<TGameView> _games = [];
    private readonly SceneObjectPool<TGameView> _gamesPool = new();

    public event Action<Guid>? GameSelected;

    /// <summary>While set, the list is asked for each time the popup has appeared. Nothing clears it.</summary>
    protected bool IsGameListRequired { get; set; } = true;

    protected ScrollView GamesRoot { get; } = new(Gap.Medium);

    public override void Initialize()
    {
        base.Initialize();
        _gamesPool.Initialize(() => new TGameView(), GamesRoot);
    }

    public virtual void SetLobbies(List<GameInfoModel> games)
    {
        // Virtual, so a subclass's own reset also runs here, in the middle of SetLobbies. Whatever
        // the subclass sets for the new list must come after its base call.
        ReleaseGames();
        foreach (var game in games)
        {
            var row = _gamesPool.Get();
            // The row is not in the list yet, so the first one gets 0 + 1 and is called Game1.
            row.Name = $"Game{_games.Count + 1}";
            row.Setup(game, OnGameSelected);
            SetupGameView(row);
            _games.Add(row);
        }
    }

    public virtual void AddPlayer(Guid gameId, UIGamePlayerAvatarModel playerModel)
    {
        // Players for an unlisted game are ignored. If two rows shared an id, the first would get
        // the players of both.
        if (_games.Find(game => game.GameId == gameId) is not { } row)
            return;

        // Overwrites the frame and icon on the caller's own model, whatever they held.
        playerModel.AvatarFrame = _mockAvatarFrame;
        playerModel.AvatarIcon = Portraits.Any(random);
        row.AddPlayer(playerModel);
    }

    protected abstract void GetGameList();

    protected virtual void ReleaseGames()
    {
        // The list is cleared right after its rows go back to the pool; otherwise the next call
        // would release the same rows again.
        _games.ForEach(_gamesPool.Release);
        _games.Clear();
    }

    protected virtual void SetupGameView(TGameView gameView)
    {
    }

    protected override void OnShowCompleted()
    {
        base.OnShowCompleted();
        if (IsGameListRequired)
            GetGameList();
    }

    private void OnGameSelected(Guid gameId) => GameSelected?.Invoke(gameId);
}
