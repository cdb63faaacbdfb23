using Newtonsoft.Json;

namespace Foundation.BuildSetup.Environment;

public sealed record TestingConfiguration
{
    public bool IsCheatsEnabled { get; init; }
    public bool IsLogsEnabled { get; init; }
    public bool IsLogToFileEnabled { get; init; }
}

/// <summary>Base addresses, without a trailing slash, of the REST interface and of the realtime hub.</summary>
public sealed record ServerConfiguration
{
    public string ServerUrl { get; init; } = "";
    public int ApiVersion { get; init; }
    public string MultiplayerServerURL { get; init; } = "";

    /// <summary>Where a server that runs inside the game leaves its e-mail. The host that starts one supplies it.</summary>
    [JsonIgnore]
    public string? OutboxDirectory { get; init; }

    public bool HasAddresses => ServerUrl.Length > 0 && MultiplayerServerURL.Length > 0;
}

public sealed record SaveConfiguration
{
    public string FileName { get; init; } = "";
    public string FileExtension { get; init; } = "json";
    public bool UseEncryption { get; init; }
    public bool UseEnvironmentPrefix { get; init; }
}
