using System.Collections.Concurrent;

namespace Tessaven.LocalServer.Realtime;

/// <summary>
/// The brake of each player, kept from one connection to the next: a client that connects again after spending its calls
/// goes on where it stopped, rather than with a full bucket.
/// </summary>
internal sealed class CallBrakes(LocalServerOptions options)
{
    // How often the brakes that have filled again are let go, which a new one would equal.
    private const int SweepEvery = 256;

    private readonly ConcurrentDictionary<Guid, CallBrake> _brakes = new();
    private int _handedOut;

    public int Count => _brakes.Count;

    public CallBrake Of(Guid playerId)
    {
        if (Interlocked.Increment(ref _handedOut) % SweepEvery == 0)
        {
            foreach (var (id, brake) in _brakes)
            {
                if (brake.IsFull)
                    _brakes.TryRemove(KeyValuePair.Create(id, brake));
            }
        }

        return _brakes.GetOrAdd(
            playerId, _ => new CallBrake(options.Limits.HubCallBurst, options.Limits.HubCallsPerSecond, options.Clock));
    }
}
