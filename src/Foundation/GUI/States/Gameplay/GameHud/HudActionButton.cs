using Foundation.GUI.Core.Animation;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>A button of the action column, with a mark for when the player can afford something behind it.</summary>
public sealed class HudActionButton : Button
{
    // The mark trembles while the button rests, so it is drawn over the button's raster rather than into it.
    private readonly Node _warning =
        new Node { IsDrawnOverLayer = true }.With(it => it.Add(new Icon("icons/plus", 20, Palette.Ink)))
            .Sized(30).Skinned(Skins.Disc(Palette.Good));

    public HudActionButton(string name, string textKey, Sprite picture, Action onClick)
        : base(name, LocalizationProvider.GetGameString(textKey), onClick, HudTheme.Action, picture)
    {
        (Label.TextAlign, Label.Grow, CachesAsLayer) = (TextAlign.Left, 1, true);
        Add(_warning.Floating(Anchor.Left, x: -Gap.Medium).Hidden());
    }

    /// <summary>Whether the player can afford something behind the button.</summary>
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

    private void ShowWarning()
    {
        if (HasWarning == _warning.Active)
            return;

        _warning.Active = HasWarning;
        if (HasWarning)
            UIAnimationProvider.PlayWarning(_warning);
        else
            UIAnimationProvider.StopPlayWarning(_warning);
    }
}
