/*
 * Keeps a pool of divider lines under the given node: Create takes one more, Release returns them,
 * and Dispose gives up the pool itself.
 */
using Foundation.GUI.Core;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;

/// <summary>The lines between the rows of the statistics.</summary>
public sealed class GameCompleteComponentSeperator(Node root) : IDisposable
{
    private readonly PooledList<Divider> _lines = new(() => new Divider(), root);

    public void Create() => _lines.Take();

    public void Release() => _lines.ReleaseAll();

    public void Dispose() => _lines.Dispose();
}
