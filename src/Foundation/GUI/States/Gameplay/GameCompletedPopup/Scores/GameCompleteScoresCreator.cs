using Foundation.Domain.User;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Models;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Scores;

public sealed class GameCompleteScoresCreator : GameCompleteRowsCreator<GameCompletedPlayerScores>
{
    public void Create(IEnumerable<GameCompletePlayerStatsDetailsModel> players, PlayerModel? me) =>
        CreateRows(players, (row, player) => row.UpdateScores(player, player.PlayerId == me?.GlobalUserId));
}

/// <summary>One player's line of the statistics.</summary>
public sealed class GameCompletedPlayerScores : Row
{
    private readonly List<Label> _texts;

    public GameCompletedPlayerScores() : base(Gap.None)
    {
        _texts = [.. ScoreColumn.All.Select(column =>
            new Label(style: TextStyles.Strong, align: TextAlign.Center).OneLine().Wide(column.Width))];
        _texts[0].Style = StandingsTheme.PointsColumn;
        Add(_texts);
    }

    public void UpdateScores(GameCompletePlayerStatsDetailsModel details, bool isMine)
    {
        if (details.Resources.Count != ScoreColumn.Cards.Length)
            throw new ArgumentException("Something wrong in amount of resources");

        Skin = isMine ? StandingsTheme.MyRow : null;
        foreach (var (text, column) in _texts.Zip(ScoreColumn.All))
            text.Text = $"{column.ValueOf(details)}";
    }
}
