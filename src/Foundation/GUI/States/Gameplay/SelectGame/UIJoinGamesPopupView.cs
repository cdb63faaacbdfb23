/*
 * Shows the lobbies that can be joined as a list with a live and a daily tab, and asks for the
 * chosen kind through GameListRequired. Once the popup has appeared, the base class calls
 * GetGameList, which empties the list and raises that event; the answer is expected through
 * SetLobbies or ShowFailure. The _isAwaited flag records that a request is still open, so a late
 * failure cannot cover a list that has already come.
 */
using Foundation.GUI.Core;
using Foundation.Services.Localization;
using SharedModule.Enums.Game;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.SelectGame;

public interface IUIJoinGamesPopupView : IUISelectGamePopupView
{
    event Action<GameType>? GameListRequired;

    void Setup(GameType gameType);

    /// <summary>Says that the list could not be had, unless an earlier one is still shown.</summary>
    void ShowFailure();
}

public sealed class UIJoinGamePlayerView : UISelectGamePlayerView;

public sealed class UIJoinGameView() : UISelectGameView<UIJoinGamePlayerView>(LocalizationProvider.GetMainMenuString("lobby_list_join"));

public sealed class UIJoinGamesPopupView(Random random)
    : UISelectGamePopupView<UIJoinGameView, UIJoinGamePlayerView>(random), IUIJoinGamesPopupView
{
    private readonly EmptyState _noAnswer = ListStates.NoAnswer();

    private readonly Tab _liveToggle = new("LiveLobbies", LocalizationProvider.GetMainMenuString("lobby_list_live"));
    private readonly Tab _dailyToggle = new("DailyLobbies", LocalizationProvider.GetMainMenuString("lobby_list_daily"));
    private readonly Tabs _gameTypes = new();
    /// <summary>
    /// Set by ReleaseGames and cleared by the first answer, so a second failure in a row does
    /// nothing.
    /// </summary>
    private bool _isAwaited;

    public event Action<GameType>? GameListRequired;

    public override void Initialize()
    {
        base.Initialize();
        _gameTypes.SelectedIndex = -1;
        _gameTypes.Select(_liveToggle);
    }

    public void Setup(GameType gameType)
    {
        ReleaseGames();
        IsGameListRequired = true;
        // Live is tested first, so a value with both flags opens the live tab and locks the daily
        // one. With neither flag the tabs stay as they were.
        if (gameType.HasFlag(GameType.Live))
        {
            _gameTypes.Select(_liveToggle);
            _dailyToggle.IsInteractable = false;
        }
        else if (gameType.HasFlag(GameType.Daily))
        {
            _gameTypes.Select(_dailyToggle);
            _liveToggle.IsInteractable = false;
        }
    }

    public void ShowFailure()
    {
        if (_isAwaited)
            (_isAwaited, _noAnswer.Active) = (false, true);
    }

    public override void SetLobbies(List<GameInfoModel> games)
    {
        // The base method calls ReleaseGames, which sets _isAwaited again, so the flag can be
        // cleared only afterwards.
        base.SetLobbies(games);
        _isAwaited = false;
    }

    protected override Node Build()
    {
        _gameTypes.Add([_liveToggle, _dailyToggle]);
        return new Dialog(LocalizationProvider.GetMainMenuString("lobby_list_title"), OnBackButtonPressed, DialogWidth.Huge)
        {
            new Node { GamesRoot.Filling(), _noAnswer }.Growing(),
        }.WithEmblem("menu/lobbies").WithHeader(_gameTypes.Wide(320)).WithHeight(800);
    }

    protected override void GetGameList()
    {
        ReleaseGames();
        // Anything but a selected live tab counts as daily.
        GameListRequired?.Invoke(_liveToggle.IsSelected ? GameType.Live : GameType.Daily);
    }

    protected override void ReleaseGames()
    {
        base.ReleaseGames();
        (_isAwaited, _noAnswer.Active) = (true, false);
    }
}
