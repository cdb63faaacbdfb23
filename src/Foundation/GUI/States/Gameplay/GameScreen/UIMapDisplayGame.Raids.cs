/*
 * Marks hexes as raided or immune, and offers hexes to pick for either. PlaceRaid and PlaceUnraid
 * take a marker from a pool, note it under its hex id and hand it the hex's RaidHolder. The offers
 * are separate pooled previews, which hide the free building places while they are laid out.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Animation;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// The markers of raids and of immunity, and the hexes on offer for either.
public sealed partial class UIMapDisplayGame
{
    /// <summary>
    /// Holds the current marker of each raided hex. The pooled list may hold more, since a removed
    /// marker stays there until it has shrunk.
    /// </summary>
    private readonly Dictionary<Guid, RaidView> _raids = [];
    private readonly Dictionary<Guid, UnraidView> _unraids = [];
    private PooledList<RaidView> _raidViews = null!;
    private PooledList<UnraidView> _unraidViews = null!;
    private PooledList<HexPreview> _previewRaids = null!;
    private PooledList<HexPreview> _previewUnraids = null!;

    public void PreviewRaids(IEnumerable<Guid> availableHexes, Action<Guid> onClick) =>
        PreviewHexes(_previewRaids, availableHexes, onClick);

    public void HidePreviewRaids() => HideHexPreviews(_previewRaids);

    public void PreviewUnraids(IEnumerable<Guid> raidedHexes, Action<Guid> onClick) =>
        PreviewHexes(_previewUnraids, raidedHexes, onClick);

    public void HidePreviewUnraids() => HideHexPreviews(_previewUnraids);

    public void PlaceRaid(Guid hexId, Color color)
    {
        // An unknown hex throws here, before any marker is touched.
        var hexView = HexOfBoard(hexId);
        // The old marker has to leave the table first, or its entry would be overwritten and
        // nothing would release it.
        RemoveRaid(hexId);
        var marker = _raids[hexId] = _raidViews.Take();
        marker.Setup(color, hexView.RaidHolder);
        UIAnimationProvider.ShowBuilding(marker);
    }

    // The marker leaves the table at once, so that nothing else hands it back while it shrinks.
    public void RemoveRaid(Guid hexId)
    {
        if (_raids.Remove(hexId, out var marker))
            UIAnimationProvider.HideBuilding(marker, () => _raidViews.Release(marker));
    }

    public void RemoveAllRaids(params IEnumerable<Guid> exceptAt)
    {
        // The keys are copied because the loop removes entries. With raids on A, B and C and B
        // excepted, A and C go; with no argument, all go.
        foreach (var hexId in _raids.Keys.Except(exceptAt).ToList())
        {
            // Released one by one and without animation: releasing the whole pool would also take
            // markers that are still shrinking, which their own callback hands back.
            _raidViews.Release(_raids[hexId]);
            _raids.Remove(hexId);
        }
    }

    public void PlaceUnraid(Guid hexId)
    {
        var holder = HexOfBoard(hexId).RaidHolder;
        var marker = _unraids[hexId] = _unraidViews.Take();
        marker.Setup(holder);
    }

    public void RemoveAllUnraids()
    {
        // Releasing the whole pool also reaches a marker whose entry was replaced by a second one
        // on the same hex.
        _unraidViews.ReleaseAll();
        _unraids.Clear();
    }

    private void InitializeRaids()
    {
        _raidViews = new(() => new(), _objectsRoot);
        _unraidViews = new(() => new(), _objectsRoot);
        _previewRaids = new(() => new RaidPreview(), _previewContent);
        _previewUnraids = new(() => new UnRaidPreview(), _previewContent);
    }

    private UIBaseHexView HexOfBoard(Guid hexId) =>
        GetHexById(hexId) ?? throw new ArgumentException($"The board has no hex {hexId}.");

    private void PreviewHexes(PooledList<HexPreview> previews, IEnumerable<Guid> hexIds, Action<Guid> onClick)
    {
        PlaceBuildingsBlocked(false);
        // Ids without a hex on the board are skipped, whereas placing a marker on one throws. New
        // previews join those already shown.
        foreach (var hexView in hexIds.Select(GetHexById).OfType<UIBaseHexView>())
            previews.Take().Setup(hexView.Id, hexView.Position, onClick);
    }

    // The free places stay hidden: only the removal of previews or of the heat map gives them back.
    private static void HideHexPreviews(PooledList<HexPreview> previews) => previews.ReleaseAll();
}
