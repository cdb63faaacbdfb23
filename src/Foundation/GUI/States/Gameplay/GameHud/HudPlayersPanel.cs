using Tessaven.Platform.Controls;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The row of the players' entries in its scroll area, and the marker of those further down.</summary>
public sealed class HudPlayersPanel : Column
{
    private readonly ScrollView _scroll = new(Gap.Small + Gap.Tiny);
    private readonly Badge _morePlayers = new() { Name = "MorePlayers" };

    public HudPlayersPanel() : base(Gap.None)
    {
        (Align, _scroll.Content.Padding) = (Align.Center, new(Gap.Medium, Gap.Small, Gap.Medium, Gap.Medium));
        Add([_scroll, _morePlayers]);
    }

    /// <summary>The parent of the entries.</summary>
    public ScrollView Row => _scroll;

    /// <summary>Shows as many entries as are visible, with the marker of the others, or all of them from the start.</summary>
    public void ShowFurther(int visible, int further)
    {
        (_morePlayers.Active, _morePlayers.Text) = (further > 0, $"+{further}");
        _scroll.Height =
            further > 0 ? visible * (UITopPanelPlayerView.EntryHeight + _scroll.Content.Spacing) + Gap.Small : null;
        if (further <= 0)
            _scroll.ScrollToStart();
    }
}
