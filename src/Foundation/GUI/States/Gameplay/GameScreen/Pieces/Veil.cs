using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.States.Gameplay.GameScreen.Pieces;

/// <summary>Dims all that lies beneath one layer of the board, so that the places offered in that layer stand out.</summary>
internal sealed class Veil : Node
{
    private const float FadeSeconds = 0.2f;

    private Tween? _fade;
    private bool _isDrawn;

    public Veil() => (Size, Skin, IgnoresPointer, Alpha, Active) = (new(BoardTheme.SeaReach), BoardTheme.Veil, true, 0, false);

    /// <param name="layer">None lifts the veil.</param>
    public void LayBeneath(Node? layer)
    {
        if (layer is not null && Parent != layer)
        {
            layer.Add(this);
            SetAsFirstSibling();
        }

        if (_isDrawn == (layer is not null))
            return;

        (_isDrawn, Active) = (!_isDrawn, true);
        _fade?.Stop();
        _fade = this.TweenAlpha(_isDrawn ? 1 : 0, FadeSeconds).OnComplete(() => Active = _isDrawn);
    }
}
