namespace Tessaven.LocalServer;

public sealed record LocalServerOptions
{
    /// <summary>Holds the database, the signing key and the outbox. Made when it is missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Where to listen, several separated by semicolons. Port 0 takes a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public string AssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The time of tokens, codes, countdowns, turns and computer players. Sockets keep real time.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the matches repeatable. Keys and codes are never drawn from it.</summary>
    public long? Seed { get; init; }

    /// <summary>For a server without an operator: it starts even when its data is damaged or read-only, and says so.</summary>
    public bool RecoversData { get; init; }

    public bool AllowCheats { get; init; }

    public RequesterLimits Limits { get; init; } = new();

    /// <summary>The matches that the server runs at once.</summary>
    public int Capacity { get; init; } = 500;

    /// <summary>The lobbies that wait for their start at once. When more are opened, the one opened longest ago closes.</summary>
    public int LobbyCapacity { get; init; } = 500;

    /// <summary>How long a lobby in which nothing changes waits for its start before it closes.</summary>
    public TimeSpan LobbyWait { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>What all the players' saved maps may take of the database together.</summary>
    public long MaxMapBytes { get; init; } = 256L * 1024 * 1024;

    /// <summary>Connections of everyone together; without it, seven-eighths of the files that the process may still open.</summary>
    internal int? ConnectionCapacity { get; init; }

    /// <summary>Adds the log's destinations. Without one the server is silent.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }

    /// <summary>Where e-mail is delivered, one file a message.</summary>
    public string OutboxDirectory => Path.Combine(DataDirectory, "outbox");
}
