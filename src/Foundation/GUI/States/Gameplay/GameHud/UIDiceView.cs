using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.Animation.ShowHideAnimation;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The button that throws the dice. It pulses while it is shown.</summary>
public sealed class UIDiceView : Node
{
    private readonly Node _pulse =
        new Node { Name = "ThrowPulse" }.Skinned(HudTheme.Pulse).Filling(PulseInset()).PassingPointer();
    private readonly Button _button;

    public UIDiceView(Action onClick)
    {
        _button = new Button("ThrowDice", LocalizationProvider.GetGameString("hud_throw_dice"), onClick, HudTheme.Throw, "hud/dice")
            .Vertical(Gap.None).Cached();
        Add([_pulse, _button]);
        Active = false;
    }

    public bool Interactable
    {
        get => _button.IsInteractable;
        set => _button.IsInteractable = value;
    }

    public void SetActive(bool isActive)
    {
        if (isActive == Active)
            return;

        Active = isActive;
        if (isActive)
            UIAnimationProvider.PlayPulse(_pulse);
        else
            UIAnimationProvider.StopPulse(_pulse);
    }

    // The ring starts hidden behind the button and swells to a fixed reach around it, which the screen's margin holds.
    private static Insets PulseInset()
    {
        float InsetOf(float side) => (side - (side + 2 * HudTheme.PulseReach) / UIPulsationAnimation.SwollenScale) / 2;
        return new(InsetOf(HudTheme.ActionsWidth), InsetOf(HudTheme.ThrowHeight));
    }
}
