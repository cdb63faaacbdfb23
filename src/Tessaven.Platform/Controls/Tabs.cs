/*
 * Keeps a row of buttons of which the one at SelectedIndex is marked. A click runs Pick, which
 * moves the mark and raises Changed; Select and the SelectedIndex setter move it without raising
 * anything.
 */
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Controls;

/// <summary>A row of tabs of equal width, one of which is selected. It also serves as a choice among a few options.</summary>
public sealed class Tabs : Row
{
    private readonly List<Button> _tabs = [];

    public Tabs(Action<int>? onChanged = null) : base(Gap.Tiny)
    {
        (Skin, Padding) = (Skins.Well, Gap.Tiny + 1);
        Changed += onChanged;
    }

    /// <summary>Raised when the player picks another tab.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<Button> Buttons => _tabs;

    public int SelectedIndex
    {
        get;
        set
        {
            field = value;
            for (var index = 0; index < _tabs.Count; index++)
                _tabs[index].IsSelected = index == value;
        }
    }

    /// <summary>
    /// A button that is not in the row gives -1, which leaves no tab marked.
    /// </summary>
    public void Select(Button tab) => SelectedIndex = _tabs.IndexOf(tab);

    public override void Add(Node child)
    {
        base.Add(child);
        if (child is not Button tab)
            return;

        // SelectedIndex starts at 0, so the first tab added is marked at once. An index of 2 set
        // on an empty row takes effect when the third tab arrives.
        var index = _tabs.Count;
        _tabs.Add(tab);
        tab.IsSelected = index == SelectedIndex;
        tab.Clicked += () => Pick(index);
    }

    private void Pick(int index)
    {
        // Clicking the tab that is already selected raises nothing.
        if (index == SelectedIndex)
            return;

        SelectedIndex = index;
        Changed?.Invoke(index);
    }
}

public sealed class Tab : Button
{
    public Tab(string name, LocalizedText text, Action? onClick = null, Sprite? icon = null)
        : base(name, text, onClick, ButtonStyles.Tab, icon) => Grow = 1;
}
