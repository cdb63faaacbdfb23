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
    /// <summary>Shows the games, each player with the face that the given account wears everywhere.</summary>
    void Setup(List<PlayerGameHistoryDto> gamesHistory, Func<long, Sprite> portraitOf);

    void ShowFailure();
}

public sealed class UIPlayerProfileHistoryPopupView : UIPlayerProfilePopupView, IUIPlayerProfileHistoryPopupView
{
    private readonly ProfileList<UIPlayerProfileHistoryView> _history = new(
        () => new UIPlayerProfileHistoryView(),
        new EmptyState("hud/trophy", Strings.MainMenu("profile_no_games"), Strings.MainMenu("profile_no_games_hint")));

    private Func<long, Sprite> _portraitOf = Portraits.OfAccount;

    protected override UIButtonWithStates PageButton => HistoryButton;

    public void Setup(List<PlayerGameHistoryDto> gamesHistory, Func<long, Sprite> portraitOf)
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
                AvatarIcon = _portraitOf(player.PlayerId),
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

    // The history knows players by their account number alone; the player's own face comes from their id, as elsewhere.
    private Sprite PortraitOf(long account) =>
        account == Player.PlayerId && Player.GlobalUserId is { } me ? Portraits.Of(me) : Portraits.OfAccount(account);
}
