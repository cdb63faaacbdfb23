/*
 * Runs tweens on a node of a headless stage and checks the node after a set number of frames, at
 * 60 to the second. The base class also fails a test if anything logged an error along the way.
 */
using System.Numerics;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Tessaven.Platform.Tests.Tweens;

public sealed class TweenTests : StageTest
{
    private readonly Node _node;

    public TweenTests() => _node = Host.Show(new Node());

    /// <summary>
    /// InOutSine at 0.25, for instance, is (1 - cos 45°) / 2 = 0.1464. OutBack passes 1 on purpose
    /// before it settles.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Easing_follows_the_standard_curves(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.Evaluate(time), 0.001);

    [Fact]
    public void A_yoyo_waits_once_then_goes_there_and_back_and_completes_once()
    {
        var completions = 0;
        _node.TweenScale(3, 1).SetEase(Ease.Linear).SetDelay(1).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);

        // The frames add up. After 55 the delay still runs, and at 90 the scale is half way from 1
        // to 3. At 135 it is a quarter of the way back, and at 335 it is long done.
        foreach (var (frames, scale) in new[] { (55, 1f), (35, 2f), (45, 2.5f), (200, 1f) })
        {
            Host.Step(frames);
            Assert.Equal(scale, _node.Scale, 0.01);
        }

        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_motion_that_ends_counts_as_moving_until_it_has_ended_and_an_endless_one_never()
    {
        Host.Run(() => _node.TweenAlpha(0, 1).SetLoops(Tween.Forever, LoopType.Yoyo));
        // An endless tween is left out, since waiting for it to end would never finish.
        Assert.False(Host.Run(() => Tween.IsAnyEnding(Host.Loop)));

        Host.Run(() => _node.TweenScale(2, 0.5f));
        // 20 frames are a third of a second, so the tween of half a second is still under way.
        Host.Step(20);
        Assert.True(Host.Run(() => Tween.IsAnyEnding(Host.Loop)));
        Host.Advance(0.5);
        Assert.False(Host.Run(() => Tween.IsAnyEnding(Host.Loop)));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("cancel")]
    [InlineData("destroy")]
    public void An_interrupted_tween_stays_where_it_is_and_never_completes(string how)
    {
        using var cancellation = new CancellationTokenSource();
        var tween = _node.TweenAlpha(0, 1).SetEase(Ease.Linear).OnComplete(() => Assert.Fail("It completed."));
        var task = tween.ToTask(cancellation.Token);
        Host.Step(30);

        // Each way interrupts the tween half way, at an alpha of 0.5, and each must cancel the
        // task rather than leave it waiting.
        Host.Run(how switch { "stop" => tween.Stop, "cancel" => cancellation.Cancel, _ => _node.Destroy });
        Host.Advance(1);

        Assert.Equal(0.5, _node.Alpha, 0.01);
        Assert.True(task.IsCanceled);
    }

    [Fact]
    public void A_shake_keeps_within_its_strength_and_ends_where_it_began()
    {
        var home = _node.Position = new(50, 20);
        // The fixed seed makes the shake the same on every run, so the lower bounds below cannot
        // fail by chance.
        var shake = _node.TweenShake(0.5f, new Shake(new(10, 4), random: new Random(3)));
        var reach = Vector2.Zero;

        Host.Until(() =>
        {
            // The reach is noted before the check for the end, so the last position counts as
            // well.
            reach = Vector2.Max(reach, Vector2.Abs(_node.Position - home));
            return !shake.IsPlaying;
        });

        Assert.True(reach is { X: > 2 and <= 10, Y: > 0 and <= 4 }, $"{reach}");
        AssertNear(home, _node.Position);
    }
}
