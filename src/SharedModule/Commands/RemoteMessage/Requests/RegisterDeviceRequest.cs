/*
 * Sends a device id and its token for remote messages.
 */
namespace SharedModule.Commands.RemoteMessage.Requests;

public sealed class RegisterDeviceRequest
{
    public string DeviceId { get; set; }
    public string DeviceToken { get; set; }
}
