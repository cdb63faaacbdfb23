using System.Numerics;
using Foundation.Domain.Map.Models;
using Foundation.GUI.Core;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The whole grid of a map, water included, on a panel of sea, at the size of its grid.</summary>
public class UIMapDisplayEditor : UIMapDisplay
{
    private readonly Func<UIBaseHexView> _hexViewTemplate;
    private SceneObjectPool<UIBaseHexView> _hexViewPool = null!;

    public UIMapDisplayEditor() : this(() => new UIEditorHexView())
    {
    }

    protected UIMapDisplayEditor(Func<UIBaseHexView> hexViewTemplate) : base(content => new Node { content }) =>
        (_hexViewTemplate, Skin, Padding, ClipsChildren) = (hexViewTemplate, BoardTheme.SeaInset, Gap.Large, true);

    public override void Initialize() => _hexViewPool ??= new(_hexViewTemplate, HexesContent);

    public override void UpdateHex(Guid id) => BindHexAgain(id);

    protected override void ReleaseHexes()
    {
        HexViews.ForEach(_hexViewPool.Release);
        HexViews.Clear();
    }

    /// <summary>Hexes set up later are drawn above the earlier ones, so the ports, which come last, lie on top.</summary>
    protected override void SetupNewHex(HexModel hex)
    {
        var view = _hexViewPool.Get();
        PlaceHexView(view, hex.Position);
        view.SetupViewData(hex, OnHexClick);
        view.SetAsLastSibling();
        SetupHexView(view);
        HexViews.Add(view);
    }

    // A room smaller than the grid would leave hexes out of reach, as nothing here pans: only then is the viewport
    // scaled down, and never up. The content keeps the size of its grid.
    protected override void ArrangeContent(Rect area)
    {
        Viewport.Scale = ScaleToFit(area.Size, ContentSize);
        var reach = area.Size / Viewport.Scale / 2;
        Place(Viewport, new(area.Center - reach, area.Center + reach));
    }

    /// <summary>The scale at which content of this size fits the room: below 1 only where the room is smaller.</summary>
    internal static float ScaleToFit(Vector2 room, Vector2 content)
    {
        var ratio = Vector2.Max(room, Vector2.One) / Vector2.Max(content, Vector2.One);
        return Math.Min(Math.Min(ratio.X, ratio.Y), 1);
    }
}

/// <summary>A map as it was authored, for the lobby and the choice of a map.</summary>
public sealed class UIMapDisplayPreview() : UIMapDisplayEditor(() => new UIPreviewHexView());
