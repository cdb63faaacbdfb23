using Newtonsoft.Json;

namespace Foundation.BuildSetup.Environment;

public enum BuildEnvironmentType : short
{
    None,
    Local,
    Development,
    Test,
    Stage,
    Production,
}

/// <summary>Everything that differs between the places where the client runs. Authored in assets/environments.</summary>
public sealed record BuildEnvironment
{
    public string Label { get; init; } = "";

    [JsonRequired]
    public BuildEnvironmentType Type { get; init; }

    /// <summary>Keeps this environment's data in a sub-folder of its own.</summary>
    public bool UseCustomDataFolder { get; init; }

    [JsonRequired]
    public ClientConfiguration ClientConfiguration { get; init; } = new();

    [JsonRequired]
    public SaveConfiguration DataSaveConfiguration { get; init; } = new();

    public SaveConfiguration ConfigSaveConfiguration { get; init; } = new();

    [JsonRequired]
    public TestingConfiguration TestingConfiguration { get; init; } = new();

    [JsonRequired]
    public ServerConfiguration ServerConfiguration { get; init; } = new();

    /// <summary>The application's data folder, which the host supplies.</summary>
    [JsonIgnore]
    public string PersistentDataPath { get; init; } = "";

    public static BuildEnvironmentType GetPredefinedEnvironmentType(BuildEnvironmentType defaultEnvironmentType) =>
        defaultEnvironmentType;

    public string GetPrefix() => Type.ToString().ToLowerInvariant();

    public string GetDataPath() => UseCustomDataFolder
        ? Directory.CreateDirectory(Path.Combine(PersistentDataPath, Type.ToString())).FullName
        : PersistentDataPath;

    public string GetFormattedNameByEnvironment(bool useEnvironmentPrefix, string? name, string defaultName) =>
        useEnvironmentPrefix ? $"{GetPrefix()}_{name}" : string.IsNullOrEmpty(name) ? defaultName : name;

    /// <summary>This environment with one server standing for both the metagame and the game server.</summary>
    public BuildEnvironment WithServer(Uri address, string? outboxDirectory = null)
    {
        var url = address.AbsoluteUri.TrimEnd('/');
        var server = ServerConfiguration with { ServerUrl = url, MultiplayerServerURL = url, OutboxDirectory = outboxDirectory };
        return this with { ServerConfiguration = server };
    }
}
