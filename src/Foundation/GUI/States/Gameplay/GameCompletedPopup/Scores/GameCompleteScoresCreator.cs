/*
 * Builds the body of the statistics table, one pooled row per player with a line between rows.
 * Each row holds one label per entry of ScoreColumn.All and fills it through that entry's ValueOf.
 * Initialize must run before Create or Release, and Release between two calls of Create, which
 * only appends. The row height is the one the names column uses, so the two stay level.
 */
using Foundation.Domain.User;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Models;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Scores;

/// <summary>The players' lines of statistics, with a line between each two.</summary>
public sealed class GameCompleteScoresCreator : Column
{
    private PooledList<GameCompletedPlayerScores> _rows = null!;
    private GameCompleteComponentSeperator _separator = null!;

    public GameCompleteScoresCreator() : base(Gap.None)
    {
    }

    public void Initialize()
    {
        _rows ??= new(() => new() { Height = StandingsTheme.RowHeight }, this);
        _separator ??= new(this);
    }

    /// <summary>
    /// Rows keep the order of the list, so the caller must pass the same order as to the names
    /// column.
    /// </summary>
    public void Create(IReadOnlyList<GameCompletePlayerStatsDetailsModel> players, PlayerModel? me)
    {
        for (var i = 0; i < players.Count; i++)
        {
            _rows.Take().UpdateScores(players[i], players[i].PlayerId == me?.GlobalUserId);
            if (i < players.Count - 1)
                _separator.Create();
        }
    }

    public void Release()
    {
        _rows.ReleaseAll();
        _separator.Release();
    }

    // The separator goes with the creator, and its pool with it.
    protected override void OnDestroy()
    {
        _separator?.Dispose();
        base.OnDestroy();
    }
}

/// <summary>One player's line of the statistics.</summary>
public sealed class GameCompletedPlayerScores : Row
{
    private readonly List<Label> _texts;

    public GameCompletedPlayerScores() : base(Gap.None)
    {
        // Label i belongs to ScoreColumn.All[i]; UpdateScores relies on the two running in step.
        _texts = [.. ScoreColumn.All.Select(column =>
            new Label(style: TextStyles.Strong, align: TextAlign.Center).OneLine().Wide(column.Width))];
        // The points are the first column and have a style of their own.
        _texts[0].Style = StandingsTheme.PointsColumn;
        Add(_texts);
    }

    public void UpdateScores(GameCompletePlayerStatsDetailsModel details, bool isMine)
    {
        Skin = isMine ? StandingsTheme.MyRow : null;
        // The card columns close the list: of 20 labels the last 8 are cards, so they start at
        // index 12.
        var resourcesFrom = _texts.Count - ScoreColumn.Cards.Length;
        for (var i = 0; i < resourcesFrom; i++)
            _texts[i].Text = $"{ScoreColumn.All[i].ValueOf(details)}";

        // The card columns index into Resources, so a shorter list would break off midway and a
        // longer one would lose entries unnoticed.
        if (details.Resources.Count != ScoreColumn.Cards.Length)
            throw new ArgumentException("Something wrong in amount of resources");

        for (var i = resourcesFrom; i < _texts.Count; i++)
            _texts[i].Text = $"{ScoreColumn.All[i].ValueOf(details)}";
    }
}
