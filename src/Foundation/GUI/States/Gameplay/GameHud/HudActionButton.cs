using Foundation.GUI.Core.Animation;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>
/// A button of the action column, with a mark for when the player can afford something behind it. While it cannot be used,
/// it shows no mark and its tooltip says why.
/// </summary>
public sealed class HudActionButton : Button
{
    private readonly Node _warning =
        new Node { new Icon("icons/plus", 20, Palette.Ink) }.Sized(30).Skinned(Skins.Disc(Palette.Good));

    public HudActionButton(string name, string textKey, Sprite picture, Action onClick)
        : base(name, Strings.Game(textKey), onClick, HudTheme.Action, picture)
    {
        (Label.TextAlign, Label.Grow, CachesAsLayer) = (TextAlign.Left, 1, true);

        // Above or below, the reason why a button must wait would hide the button that the player must press first.
        Pointer.IsTooltipAside = true;
        Add(_warning.Floating(Anchor.Left, x: -Gap.Medium).Hidden().WithTooltip(Strings.Game("hud_affordable")));
    }

    /// <summary>Whether the player can afford something behind the button; it is marked only while it can be used.</summary>
    public bool HasWarning
    {
        get;
        set
        {
            field = value;
            ShowWarning();
        }
    }

    public bool IsWarningShown => _warning.Active;

    /// <summary>The tooltip while the button can be used.</summary>
    public LocalizedText Hint
    {
        get;
        set
        {
            field = value;
            ShowTooltip();
        }
    }

    /// <summary>Why the button cannot be used now.</summary>
    public LocalizedText Refusal
    {
        get;
        set
        {
            field = value;
            ShowTooltip();
        }
    }

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        ShowWarning();
        ShowTooltip();
    }

    private void ShowWarning()
    {
        var isShown = HasWarning && IsInteractable;
        if (isShown == _warning.Active)
            return;

        _warning.Active = isShown;
        if (isShown)
            UIAnimationProvider.PlayWarning(_warning);
        else
            UIAnimationProvider.StopPlayWarning(_warning);
    }

    private void ShowTooltip() => Pointer.Tooltip = IsInteractable || Refusal.IsEmpty ? Hint
        : Hint.IsEmpty ? Refusal
        : LocalizedText.Format("{0}\n{1}", Refusal, Hint);
}
