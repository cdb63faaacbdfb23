namespace Tessaven.LocalServer;

/// <summary>
/// What one requester may take of the server, so that one client uses up only its own share. An address is one requester
/// before a login and an account after it; every game on one machine shares that machine's address.
/// </summary>
public sealed record RequesterLimits
{
    public static RequesterLimits None { get; } = new()
    {
        GuestAccountsPerMinute = int.MaxValue,
        CodeRequestsPerTenMinutes = int.MaxValue,
        LobbiesAndMatchesPerAccount = int.MaxValue,
        LobbiesAndMatchesPerAddress = int.MaxValue,
        MapsPerAddress = int.MaxValue,
        ConnectionsPerAddress = int.MaxValue,
        ConnectionsPerAddressWhenCrowded = int.MaxValue,
        HubCallBurst = int.MaxValue,
    };

    public int GuestAccountsPerMinute { get; init; } = 30;

    /// <summary>Login codes asked for by one address, for any addresses to send them to, within the life of a code.</summary>
    public int CodeRequestsPerTenMinutes { get; init; } = 20;

    /// <summary>Lobbies opened, and the matches begun from them, while they run, even after the opener has left.</summary>
    public int LobbiesAndMatchesPerAccount { get; init; } = 5;

    public int LobbiesAndMatchesPerAddress { get; init; } = 50;

    /// <summary>The saved maps of all the accounts that one address has saved maps for, as long as they are kept.</summary>
    public int MapsPerAddress { get; init; } = 200;

    /// <summary>Open sockets, HTTP and hub together, counted from their accept.</summary>
    public int ConnectionsPerAddress { get; init; } = 128;

    /// <summary>What an address may hold once the server is three-quarters full, so that a few cannot crowd out the rest.</summary>
    public int ConnectionsPerAddressWhenCrowded { get; init; } = 8;

    /// <summary>Hub calls that one player may make at once, over all their connections, after a pause; they come back at the rate below.</summary>
    public int HubCallBurst { get; init; } = 100;

    public int HubCallsPerSecond { get; init; } = 30;
}
