/*
 * Shows a player's finished games as one page of the profile. When the page is set up, the
 * mediator asks for the history and the answer comes back as a command: success fills the list of
 * rows, failure puts the list into its failure state. The view turns each game into a row and each
 * of its players into a seat. Clicks on the page tabs reach the mediator as events of the view,
 * which it hears only between activation and deactivation.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Game;
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using SharedModule.DTOs.Tessaven.History;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

public interface IUIPlayerProfileHistoryPopupView : IUIPlayerProfilePopupView
{
    void Setup(List<PlayerGameHistoryDto> gamesHistory);

    void ShowFailure();
}

/// <summary>The finished games. The players' own avatars are not shown: each seat draws a placeholder anew.</summary>
public sealed class UIPlayerProfileHistoryPopupView(Random random) : UIPlayerProfilePopupView, IUIPlayerProfileHistoryPopupView
{
    private readonly Sprite _mockAvatarFrame = "avatars/frame";
    private readonly ProfileList<UIPlayerProfileHistoryView> _history = new(() => new UIPlayerProfileHistoryView());

    /// <summary>
    /// Names the tab that the base class marks as selected when it initializes the page.
    /// </summary>
    protected override UIButtonWithStates PageButton => HistoryButton;

    public void Setup(List<PlayerGameHistoryDto> gamesHistory) => _history.Fill(gamesHistory, SetupRow);

    public void ShowFailure() => _history.ShowFailure();

    protected override IEnumerable<Node> BuildPage() => [_history];

    /// <summary>
    /// The row must be set up before players are added, because its Setup hides the seats and
    /// starts counting them again from zero. The other way round, the players just added would
    /// vanish.
    /// </summary>
    private void SetupRow(UIPlayerProfileHistoryView row, PlayerGameHistoryDto game)
    {
        row.Setup(game);
        // A game without a player list gives a row with no seats. A player without a placement
        // gets 0, which stands for none.
        foreach (var player in game.Players ?? [])
            row.AddPlayer(new UIPlayerProfileHistoryPlayerModel
            {
                PlayerPlacement = player.PlayerPlacement ?? 0,
                AvatarFrame = _mockAvatarFrame,
                AvatarIcon = Portraits.Any(random),
            });
    }
}

public sealed class UIPlayerProfileHistoryPopupMediator(IUserRepository userRepository, GameTasksProvider gameTasksProvider)
    : UIFullScreenPopupMediator<IUIPlayerProfileHistoryPopupView>, IUIPlayerProfileHistoryPopupMediator,
        ICommandReceiver<OnGetPlayerGamesHistorySuccessCmd>,
        ICommandReceiver<OnGetPlayerGamesHistoryFailedCmd>
{
    protected override bool IsBlurredBackgroundRequired => false;

    public void OnCommandReceived(OnGetPlayerGamesHistorySuccessCmd command) => View.Setup(command.GamesHistory);

    public void OnCommandReceived(OnGetPlayerGamesHistoryFailedCmd command) => View.ShowFailure();

    /// <summary>
    /// HistorySelected gets no handler, since this is the history page and a click on its own tab
    /// has nothing to turn to.
    /// </summary>
    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.GeneralSelected += OnGeneralSelected;
        View.MapsSelected += OnMapsSelected;
    }

    /// <summary>
    /// Takes off exactly the handlers that activation put on. One left behind would run twice per
    /// click if the same view were activated again.
    /// </summary>
    protected override void OnDeactivationStarted()
    {
        View.GeneralSelected -= OnGeneralSelected;
        View.MapsSelected -= OnMapsSelected;
        base.OnDeactivationStarted();
    }

    /// <summary>
    /// The payload is not read. The request returns nothing here; its outcome arrives later in one
    /// of the two OnCommandReceived methods.
    /// </summary>
    protected override void SetupData(object?[] payload) => gameTasksProvider.GetPlayerGamesHistory();

    /// <summary>
    /// Hiding is handed over as a callback, so that it is the profile's opening that decides when
    /// this page goes.
    /// </summary>
    private void OnGeneralSelected() =>
        ViewManager.ShowProfile(userRepository.GetUser(), () => ViewManager.HideView<IUIPlayerProfileHistoryPopupMediator>());

    private void OnMapsSelected() =>
        ViewManager.TurnPage<IUIPlayerProfileHistoryPopupMediator, IUIPlayerProfileMapsPopupMediator>(userRepository.GetUser());
}
