/*
 * Checks how assets are loaded through the addressable controller: results, errors, bus messages,
 * loading by several keys and the release of references. The tests go through Load, which starts a
 * request on the client, steps its loop and returns the one result that was called back. The
 * client is built anew for each test, so loaded assets do not carry over.
 */
using Foundation.Addressable;
using Foundation.Tests.Kit;
using Tessaven.Platform.Audio;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;

namespace Foundation.Tests.Addressable;

public sealed class AddressableTests : IDisposable
{
    private readonly BareClient _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void A_single_load_is_announced_on_the_bus()
    {
        // Listening has to begin before the load, or the message would be missed.
        var announced = _client.Heard<LoadResultMsg>();

        var result = Load<AssetLoadResult<AudioClip>>((assets, done) => assets.LoadAsset("audio/sounds/sfx_dice_roll", done));

        Assert.Equal("sfx_dice_roll", result.Asset?.Name);
        var message = Assert.Single(announced);
        Assert.Equal(LoadResultType.Asset, message.ResultType);
        Assert.Same(result, message.Result);
    }

    [Fact]
    public void A_failed_load_calls_back_with_its_error()
    {
        var result = Load<AssetLoadResult<Sprite>>((assets, done) => assets.LoadAsset("art/none", done));

        // The result counts as not done although the error text reports the operation as done: the
        // operation ended, but in failure.
        Assert.False(result.IsDone);
        Assert.StartsWith("LoadAssetTask(art/none) - error: isDone: True | status: Failed | ", result.Exception!.Message);
    }

    [Fact]
    public void Several_keys_load_each_match_once()
    {
        var singles = new List<Sprite>();

        // The logo matches both its own key and the wider one, so it would appear twice if matches
        // were not merged.
        var list = Load<AssetListLoadResult<Sprite>>((assets, done) =>
            assets.LoadAssets(["art/brand/logo", "art/brand"], done, single => singles.Add(single.Asset!)));

        Assert.Single(list.Result!, sprite => sprite.Key == "brand/logo");
        Assert.Contains(list.Result!, sprite => sprite.Key == "brand/icon");
        // The callback for single assets fires once per asset, in the order of the final list.
        Assert.Equal(list.Result!, singles);
    }

    [Fact]
    public void A_reference_holds_its_asset_until_the_result_is_released()
    {
        var reference = new AssetReference("content/hud");

        var result = Load<ReferenceLoadResult>((assets, done) => assets.LoadAssetReference(reference, done));
        Assert.Contains("Commodities", (string)reference.Asset!);

        // Releasing the result also clears the asset on the reference, so the text must be read
        // before this.
        result.Release();
        Assert.Null(reference.Asset);
    }

    private TResult Load<TResult>(Action<IAddressableController, Action<TResult>> start)
    {
        var results = new List<TResult>();
        _client.Do<IAddressableController>(assets => start(assets, results.Add));
        // Callbacks arrive while the loop runs, so a load has three steps to finish.
        _client.Loop.Step(3);
        // This fails if the callback never came and also if it came more than once.
        return Assert.Single(results);
    }
}
