/*
 * Copies the origin label's text to the duplicate at construction and at each later change.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core;

/// <summary>Keeps one label saying what another says.</summary>
public sealed class UITextWithDuplicate : Component
{
    private readonly Label _origin;
    private readonly Label _duplicate;

    public UITextWithDuplicate(Label origin, Label duplicate)
    {
        (_origin, _duplicate) = (origin, duplicate);
        origin.TextChanged += Copy;
        // The event reports only later changes, so the present text is copied here.
        Copy();
    }

    protected override void OnDestroy() => _origin.TextChanged -= Copy;

    private void Copy() => _duplicate.Text = _origin.Text;
}
