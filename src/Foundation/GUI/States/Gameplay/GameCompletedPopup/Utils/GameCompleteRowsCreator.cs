/*
 * Gives derived columns their rows: they pass models and a setup action to CreateRows, which draws
 * rows and lines from two pools under this column. Release returns both, and is needed before the
 * next CreateRows, which only appends.
 */
using Foundation.GUI.Core;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;

/// <summary>The lines between the rows of the statistics.</summary>
public sealed class GameCompleteComponentSeperator(Node root) : PooledList<Divider>(() => new Divider(), root);

/// <summary>A column of pooled rows with a line between each two.</summary>
public abstract class GameCompleteRowsCreator<TRow> : Column where TRow : Node, new()
{
    public const float RowHeight = 84;

    private readonly PooledList<TRow> _rows;
    private readonly GameCompleteComponentSeperator _separator;

    protected GameCompleteRowsCreator() : base(Gap.None) =>
        (_rows, _separator) = (new(() => new TRow { Height = RowHeight }, this), new(this));

    public void Release()
    {
        _rows.ReleaseAll();
        _separator.ReleaseAll();
    }

    protected void CreateRows<TModel>(IEnumerable<TModel> models, Action<TRow, TModel> setup)
    {
        foreach (var (index, model) in models.Index())
        {
            // A line goes before each row but the first, so three models take two lines and the
            // length need not be known beforehand.
            if (index > 0)
                _separator.Take();
            setup(_rows.Take(), model);
        }
    }
}
