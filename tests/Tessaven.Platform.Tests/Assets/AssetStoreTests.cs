/*
 * Checks which keys AssetStore resolves to a file.
 */
namespace Tessaven.Platform.Tests.Assets;

public sealed class AssetStoreTests
{
    [Theory]
    [InlineData("pieces/city", true)]
    [InlineData("pieces/tower", false)]
    [InlineData("../art-private/secret", false)]
    [InlineData("pieces/city\0", false)]
    public void A_key_finds_only_files_inside_its_folder(string key, bool isFound)
    {
        // The secret file does exist, and its folder's name begins with "art", so a bare prefix
        // test would let it through.
        using var assets = new ScratchAssets(("art/pieces/city.svg", ""), ("art-private/secret.svg", ""));

        Assert.Equal(isFound, assets.Store.Find("art", key, ".svg") is not null);
    }
}
