using Foundation.GUI.Core;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen.Hexes;

/// <summary>One pool of hex views for each kind.</summary>
public sealed class HexViewPool(Node objectsRoot)
{
    private readonly Dictionary<UIHexViewType, SceneObjectPool<UIBaseHexView>> _hexPools = [];

    public void Setup(UIHexViewType type, Func<UIBaseHexView> template) => _hexPools[type] = new(template, objectsRoot);

    /// <summary>The view is drawn above those that were taken before it.</summary>
    public UIBaseHexView Get(UIHexViewType type) => _hexPools[type].Get();

    public void Release(UIBaseHexView hex) => _hexPools[hex.HexType].Release(hex);
}
