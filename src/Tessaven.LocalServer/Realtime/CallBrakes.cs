using Tessaven.LocalServer.Accounts;

namespace Tessaven.LocalServer.Realtime;

/// <summary>
/// The brake of each player, kept from one connection to the next: a client that connects again after spending its calls
/// goes on where it stopped, rather than with a full bucket. Calls held back are told once a minute.
/// </summary>
internal sealed class CallBrakes : IDisposable
{
    // How often the brakes that have filled again and that no connection uses are let go, which a new one would equal.
    private const int SweepEvery = 256;

    private readonly Lock _gate = new();
    private readonly Dictionary<Guid, CallBrake> _brakes = [];
    private readonly Dictionary<string, int> _heldBack = [];
    private readonly LocalServerOptions _options;
    private readonly ILogger _log;
    private readonly MinuteReport _minute;
    private int _handedOut;

    public CallBrakes(LocalServerOptions options, ILogger<CallBrakes> log)
    {
        (_options, _log) = (options, log);
        _minute = new MinuteReport(options.Clock, Report);
    }

    public int Count
    {
        get
        {
            lock (_gate)
                return _brakes.Count;
        }
    }

    /// <summary>The player's brake, for a connection to use until it lets go of it.</summary>
    public CallBrake Hold(Account player)
    {
        lock (_gate)
        {
            if (++_handedOut % SweepEvery == 0)
            {
                foreach (var (id, idle) in _brakes.Where(pair => pair.Value.Holders == 0 && pair.Value.IsFull).ToList())
                    _brakes.Remove(id);
            }

            if (!_brakes.TryGetValue(player.Id, out var brake))
            {
                var name = player.Name;
                _brakes[player.Id] = brake = new CallBrake(
                    _options.Limits.HubCallBurst, _options.Limits.HubCallsPerSecond, _options.Clock, () => HeldBack(name));
            }
            brake.Holders++;
            return brake;
        }
    }

    public void LetGo(CallBrake brake)
    {
        lock (_gate)
            brake.Holders--;
    }

    public void Dispose() => _minute.Dispose();

    private void HeldBack(string player)
    {
        lock (_gate)
        {
            _heldBack[player] = _heldBack.GetValueOrDefault(player) + 1;
            _minute.Note();
        }
    }

    private void Report()
    {
        lock (_gate)
        {
            if (_heldBack.Count == 0)
                return;
            var busiest = _heldBack.MaxBy(pair => pair.Value);
            _log.LogInformation(
                "Held back or refused {Calls} calls of {Players} players that called too fast in the last minute; " +
                "most of {Player} ({OfThem})",
                _heldBack.Values.Sum(), _heldBack.Count, busiest.Key, busiest.Value);
            _heldBack.Clear();
        }
    }
}
