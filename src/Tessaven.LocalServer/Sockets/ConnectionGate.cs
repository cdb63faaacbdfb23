namespace Tessaven.LocalServer.Sockets;

/// <summary>
/// Counts every connection from the moment it is accepted, before a byte of it is read, so that no address, and not
/// everyone together, can hold more sockets than the process may open. Past that the server would fail as a whole.
/// </summary>
internal sealed class ConnectionGate : IDisposable
{
    /// <summary>A connection that has said nothing for this long may give its place to a newcomer when the server is full.</summary>
    public static readonly TimeSpan MinIdleToEvict = TimeSpan.FromSeconds(2);

    /// <summary>The fewest files kept for other things: the runtime opens each assembly as it loads it.</summary>
    public const int Reserve = 256;

    private static readonly TimeSpan SummaryEvery = TimeSpan.FromMinutes(1);

    private readonly Lock _gate = new();
    private readonly HashSet<Place> _places = [];
    private readonly Dictionary<string, int> _perAddress = [];
    private readonly Dictionary<string, int> _refusedPerAddress = [];
    private readonly int _perAddressLimit;
    private readonly int _crowdedShare;
    private readonly TimeProvider _clock;
    private readonly ILogger _log;
    private long _nothingIdleBefore = long.MinValue;
    private int _refusedWhenFull;
    private int _evicted;
    private ITimer? _summary;

    /// <param name="capacity">The connections of everyone together.</param>
    /// <param name="perAddress">The connections of one address.</param>
    /// <param name="crowdedShare">
    /// What an address may hold once the server is three-quarters full, so that a crowd of a few addresses leaves room for
    /// everyone else's first connections.
    /// </param>
    public ConnectionGate(int capacity, int perAddress, int crowdedShare, TimeProvider clock, ILogger<ConnectionGate> log)
    {
        Capacity = capacity;
        CrowdedAt = capacity - capacity / 4;
        _perAddressLimit = perAddress;
        _crowdedShare = crowdedShare;
        _clock = clock;
        _log = log;
    }

    public int Capacity { get; }

    public int CrowdedAt { get; }

    public int Count
    {
        get
        {
            lock (_gate)
                return _places.Count;
        }
    }

    /// <summary>
    /// The total for a process that may open this many files and has some open already: an eighth of the rest, and at
    /// least <see cref="Reserve"/>, is kept for the files, logs and assemblies that it opens later.
    /// </summary>
    public static int CapacityFor(long limit, int open)
    {
        var free = limit - open;
        return (int)Math.Clamp(free - Math.Max(free / 8, Reserve), 1, int.MaxValue);
    }

    /// <param name="close">Closes the connection, should it have to give its place to a newcomer.</param>
    /// <returns>The connection's place, to be disposed of when it closes; null when it is refused and must close at once.</returns>
    public Place? TryAdmit(string address, Action close)
    {
        Place? evicted = null;
        Place? admitted = null;
        lock (_gate)
        {
            var held = _perAddress.GetValueOrDefault(address);
            var now = _clock.GetTimestamp();
            if (held >= _perAddressLimit || (_places.Count >= CrowdedAt && held >= _crowdedShare))
                Refuse(address, isFull: false);
            else if (_places.Count >= Capacity && (evicted = IdleLongest(now)) is null)
                Refuse(address, isFull: true);
            else
            {
                if (evicted is not null)
                {
                    Release(evicted);
                    _evicted++;
                    ExpectSummary();
                }
                admitted = new Place(this, address, close, now);
                _places.Add(admitted);
                _perAddress[address] = held + 1;
            }
        }

        evicted?.Close();
        return admitted;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _summary?.Dispose();
            _summary = null;
        }
    }

    // A connection's last activity only moves forward, and one that is kept stays kept, so a bound once found holds until
    // it passes.
    private Place? IdleLongest(long now)
    {
        if (now < _nothingIdleBefore)
            return null;
        var oldest = _places.Where(place => !place.IsKept).MinBy(place => place.LastActive);
        if (oldest is not null && _clock.GetElapsedTime(oldest.LastActive, now) >= MinIdleToEvict)
            return oldest;
        _nothingIdleBefore = (oldest?.LastActive ?? now) + (long)(MinIdleToEvict.TotalSeconds * _clock.TimestampFrequency);
        return null;
    }

    private void Refuse(string address, bool isFull)
    {
        _refusedPerAddress[address] = _refusedPerAddress.GetValueOrDefault(address) + 1;
        if (isFull)
            _refusedWhenFull++;
        ExpectSummary();
    }

    private void Release(Place place)
    {
        lock (_gate)
        {
            if (!_places.Remove(place))
                return;
            if (--_perAddress[place.Address] == 0)
                _perAddress.Remove(place.Address);
        }
    }

    private void ExpectSummary() => _summary ??= _clock.CreateTimer(_ => Summarise(), null, SummaryEvery, Timeout.InfiniteTimeSpan);

    private void Summarise()
    {
        lock (_gate)
        {
            var refused = _refusedPerAddress.Values.Sum();
            if (refused > 0)
            {
                var busiest = _refusedPerAddress.MaxBy(pair => pair.Value);
                _log.LogInformation(
                    "Refused {Refused} connections in the last minute, {WhenFull} of them with the server full " +
                    "({Count} of {Capacity} connections); most came from {Address} ({FromThere})",
                    refused, _refusedWhenFull, _places.Count, Capacity, busiest.Key, busiest.Value);
            }
            if (_evicted > 0)
                _log.LogInformation(
                    "Closed {Evicted} idle connections in the last minute to make room for new ones", _evicted);
            _refusedPerAddress.Clear();
            (_refusedWhenFull, _evicted) = (0, 0);
            _summary?.Dispose();
            _summary = null;
        }
    }

    /// <summary>One admitted connection.</summary>
    internal sealed class Place(ConnectionGate gate, string address, Action close, long admittedAt) : IDisposable
    {
        private long _lastActive = admittedAt;
        private int _isClosed;
        private bool _isKept;

        public string Address => address;

        public long LastActive => Volatile.Read(ref _lastActive);

        /// <summary>True once it has given its place to a newcomer.</summary>
        public bool IsEvicted { get; private set; }

        /// <summary>
        /// True for a player's hub connection, which is quiet between its pings rather than idle: a newcomer never takes its
        /// place, or a flood of sockets would put every player off the server.
        /// </summary>
        public bool IsKept => Volatile.Read(ref _isKept);

        public void Keep() => Volatile.Write(ref _isKept, true);

        /// <summary>Notes that the client has sent something.</summary>
        public void Touch() => Volatile.Write(ref _lastActive, gate._clock.GetTimestamp());

        public void Dispose() => gate.Release(this);

        internal void Close()
        {
            if (Interlocked.Exchange(ref _isClosed, 1) == 1)
                return;
            IsEvicted = true;
            close();
        }
    }
}
