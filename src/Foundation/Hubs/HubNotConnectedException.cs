namespace Foundation.Hubs;

/// <summary>An operation was not sent because the game server cannot be reached. The player has already been told.</summary>
public sealed class HubNotConnectedException(string message) : Exception(message);
