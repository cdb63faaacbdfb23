using Tessaven.Formatters;

// Writes the formatters into the contract's Serialization/Generated folder and removes those of records that are gone.
// With --check it changes nothing and fails when the files there differ from what it would write.
var check = args.Contains("--check");
var folder = args.FirstOrDefault(arg => !arg.StartsWith("--", StringComparison.Ordinal)) ?? DefaultFolder();
var files = FormatterWriter.Write(typeof(SharedModule.Multiplayer.Events.BaseEvent).Assembly);
var stale = Directory.Exists(folder)
    ? Directory.GetFiles(folder, "*.cs").Select(Path.GetFileName).OfType<string>().Where(name => !files.ContainsKey(name)).ToList()
    : [];
var changed = files.Where(file => !File.Exists(Path.Combine(folder, file.Key)) ||
    File.ReadAllText(Path.Combine(folder, file.Key)) != file.Value).Select(file => file.Key).ToList();

if (check)
{
    foreach (var name in changed.Concat(stale).Order(StringComparer.Ordinal))
        Console.Error.WriteLine($"{name} differs from what the records give.");
    return changed.Count + stale.Count == 0 ? 0 : 1;
}

Directory.CreateDirectory(folder);
foreach (var name in changed)
    File.WriteAllText(Path.Combine(folder, name), files[name]);
foreach (var name in stale)
    File.Delete(Path.Combine(folder, name));
Console.WriteLine($"{files.Count} files in {folder}: {changed.Count} written, {stale.Count} removed.");
return 0;

static string DefaultFolder()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Tessaven.slnx")))
            return Path.Combine(dir.FullName, "src", "SharedModule", "Serialization", "Generated");
    throw new DirectoryNotFoundException("Run this inside the repository, or name the folder to write.");
}
