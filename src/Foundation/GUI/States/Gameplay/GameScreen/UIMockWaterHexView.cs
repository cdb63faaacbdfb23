using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>A decorative tile of water or shore.</summary>
/// <param name="wavesContent">Waves move in a layer of their own, so that the still tiles can be kept as one picture.</param>
/// <param name="random">Where each wave's offset, delay and size come from.</param>
public sealed class UIMockWaterHexView(Node wavesContent, Random random) : UIBaseHexView
{
    private const float WaveSide = 72;
    private const float WaveAlpha = 0.7f;
    private const float FadeSeconds = 2;
    private const float DriftSeconds = 4;

    // A wave moves a pixel or two a second and fades over seconds, and each of its frames redraws much of the sea.
    private const int WaveFrameRate = 5;

    private static readonly Vector2 WaveAnimationOffset = new(5, 10);

    private readonly Image _wavesImage =
        new(null, WaveSide) { Anchor = Anchor.TopLeft, Pivot = new(0.5f), Color = BoardTheme.Foam };
    private Tween? _fade;
    private Tween? _drift;

    public override UIHexViewType HexType => UIHexViewType.MockWater;

    public void SetWaveSprite(Sprite? sprite)
    {
        StopWave();
        if (sprite is null)
            return;

        var offset = random.Next(-15, 5);
        var delay = random.NextSingle() * DriftSeconds;
        var scale = float.Lerp(0.8f, 1.2f, random.NextSingle());
        wavesContent.Add(_wavesImage);
        (_wavesImage.Sprite, _wavesImage.Scale, _wavesImage.Alpha) = (sprite, scale, 0);
        _wavesImage.Position = Position + new Vector2(0, offset);
        _fade = _wavesImage.TweenAlpha(WaveAlpha, FadeSeconds)
            .SetDelay(delay).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo).SetAmbient(WaveFrameRate);
        _drift = _wavesImage.TweenPosition(_wavesImage.Position + WaveAnimationOffset, DriftSeconds)
            .SetDelay(delay).SetEase(Ease.InOutSine).SetLoops(Tween.Forever).SetAmbient(WaveFrameRate);
    }

    public void StopWave()
    {
        _fade?.Stop();
        _drift?.Stop();
        (_fade, _drift) = (null, null);
        _wavesImage.SetParent(null);
    }

    protected override void OnDisable() => StopWave();
}
