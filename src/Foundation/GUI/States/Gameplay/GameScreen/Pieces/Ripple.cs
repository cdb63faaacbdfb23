using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.States.Gameplay.GameScreen.Pieces;

/// <summary>A ring that spreads from a place once, to draw the eye to what has changed there.</summary>
internal sealed class Ripple() : Image("pieces/ring", Side)
{
    private const float Side = 150;
    private const float FirstScale = 0.2f;
    private const float Duration = 0.8f;

    public void Play(Vector2 position, Action onComplete)
    {
        Position = position;
        Spread(0);
        Tween.Run(Duration, Spread, this).OnComplete(onComplete);
    }

    private void Spread(float progress) => (Scale, Alpha) = (float.Lerp(FirstScale, 1, progress), 1 - progress);
}
