using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.Core.Animation.ShowHideAnimation;

/// <summary>The pose that the hide animation leads to, and how long the ways there and back take.</summary>
public sealed record ShowHideSettings(float Scale, float Rotation, float HideDuration, float ShowDuration, float Alpha = 1);

/// <summary>The alpha of a node and of all that is drawn within it, shared by the animations that fade the node.</summary>
public sealed class UIFadeGroup : Component
{
    public float Alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = value;
    }

    /// <summary>A group like this one, for another node.</summary>
    public UIFadeGroup Copy() => (UIFadeGroup)MemberwiseClone();
}

/// <summary>Moves a node into a pose and springs back: the press of a button and the shake of a counter.</summary>
public sealed class UIShowHideAnimation(ShowHideSettings settings) : Component
{
    private Tween? _tween;
    private float _pose;

    /// <summary>The group that the motion fades, when its pose is see-through.</summary>
    public UIFadeGroup? FadeGroup { get; set; }

    /// <summary>Each call adds another pair of handlers; as each handler restarts the one motion, the press looks the same.</summary>
    public void AddPointerTrigger()
    {
        Node.Pointer.Down += _ => Hide();
        Node.Pointer.Up += _ => Show();
    }

    public void ResetPose()
    {
        _tween?.Stop();
        SetPose(0);
    }

    public void HideAndShow()
    {
        SetPose(0);
        Hide().OnComplete(Show);
    }

    private Tween Hide() => MoveTo(1, settings.HideDuration);

    private void Show()
    {
        if (_pose == 0)
            _tween?.Stop();
        else
            MoveTo(0, settings.ShowDuration).SetEase(Ease.OutBack);
    }

    private Tween MoveTo(float pose, float duration)
    {
        _tween?.Stop();
        return _tween = Tween.Value(_pose, pose, duration, SetPose, Node);
    }

    // A motion that does not fade leaves the alpha to whatever else fades the node.
    private void SetPose(float pose)
    {
        (_pose, Node.Scale, Node.Rotation) = (pose, float.Lerp(1, settings.Scale, pose), settings.Rotation * pose);
        if (FadeGroup is not null && settings.Alpha != 1)
            FadeGroup.Alpha = float.Lerp(1, settings.Alpha, pose);
    }
}
