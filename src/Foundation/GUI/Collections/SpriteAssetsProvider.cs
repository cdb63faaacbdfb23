using Essentials.Tools.Assets.Collections;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.Collections;

public interface ISpriteAssetsProvider
{
    /// <summary>The picture of that key, or none when the game has no such art.</summary>
    Sprite? GetSprite(string key);
}

public sealed class SpriteAssetsProvider(SpriteAssetCollection collection) : ISpriteAssetsProvider
{
    public Sprite? GetSprite(string key) => collection.GetSprite(key);
}
