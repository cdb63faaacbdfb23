using Foundation.GUI.Core;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>Rows that the server supplies. Earlier rows stay until an answer replaces them; an empty answer leaves none.</summary>
internal sealed class ProfileList<TRow> : Column where TRow : Node
{
    private readonly ScrollView _scroll = new();
    private readonly PooledList<TRow> _rows;
    private readonly Node _failed = ListStates.NoAnswer();

    public ProfileList(Func<TRow> rowTemplate)
    {
        Grow = 1;
        _rows = new(rowTemplate, _scroll);
        Add([_scroll.Growing(), _failed.Growing()]);
        this.ShowOnly(_scroll);
    }

    public void Fill<TEntry>(IEnumerable<TEntry> entries, Action<TRow, TEntry> setup)
    {
        _rows.ReleaseAll();
        foreach (var entry in entries)
            setup(_rows.Take(), entry);
        this.ShowOnly(_scroll);
    }

    // Without rows to keep, a list that failed would look like one that is empty.
    public void ShowFailure() => this.ShowOnly(_rows.Count > 0 ? _scroll : _failed);
}
