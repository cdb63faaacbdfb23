/*
 * Draws a switch as a knob on a track and flips it when clicked. A click goes through OnClicked to
 * Flip, which slides the knob and raises Changed, while setting IsOn moves it at once and
 * silently. Toggles given the same ToggleGroup enter its Members, and turning one on turns the
 * others off.
 */
using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Tessaven.Platform.Controls;

/// <summary>A switch, with an optional label on its right.</summary>
public class Toggle : Selectable
{
    private const float Travel = 17;
    private const float SlideTime = 0.14f;
    private static readonly Skin OnTrack =
        Skins.Disc(Palette.Sea) with { Border = Palette.Sea.Lighter(0.3f), BorderWidth = 1.5f };
    private static readonly Skin Knob = Skins.Disc(Palette.Paper) with { Elevation = 3 };

    private readonly Node _track = new() { Size = new(76, 42) };
    private readonly Node _knob = new() { Size = new(32), Skin = Knob };
    private bool _isOn;
    private Tween? _slide;

    public Toggle(string name, Action<bool>? onChanged = null, LocalizedText text = default) : base(name)
    {
        _track.Add(_knob);
        Add([_track, new Label(text) { Active = !text.IsEmpty }]);
        Changed += onChanged;
        Show(animate: false);
    }

    /// <summary>Raised when the player flips the switch; setting <see cref="IsOn"/> raises nothing.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;

            // Setting false skips this branch, so the calls do not spread through the group again.
            if (value)
                Group?.Members.ForEach(member => member.IsOn = false);
            _isOn = value;
            Show(animate: false);
        }
    }

    public ToggleGroup? Group
    {
        get;
        // In an object initializer, assign this before IsOn = true, as the IsOn setter turns off
        // only the members of a group it already has.
        init
        {
            field = value;
            value?.Members.Add(this);
        }
    }

    protected override void OnClicked()
    {
        // A click cannot turn off the chosen member, which would leave the group without a choice.
        if (_isOn && Group is not null)
            return;

        // The old choice flips first, so its Changed(false) comes before this toggle's
        // Changed(true) and the two are not on together.
        Group?.Members.Find(member => member._isOn)?.Flip();
        Flip();
    }

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        Alpha = state == SelectionState.Disabled ? 0.45f : 1;
        _knob.Scale = state switch { SelectionState.Highlighted => 1.08f, SelectionState.Pressed => 0.92f, _ => 1 };
    }

    private void Flip()
    {
        _isOn = !_isOn;
        Show(animate: true);
        Changed?.Invoke(_isOn);
    }

    private void Show(bool animate)
    {
        _track.Skin = _isOn ? OnTrack : Skins.Pill;
        var place = new Vector2(_isOn ? Travel : -Travel, 0);
        // A slide still running would go on pulling the knob towards its earlier place.
        _slide?.Stop();
        if (animate)
            _slide = _knob.TweenPosition(place, SlideTime);
        else
            _knob.Position = place;
    }
}

/// <summary>Toggles of which only one is on.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];
}
