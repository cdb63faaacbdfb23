/*
 * Writes the given files to a temporary folder and opens an AssetStore on it, for tests to dispose
 * of.
 */
using Tessaven.Platform.Assets;
using Tessaven.Platform.Storage;

namespace Tessaven.Platform.Tests.Assets;

internal sealed class ScratchAssets : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public ScratchAssets(params (string Path, string Text)[] files)
    {
        // Paths may name subfolders, and AtomicFile is relied on to create them.
        foreach (var (path, text) in files)
            AtomicFile.WriteAllText(Path.Combine(_folder.Path, path), text);
        Store = new AssetStore(_folder.Path);
    }

    public AssetStore Store { get; }

    public void Dispose() => _folder.Dispose();
}
