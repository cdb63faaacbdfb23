namespace Foundation.Hubs;

/// <summary>An operation was not sent because the hub has no working connection.</summary>
public sealed class HubNotConnectedException(string message) : Exception(message);
