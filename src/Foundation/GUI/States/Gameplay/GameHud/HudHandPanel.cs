using Foundation.GUI.Core.Animation;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The local player's tray: their points, their cards, and the size of the hand against what is safe.</summary>
public sealed class HudHandPanel : Row
{
    private const float TallyWidth = 120;

    private readonly Dictionary<Guid, UIGameHudResourceView> _slots = [];
    private readonly Row _resources = new(Gap.Small);
    private readonly Row _commodities = new(Gap.Small);
    private readonly Label _pointsText =
        new Label(style: HudTheme.Tally, align: TextAlign.Center) { Name = "MyPoints" }.OneLine();
    private readonly Label _countText =
        new Label(style: HudTheme.Tally, align: TextAlign.Center) { Name = "HandCount" }.OneLine();
    private readonly Node _points;
    private int _resourcesCount;
    private int _safeHand;
    private int _victoryPoints;
    private int _target;

    public HudHandPanel() : base(Gap.Medium)
    {
        // The lower corners hang below the edge of the screen.
        (Skin, Position, CachesAsLayer) = (HudTheme.Tray, new(0, -Gap.Large), true);
        Padding = new(Gap.Medium, Gap.Medium, Gap.Medium, Gap.Large + Gap.Small + Gap.Tiny);
        _points = Tally("hud/victory", _pointsText);
        Add([_points, _resources, _commodities, Tally("hud/hand", _countText)]);
    }

    public void Initialize(IEnumerable<UIGameHudResourceModel> resources, IEnumerable<UIGameHudResourceModel> commodities)
    {
        _resources.Add(resources.Select(CreateSlot));
        _commodities.Add(commodities.Select(CreateSlot));
    }

    public void SetResources(IEnumerable<ResourceWithAmountModel> hand)
    {
        var amounts = hand.ToLookup(kind => kind.ResourceId, kind => kind.Amount);
        foreach (var (id, slot) in _slots)
            slot.UpdateAmount(amounts[id].Sum());
        _resourcesCount = _slots.Values.Sum(slot => slot.Amount);
        UpdateCountText();
    }

    public void Shake(IEnumerable<ResourceWithAmountModel> added)
    {
        foreach (var kind in added)
            _slots.GetValueOrDefault(kind.ResourceId)?.Shake();
    }

    public void SetSafeHand(int safeHand)
    {
        _safeHand = safeHand;
        UpdateCountText();
    }

    public void SetTarget(int victoryPoints)
    {
        (_target, _victoryPoints) = (victoryPoints, 0);
        SetVictoryPoints(0);
    }

    public void SetVictoryPoints(int points)
    {
        if (points != _victoryPoints)
            UIAnimationProvider.Shake(_points);
        (_victoryPoints, _pointsText.Text) = (points, $"{points}/{_target}");
    }

    private static Column Tally(Sprite picture, Label value) => new Column(Gap.None)
    {
        new Image(picture, 48),
        value.Padded(Gap.Small + Gap.Tiny, 0),
    }.Aligned(Align.Center).Wide(TallyWidth);

    private UIGameHudResourceView CreateSlot(UIGameHudResourceModel model)
    {
        var slot = _slots[model.Id] = new UIGameHudResourceView();
        slot.Setup(model);
        return slot;
    }

    private void UpdateCountText()
    {
        var isAtRisk = _resourcesCount > _safeHand;
        var color = isAtRisk ? Color.Red : Color.White;
        _countText.Text = $"<color=#{color.ToHex()}>{_resourcesCount}/{_safeHand}</color>";
    }
}
