/*
 * Checks that a file-backed store returns what was put into it, with and without encryption, and
 * that saving and reading keep their guarantees. xUnit builds a new instance of the class for each
 * test case, so each one works in its own temporary folder.
 */
using Essentials.Tools.Storage.FileSystem;
using Tessaven.Platform.Storage;

namespace Essentials.Tests.Tools;

public sealed class FileStorageTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    private string FilePath => Path.Combine(_folder.Path, "saves", "note.json");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_can_be_put_popped_and_cleared(bool useEncryption)
    {
        var storage = Open(useEncryption);
        storage.Put(new Note("Åsa"));

        Assert.Equal(new Note("Åsa"), storage.Pop());
        // Pop removes the file as well as reading it, so the Clear that follows must cope with a
        // file that is already gone.
        Assert.False(File.Exists(FilePath));

        storage.Clear();
        Assert.False(storage.Get(out _));
    }

    [Fact]
    public void A_save_never_touches_the_bytes_of_the_previous_one()
    {
        var storage = Open();
        storage.Put(new Note("previous"));
        // This handle stays on the first file during the next save; sharing Delete lets that file
        // be replaced while it is open.
        using var previous =
            new StreamReader(new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

        storage.Put(new Note("next"));

        // Had the save rewritten the file in place, the open handle would now read the new text.
        Assert.Contains("previous", previous.ReadToEnd());
        Assert.Equal("next", storage.Pop()?.Text);
    }

    [Fact]
    public void A_file_cannot_choose_the_type_to_construct()
    {
        var storage = Open();
        // Writing here works only because opening the storage has created the folder. The type
        // name and the unknown member must both be ignored, leaving just Text.
        File.WriteAllText(FilePath, """{ "$type": "System.IO.FileInfo, System.IO.FileSystem", "Text": "plain", "Other": 1 }""");

        Assert.Equal(new Note("plain"), storage.Pop());
    }

    private FileStorage<Note> Open(bool useEncryption = false) =>
        new(Path.GetDirectoryName(FilePath)!, "note.json", useEncryption);

    private sealed record Note(string Text);
}
