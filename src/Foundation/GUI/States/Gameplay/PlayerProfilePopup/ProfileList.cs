using Foundation.GUI.Core;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.PlayerProfilePopup;

/// <summary>Rows that the server supplies. Earlier rows stay until an answer replaces them; without any, it says why.</summary>
internal sealed class ProfileList<TRow> : Column where TRow : Node
{
    private readonly ScrollView _scroll = new();
    private readonly SceneObjectPool<TRow> _pool = new();
    private readonly List<TRow> _rows = [];
    private readonly Node _waiting = new() { new Spinner(64) };
    private readonly Node _failed =
        new EmptyState("icons/warning", Strings.MainMenu("profile_list_failed"), Strings.MainMenu("profile_list_retry"));
    private readonly Node _empty;

    public ProfileList(Func<TRow> rowTemplate, EmptyState empty)
    {
        (_empty, Grow) = (empty, 1);
        _pool.Initialize(rowTemplate, _scroll);
        Add([_scroll.Growing(), _waiting.Growing(), _failed.Growing(), _empty.Growing()]);
        ShowRowsOr(_waiting);
    }

    public void Fill<TEntry>(IEnumerable<TEntry> entries, Action<TRow, TEntry> setup)
    {
        _rows.ForEach(_pool.Release);
        _rows.Clear();
        foreach (var entry in entries)
        {
            _rows.Add(_pool.Get());
            setup(_rows[^1], entry);
        }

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
