/*
 * Turns the elapsed fraction of a tween into its eased progress. The In curves have formulas of
 * their own, and the Out and InOut curves are mirrored from them by recursion.
 */
namespace Tessaven.Platform.Tweens;

/// <summary>
/// The order matters: Evaluate subtracts 1 from an Out member and 2 from an InOut member to reach
/// its In curve. OutQuad at 0.25 thus gives 1 - 0.75 * 0.75 = 0.4375.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>How far along the way a tween is when the fraction <paramref name="time"/> of it has passed.</summary>
    public static float Evaluate(this Ease ease, float time) => ease switch
    {
        Ease.InSine => 1 - MathF.Cos(time * MathF.PI / 2),
        Ease.InQuad => time * time,
        Ease.InCubic => time * time * time,
        Ease.InBack => time * time * ((Overshoot + 1) * time - Overshoot),
        Ease.InBounce => 1 - Bounce(1 - time),
        Ease.OutSine or Ease.OutQuad or Ease.OutCubic or Ease.OutBack or Ease.OutBounce => 1 - (ease - 1).Evaluate(1 - time),
        Ease.InOutSine or Ease.InOutQuad or Ease.InOutCubic or Ease.InOutBack or Ease.InOutBounce =>
            time < 0.5f ? (ease - 2).Evaluate(2 * time) / 2 : 1 - (ease - 2).Evaluate(2 - 2 * time) / 2,
        _ => time,
    };

    /// <summary>
    /// Four parabolas that meet at height 1. At 0.5 the scaled time is 1.375, giving 0.75 + 0.125
    /// squared = 0.765625.
    /// </summary>
    private static float Bounce(float time)
    {
        var (middle, height) = (time * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return height + MathF.Pow(time * 2.75f - middle, 2);
    }
}
