/*
 * Shows the player's running games in a dialog with their number in its title and a history button
 * in its header. Once the popup has appeared, GetGameList empties the list and raises
 * GameListRequired, and SetLobbies brings the rows. The time units are kept here and copied to
 * each row as it is set up.
 */
using Foundation.GUI.Core;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.SelectGame;

public interface IUIMyGamesPopupView : IUISelectGamePopupView, ITimeLocalized
{
    event Action? GameListRequired;
    event Action? HistoryPressed;
}

public sealed class UIMyGamesPopupView(Random random)
    : UISelectGamePopupView<UIMyGameView, UIMyGamePlayerView>(random), IUIMyGamesPopupView
{
    private static LocalizedText Title => LocalizationProvider.GetMainMenuString(LocalizationKeys.MyGamesPageTitle);

    /// <summary>
    /// Assigned in Build, which therefore has to run before ReleaseGames or SetLobbies touches the
    /// title.
    /// </summary>
    private Label _pageTitle = null!;
    private (LocalizedText Day, LocalizedText Hour, LocalizedText Minute, LocalizedText Second) _postfixes;

    public event Action? GameListRequired;
    public event Action? HistoryPressed;

    /// <summary>
    /// Only stores the units. Rows already listed keep theirs until the next SetLobbies.
    /// </summary>
    public void SetupTimeLocalization(LocalizedText day, LocalizedText hour, LocalizedText minute, LocalizedText second) =>
        _postfixes = (day, hour, minute, second);

    public override void SetLobbies(List<GameInfoModel> games)
    {
        base.SetLobbies(games);
        // Written after the base call, whose ReleaseGames puts the bare title back. Three games
        // add (3) to it.
        _pageTitle.Text = LocalizedText.Format("{0} ({1})", Title, games.Count);
        GamesRoot.ScrollToStart();
    }

    public void OnHistoryPressed() => HistoryPressed?.Invoke();

    protected override Node Build() => new Dialog(Title, OnBackButtonPressed, DialogWidth.Huge)
        {
            GamesRoot.Growing(),
        }
        .WithEmblem("menu/games")
        .WithHeader(new Button("History", LocalizationProvider.GetMainMenuString("my_games_history"), OnHistoryPressed, icon: "icons/history"))
        .WithHeight(920)
        .With(dialog => _pageTitle = dialog.Title);

    protected override void GetGameList()
    {
        ReleaseGames();
        GameListRequired?.Invoke();
    }

    protected override void ReleaseGames()
    {
        // Drops the count, so an emptied list does not keep the old number.
        _pageTitle.Text = Title;
        base.ReleaseGames();
    }

    protected override void SetupGameView(UIMyGameView gameView) =>
        gameView.SetupTimeLocalization(_postfixes.Day, _postfixes.Hour, _postfixes.Minute, _postfixes.Second);

}
