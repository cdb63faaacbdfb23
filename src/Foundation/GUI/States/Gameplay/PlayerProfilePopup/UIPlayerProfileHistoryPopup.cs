using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Game;
using Foundation.Domain.User;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Widgets;
using Foundation.Services.Localization;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public interface IUIPlayerProfileHistoryPopupView : IUIPlayerProfilePopupView
{
    /// <summary>Shows the games, each player with the face that he wears everywhere.</summary>
    void Setup(List<PlayerGameHistoryDto> gamesHistory, Func<PlayerGameHistoryProfileDto, Sprite> portraitOf);

    void ShowFailure();
}

public sealed class UIPlayerProfileHistoryPopupView : UIPlayerProfilePopupView, IUIPlayerProfileHistoryPopupView
{
    private readonly ProfileList<UIPlayerProfileHistoryView> _history = new(
        () => new UIPlayerProfileHistoryView(),
        new EmptyState("hud/trophy", Strings.MainMenu("profile_no_games"), Strings.MainMenu("profile_no_games_hint")));

    private Func<PlayerGameHistoryProfileDto, Sprite> _portraitOf = player => Portraits.OfAccount(player.PlayerId);

    protected override UIButtonWithStates PageButton => HistoryButton;

    public void Setup(List<PlayerGameHistoryDto> gamesHistory, Func<PlayerGameHistoryProfileDto, Sprite> portraitOf)
    {
        _portraitOf = portraitOf;
        _history.Fill(gamesHistory, SetupRow);
    }

    public void ShowFailure() => _history.ShowFailure();

    protected override IEnumerable<Node> BuildPage() => [_history];

    private void SetupRow(UIPlayerProfileHistoryView row, PlayerGameHistoryDto game)
    {
        row.Setup(game);
        foreach (var player in game.Players ?? [])
            row.AddPlayer(new UIPlayerProfileHistoryPlayerModel
            {
                PlayerPlacement = player.PlayerPlacement ?? 0,
                AvatarIcon = _portraitOf(player),
            });
    }
}

public sealed class UIPlayerProfileHistoryPopupMediator(IUserRepository users, GameTasksProvider gameTasks)
    : UIPlayerProfilePageMediator<IUIPlayerProfileHistoryPopupView, IUIPlayerProfileHistoryPopupMediator>(users),
        IUIPlayerProfileHistoryPopupMediator,
        ICommandReceiver<OnGetPlayerGamesHistorySuccessCmd>,
        ICommandReceiver<OnGetPlayerGamesHistoryFailedCmd>
{
    public void OnCommandReceived(OnGetPlayerGamesHistorySuccessCmd command) => View.Setup(command.GamesHistory, PortraitOf);

    public void OnCommandReceived(OnGetPlayerGamesHistoryFailedCmd command) => View.ShowFailure();

    protected override void SetupData(object?[] payload) => gameTasks.GetPlayerGamesHistory();

    // A match knows its players by their global ids, as the lobby does. A server that sends only the account number leaves
    // the player's own face to be found from his id, and the others' from their numbers.
    private Sprite PortraitOf(PlayerGameHistoryProfileDto player) => player switch
    {
        { GlobalPlayerId: { } id } when id != Guid.Empty => Portraits.Of(id),
        _ when player.PlayerId == Player.PlayerId && Player.GlobalUserId is { } me => Portraits.Of(me),
        _ => Portraits.OfAccount(player.PlayerId),
    };
}
