using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.GameScreen.Hexes;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The whole grid of a map, water included, on a panel of sea.</summary>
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
}

/// <summary>The land of a map, as large as fits.</summary>
public sealed class UIMapDisplayPreview() : UIMapDisplayEditor(() => new UIPreviewHexView())
{
    protected override bool MustBeInSight(HexModel hex) => !hex.IsSea();
}
