using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Tessaven.Platform.Controls;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The players, the current one first.</summary>
public sealed class HudPlayersPanel : Column
{
    public const int VisiblePlayersCount = 4;

    private readonly Dictionary<Guid, UITopPanelPlayerView> _players = [];
    private readonly SceneObjectPool<UITopPanelPlayerView> _playersPool = new();
    private readonly ScrollView _scroll = new(Gap.Small + Gap.Tiny);
    private readonly Badge _morePlayers = new() { Name = "MorePlayers" };

    public HudPlayersPanel() : base(Gap.None)
    {
        (Align, _scroll.Content.Padding) = (Align.Center, new(Gap.Medium, Gap.Small, Gap.Medium, Gap.Medium));
        _playersPool.Initialize(() => new UITopPanelPlayerView(), _scroll);
        Add([_scroll, _morePlayers]);
    }

    public UITopPanelPlayerView? Current { get; private set; }

    public UITopPanelPlayerView? Find(Guid playerId) => _players.GetValueOrDefault(playerId);

    public void SetPlayers(IReadOnlyList<UIGamePlayerAvatarModel> players)
    {
        foreach (var (index, player) in players.Index())
        {
            player.AvatarIcon = Portraits.Placeholders[index % Portraits.Placeholders.Count];
            (_players[player.PlayerId] = _playersPool.Get()).Setup(player);
        }

        var further = players.Count - VisiblePlayersCount;
        (_morePlayers.Active, _morePlayers.Text) = (further > 0, $"+{further}");
        _scroll.Height =
            further > 0 ? VisiblePlayersCount * (UITopPanelPlayerView.EntryHeight + _scroll.Content.Spacing) + Gap.Small : null;
        if (further <= 0)
            _scroll.ScrollToStart();
    }

    public UITopPanelPlayerView? Select(Guid playerId)
    {
        Current?.Select(false);
        Current = Find(playerId);
        Current?.Select(true);
        return Current;
    }

    public void Clear()
    {
        foreach (var entry in _players.Values)
            _playersPool.Release(entry);
        _players.Clear();
        Current = null;
    }
}
