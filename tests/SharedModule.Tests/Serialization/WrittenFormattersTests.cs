/*
 * Guards the generated formatters against drifting from the records: FormatterWriter writes them
 * anew in memory from the assembly of BaseEvent, and the test compares file names and texts with
 * the Generated folder.
 */
extern alias FormatterWriting;

using FormatterWriting::Tessaven.Formatters;
using SharedModule.Multiplayer.Events;

namespace SharedModule.Tests.Serialization;

// The formatters are checked in; when a record or a key changes, they are written again from the records.
public sealed class WrittenFormattersTests
{
    [Fact]
    public void The_checked_in_formatters_are_what_the_records_give()
    {
        var folder = GeneratedFolder();
        var written = FormatterWriter.Write(typeof(BaseEvent).Assembly);

        // Order counts here, so the writer's keys must be in ordinal order. A missing file fails
        // as much as a leftover one.
        Assert.Equal(written.Keys, Directory.GetFiles(folder, "*.cs").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var (name, text) in written)
            Assert.True(
                text == File.ReadAllText(Path.Combine(folder, name)),
                $"{name} is not what the records give: run dotnet run --project tools/Tessaven.Formatters");
    }

    private static string GeneratedFolder()
    {
        // Climbs from the test output to the folder that holds the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tessaven.slnx")))
                return Path.Combine(dir.FullName, "src", "SharedModule", "Serialization", "Generated");
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }
}
