using Tessaven.Platform.Input;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>Makes the look of something on the board breathe while it is on offer, and swell under the pointer.</summary>
internal sealed class Pulse(Node look, float depth = 0.1f, float hoverScale = 1.2f) : Component, IFrameListener
{
    private const float Period = 1.3f;
    private const float ScalePerSecond = 2.5f;

    // A breath moves the look by a pixel or so, and all that is on offer breathes at once.
    private const int BreathFrameRate = 5;

    private bool _isHovered;
    private bool _followsBreath;

    public bool IsPlaying
    {
        get;
        set => (field, _followsBreath) = (value, false);
    }

    public Pulse AttachTo(Node target)
    {
        target.Pointer.Cursor = CursorShape.Hand;
        target.Pointer.Entered += _ => _isHovered = true;
        target.Pointer.Exited += _ => _isHovered = false;
        return target.AddComponent(this);
    }

    // The phase is the clock's, so that everything on offer breathes together. The breath is ambient and the swell under
    // the pointer is not, so that a board at rest is drawn seldom and the pointer is still answered at once. A look that
    // has glided back to its breath takes each step of it whole, in the frame that the step falls on, and not over the
    // frames after it.
    public void OnFrame(float deltaTime)
    {
        var breath = IsPlaying ? (float)Math.Sin(Node.Stage!.Loop.AmbientTimeAt(BreathFrameRate) * Math.Tau / Period) : 0;
        var wanted = _isHovered ? hoverScale : 1 + breath * depth;
        var step = _followsBreath && !_isHovered ? float.PositiveInfinity : ScalePerSecond * deltaTime;
        look.Scale = Math.Clamp(wanted, look.Scale - step, look.Scale + step);
        _followsBreath = !_isHovered && look.Scale == wanted;
    }
}
