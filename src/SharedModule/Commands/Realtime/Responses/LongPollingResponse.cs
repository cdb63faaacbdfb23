/*
 * Carries polled realtime events, each one still an undecoded byte array.
 */
namespace SharedModule.Commands.Realtime.Responses;

public sealed class LongPollingResponse : BaseResponse
{
    public List<byte[]> RealtimeEvents { get; set; } = [];
}
