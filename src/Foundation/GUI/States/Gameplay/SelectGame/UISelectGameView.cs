/*
 * Lays out one row of a game list: the kind of game and its map, the points to win, the turn time,
 * four seats and a button. Setup fills the row from a game and empties the seats, after which
 * AddPlayer takes them from left to right. Rows are pooled by the popup, so Setup has to overwrite
 * everything an earlier game left behind. Subclasses change the points or the time by overriding
 * SetupVictoryPoints or SetupTime, which Setup calls.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.States.Gameplay.GameLobby;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.SelectGame;

/// <summary>A row of a game list: what is played, by whom, and the button that leads into it.</summary>
public abstract class UISelectGameView<TPlayerView> : Row where TPlayerView : UISelectGamePlayerView, new()
{
    private const int SeatCount = 4;

    private readonly Icon _star = new("icons/star", 30, Tints.Accent) { Name = "Star" };
    private readonly Label _mapInfo = new(style: TextStyles.Heading);
    private readonly Label _mapName = new Label(style: TextStyles.Caption).UserText();
    /// <summary>
    /// The lambda makes a separate view for each index, since each seat holds its own player.
    /// </summary>
    private readonly TPlayerView[] _players = [.. Enumerable.Range(0, SeatCount).Select(_ => new TPlayerView())];
    /// <summary>
    /// Replaced by each Setup and null before the first, when a press does nothing.
    /// </summary>
    private Action<Guid>? _onGameSelected;

    protected UISelectGameView(LocalizedText selectText) : base(Gap.Large)
    {
        this.Skinned(Skins.Card).Padded(Gap.Large, Gap.Medium).AtLeast(0, 128);
        // TimeIcon and TimeText come from property initialisers, which run before this body.
        // Subclass constructors run after it and can rely on TimeText having a parent.
        TimeDisplay = new Row(Gap.Small) { TimeIcon, new Column(Gap.None) { TimeText }.Growing() }.Wide(200);
        SelectGameButton = new UIButtonWithStates("Select", selectText, OnGameSelected).Wide(176);
        Add(
        [
            new Image("menu/custom", 72),
            new Column(Gap.Tiny) { new Row(Gap.Small) { _star, _mapInfo }, _mapName }.Growing(),
            new Row(Gap.Small) { new Image("hud/victory", 40), VictoryPointsText }
                .Wide(136),
            TimeDisplay,
            new Row(Gap.None) { _players }.Aligned(Align.Start),
            SelectGameButton,
        ]);
        // Needs the button made above, so it cannot move ahead of that assignment.
        UIAnimationProvider.SetupButton(SelectGameButton);
    }

    public Guid GameId { get; private set; }

    protected Label VictoryPointsText { get; } = new(style: TextStyles.Number);

    /// <summary>The clock and, in a column beside it, <see cref="TimeText"/>.</summary>
    protected Row TimeDisplay { get; }

    protected Icon TimeIcon { get; } = new("icons/clock", 32, Tints.Quiet);

    protected Label TimeText { get; } = new Label(style: TextStyles.Strong).OneLine();

    protected UIButtonWithStates SelectGameButton { get; }

    public virtual void Setup(GameInfoModel gameInfoModel, Action<Guid> onGameSelected)
    {
        (GameId, _onGameSelected) = (gameInfoModel.GameId, onGameSelected);
        // Set both ways, not just switched on, or a casual game in a reused row would keep the
        // star of a ranked one.
        _star.Active = gameInfoModel.IsRanked;
        _mapInfo.Text = LocalizationProvider.GetMainMenuString(gameInfoModel.IsRanked ? LocalizationKeys.RankedGame : LocalizationKeys.CasualGame);
        _mapName.Text = gameInfoModel.MapName;
        SetupVictoryPoints(gameInfoModel);
        SetupTime(gameInfoModel);
        // Frees the seats of the row's previous game. Players have to be added after Setup,
        // because those added before it would be cleared here.
        ResetPlayers();
    }

    /// <summary>A player for whom there is no seat left is not shown.</summary>
    public void AddPlayer(UIGamePlayerAvatarModel playerModel) => Array.Find(_players, seat => seat.IsEmpty)?.Setup(playerModel);

    protected virtual void SetupVictoryPoints(GameInfoModel gameInfoModel) =>
        VictoryPointsText.Text = GameOptionTexts.Number(gameInfoModel.VictoryPoints);

    protected virtual void SetupTime(GameInfoModel gameInfoModel) =>
        TimeText.Text = GameOptionTexts.TurnTime(gameInfoModel.TimePerTurn);

    private void ResetPlayers() => Array.ForEach(_players, seat => seat.SetEmpty());

    /// <summary>
    /// Handed to the button once, in the constructor. It reads GameId and the callback at the time
    /// of the press, so a reused row reports its present game.
    /// </summary>
    private void OnGameSelected() => _onGameSelected?.Invoke(GameId);
}
