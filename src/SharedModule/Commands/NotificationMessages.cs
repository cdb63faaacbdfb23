/*
 * Registers a device by id and token, and returns long-polled events as raw bytes.
 */
namespace SharedModule.Commands;

public sealed class RegisterDeviceRequest
{
    public string DeviceId { get; set; }
    public string DeviceToken { get; set; }
}

public sealed class LongPollingResponse : BaseResponse
{
    public List<byte[]> RealtimeEvents { get; set; } = [];
}
