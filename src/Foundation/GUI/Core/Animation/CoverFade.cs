using Tessaven.Platform.Scene;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.Core.Animation;

/// <summary>Fades a node out while a dialog lies over it, or the two boxes would run into one another.</summary>
public sealed class CoverFade(Node node)
{
    private const float Seconds = 0.2f;

    private Tween? _fade;

    public void SetCovered(bool isCovered)
    {
        _fade?.Stop();
        if (node.IsActiveInHierarchy)
            _fade = node.TweenAlpha(isCovered ? 0 : 1, Seconds);
        else
            node.Alpha = isCovered ? 0 : 1;
    }
}
