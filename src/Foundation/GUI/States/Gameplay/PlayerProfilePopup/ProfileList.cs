using Foundation.GUI.Core;
using Foundation.GUI.Core.Widgets;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>Rows that the server supplies. Earlier rows stay until an answer replaces them; without any, it says why.</summary>
internal sealed class ProfileList<TRow> : Column where TRow : Node
{
    private readonly ScrollView _scroll = new();
    private readonly PooledList<TRow> _rows;
    private readonly Node _waiting = new() { new Spinner(64) };
    private readonly Node _failed = ListStates.NoAnswer();
    private readonly Node _empty;

    public ProfileList(Func<TRow> rowTemplate, EmptyState empty)
    {
        (_empty, Grow) = (empty, 1);
        _rows = new(rowTemplate, _scroll);
        Add([_scroll.Growing(), _waiting.Growing(), _failed.Growing(), _empty.Growing()]);
        ShowRowsOr(_waiting);
    }

    public void Fill<TEntry>(IEnumerable<TEntry> entries, Action<TRow, TEntry> setup)
    {
        _rows.Release();
        foreach (var entry in entries)
            setup(_rows.Create(), entry);
        ShowRowsOr(_empty);
    }

    public void ShowFailure() => ShowRowsOr(_failed);

    private void ShowRowsOr(Node substitute)
    {
        foreach (var child in Children)
            child.Active = child == (_rows.Count > 0 ? _scroll : substitute);
    }
}

/// <summary>A figure over its caption.</summary>
internal sealed class ProfileFigure : Column
{
    private readonly Label _figure = new(style: TextStyles.Number, align: TextAlign.Center);

    public ProfileFigure(string captionKey) : base(Gap.None)
    {
        Width = 112;
        Add([_figure, new Label(Strings.MainMenu(captionKey), TextStyles.Caption, TextAlign.Center)]);
    }

    public void Show(int figure) => _figure.Text = $"{figure}";
}
