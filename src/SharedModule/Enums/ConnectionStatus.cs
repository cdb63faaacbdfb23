/*
 * Names connection states; an unset field reads as Connected, since that is 0.
 */
namespace SharedModule.Enums;

public enum ConnectionStatus
{
    Unknown = -1,
    Connected = 0,
    Disconnected = 1,
}
