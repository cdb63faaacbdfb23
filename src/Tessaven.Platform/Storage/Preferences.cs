namespace Tessaven.Platform.Storage;

/// <summary>Small settings that are no secret.</summary>
public sealed class Preferences(string dataPath) : KeyValueFile(Path.Combine(dataPath, "preferences.json"));
