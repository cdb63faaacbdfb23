using System.Numerics;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.GameScreen.Hexes;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The whole grid of a map, water included, on a panel of sea.</summary>
public class UIMapDisplayEditor : UIMapDisplay
{
    /// <summary>How far apart along a drag the hexes under it are looked for, well under the width of one.</summary>
    private const float SweepStep = 8;

    private readonly Func<UIBaseHexView> _hexViewTemplate;
    private SceneObjectPool<UIBaseHexView> _hexViewPool = null!;
    private Guid? _lastSwept;

    public UIMapDisplayEditor() : this(() => new UIEditorHexView())
    {
    }

    protected UIMapDisplayEditor(Func<UIBaseHexView> hexViewTemplate) : base(content => new Node { content })
    {
        (_hexViewTemplate, Skin, Padding, ClipsChildren) = (hexViewTemplate, BoardTheme.SeaInset, Gap.Large, true);
        Pointer.AcceptsScrolling = false;
        Pointer.DragStarted += _ => _lastSwept = null;
        Pointer.Dragged += drag => Sweep(drag.Position - drag.Delta, drag.Position);
        Pointer.DragEnded += _ => _lastSwept = null;
    }

    /// <summary>While set, a drag over the grid acts on every hex that it passes as a click would, the first one included.</summary>
    public bool IsSweeping
    {
        get => Pointer.AcceptsScrolling;
        set => Pointer.AcceptsScrolling = value;
    }

    public override void Initialize() => _hexViewPool ??= new(_hexViewTemplate, HexesContent);

    /// <summary>The coast follows the edit.</summary>
    public override void UpdateHex(Guid id)
    {
        UpdateMarks(id);
        Water.Release();
        AddMockWaterTiles();
    }

    /// <summary>For a change that leaves the coast as it is.</summary>
    public void UpdateMarks(Guid id)
    {
        base.UpdateHex(id);
        if (GetHexById(id) is { } view)
            SetupHexView(view);
    }

    protected override void ReleaseHexes() => HexViews.ForEach(_hexViewPool.Release);

    protected override UIBaseHexView TakeHexView(HexModel hex) => _hexViewPool.Get();

    protected override bool MustBeInSight(HexModel hex) => true;

    protected override void SetupHexView(UIBaseHexView hexView) =>
        ColorNumber(hexView, UIHexModelExtension.GameMetaDataService.TileTextColorsConfig.ByNumber());

    // A quick drag moves further between two frames than a hex is wide, so the way between them is searched too.
    private void Sweep(Vector2 from, Vector2 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / SweepStep));
        for (var step = 0; step <= steps; step++)
        {
            if (HexAt(Vector2.Lerp(from, to, (float)step / steps)) is { } id && id != _lastSwept)
            {
                _lastSwept = id;
                OnHexClick(id);
            }
        }
    }

    private Guid? HexAt(Vector2 point) =>
        Stage?.NodeAt(point)?.FindAbove<UIBaseHexView>() is { } view && view.IsWithin(this) ? view.Id : null;
}

/// <summary>The land of a map and its ports, as large as fits.</summary>
public sealed class UIMapDisplayPreview() : UIMapDisplayEditor(() => new UIPreviewHexView())
{
    protected override bool MustBeInSight(HexModel hex) => !hex.IsSea() || hex.HasPort;
}
