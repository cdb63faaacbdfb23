/*
 * Runs the editor's tab strip, in which one tab at a time shows its panel. A click makes the tab
 * call back into the strip, which tells its owner, uncovers the panel area and closes the tabs and
 * the guide; the tab then selects itself. Setup has to run first, for until then a click only
 * selects the tab it hits and closes no other.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MapEditor;

/// <summary>A tab, and the panel that it opens.</summary>
public sealed class MapBuilderOptionSelectedView : Button
{
    private Action? _onClick;

    public MapBuilderOptionSelectedView(string name, LocalizedText title, Sprite icon, Node viewToOpen)
        : base(name, title, style: EditorTheme.Tab, icon: icon)
    {
        ViewToOpen = viewToOpen;
        this.Vertical().Growing().Spacing = Gap.Tiny;
        Clicked += OnClick;
    }

    public Node ViewToOpen { get; }

    public void Setup(Action onClick)
    {
        _onClick = onClick;
        Deselect();
    }

    public void Deselect() => ChangeSelection(false);

    /// <summary>
    /// One assignment sets the mark and the panel's visibility together, so the two cannot differ
    /// through this method.
    /// </summary>
    public void ChangeSelection(bool isSelected) => ViewToOpen.Active = IsSelected = isSelected;

    public void OnClick()
    {
        // The callback comes first because it deselects every tab, this one included; run after
        // the selection, it would close the panel just opened.
        _onClick?.Invoke();
        ChangeSelection(true);
    }
}

/// <summary>The tabs over their panels. A guide stands in the panels' place until the first tab is opened.</summary>
public sealed class MapBuilderOptionsView : Column
{
    private readonly IReadOnlyList<MapBuilderOptionSelectedView> _views;
    private readonly Column _contentView;
    private readonly Node _guide;
    private Action? _onHideOptions;

    public MapBuilderOptionsView(Node guide, params IReadOnlyList<MapBuilderOptionSelectedView> views) : base(Gap.Medium)
    {
        (_views, _guide) = (views, guide);
        _contentView = new Column { views.Select(tab => tab.ViewToOpen.Growing()) }.Hidden();
        Add([new Row(Gap.Tiny) { views }.Skinned(Skins.Well).Padded(Gap.Tiny), guide.Growing(), _contentView.Growing()]);
    }

    public void Setup(Action onHideOptions)
    {
        _onHideOptions = onHideOptions;
        foreach (var tab in _views)
            tab.Setup(OnOptionClicked);
    }

    public void OnOptionClicked()
    {
        _onHideOptions?.Invoke();
        _contentView.Active = true;
        DeselectAll();
    }

    public void DeselectAll()
    {
        foreach (var tab in _views)
            tab.Deselect();
        _guide.Active = false;
    }
}
