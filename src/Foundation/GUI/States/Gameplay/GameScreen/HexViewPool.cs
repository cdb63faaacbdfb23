using Foundation.GUI.Core;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>One pool of hex views for each kind.</summary>
public sealed class HexViewPool
{
    private readonly Dictionary<UIHexViewType, SceneObjectPool<UIBaseHexView>> _hexPools = [];
    private Node _objectsRoot = null!;

    /// <summary>The parent of every view made from now on.</summary>
    public void Initialize(Node objectsRoot) => _objectsRoot = objectsRoot;

    public void Setup(UIHexViewType type, Func<UIBaseHexView> template) => _hexPools[type] = new(template, _objectsRoot);

    /// <summary>The view is drawn above those that were taken before it.</summary>
    public UIBaseHexView Get(UIHexViewType type) => _hexPools[type].Get();

    public void Release(UIBaseHexView hex) => _hexPools[hex.HexType].Release(hex);
}
