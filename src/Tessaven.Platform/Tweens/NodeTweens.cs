using System.Numerics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tweens;

/// <summary>Tweens of a node, from the value that it has when they are made.</summary>
public static class NodeTweens
{
    public static Tween TweenScale(this Node node, float to, float duration) =>
        Tween.Value(node.Scale, to, duration, scale => node.Scale = scale, node);

    public static Tween TweenAlpha(this Node node, float to, float duration) =>
        Tween.Value(node.Alpha, to, duration, alpha => node.Alpha = alpha, node);

    public static Tween TweenPosition(this Node node, Vector2 to, float duration)
    {
        var from = node.Position;
        return Tween.Run(duration, progress => node.Position = Vector2.Lerp(from, to, progress), node);
    }

    /// <summary>Shakes the node and leaves it where it was; other changes of its position go on undisturbed.</summary>
    public static Tween TweenShake(this Node node, float duration, Shake shake)
    {
        var applied = Vector2.Zero;
        return Tween.Run(duration, progress =>
        {
            var offset = shake.OffsetAt(progress);
            node.Position = node.Position - applied + offset;
            applied = offset;
        }, node).SetEase(Ease.Linear);
    }
}
