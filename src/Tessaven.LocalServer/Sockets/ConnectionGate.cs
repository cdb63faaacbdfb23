namespace Tessaven.LocalServer.Sockets;

/// <summary>
/// Counts every connection from the moment it is accepted, before a byte of it is read, so that no address, and not
/// everyone together, can hold more sockets than the process may open. Past that the server would fail as a whole.
/// </summary>
/// <remarks>
/// When the server is full a newcomer takes the place of a connection that has done nothing for a while: first of one
/// that has not signed in, then of a signed-in player's; failing those, of the connection open longest that has not
/// signed in, however busy short of being answered, once it has had <see cref="MinIdleToEvict"/> to do so, so that a crowd
/// of addresses that keep calling cannot keep every newcomer out; failing those, of one of the connections of the account that holds the most,
/// when that is more than its share, one between requests first, so that one player who connects from many addresses
/// cannot fill the server. A connection counts as doing nothing while it sends a request's headers, however slowly it
/// sends them; and a request that has all come, its body too, counts as something done while it is answered, for
/// <see cref="LongestAnswer"/> at most, so that a crowd that keeps connecting does not cut a sign-in that a loaded machine
/// is slow to answer. A player's connections to the hub are never given up, nor the other connections of a player who
/// has one, up to <see cref="AccountShare"/> in all; and the hub's connections, with those others, may keep from
/// newcomers only seven-eighths of the places: the rest are left for those who come to sign in.
/// </remarks>
internal sealed class ConnectionGate : IDisposable
{
    /// <summary>A connection that has said nothing for this long may give its place to a newcomer when the server is full.</summary>
    public static readonly TimeSpan MinIdleToEvict = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How long a request being answered keeps its connection from giving way, as idle or as one that has not signed in
    /// however busy: a sign-in is answered well within this even on a loaded machine.
    /// </summary>
    public static readonly TimeSpan LongestAnswer = TimeSpan.FromSeconds(10);

    // How far down the connections that have not signed in a newcomer looks for one that is not being answered: so many
    // sign-ins at once are a crowd that waits its turn.
    private const int UnsignedLookedAt = 16;

    // How many of an account's connections a newcomer looks through for one that is between requests.
    private const int MembersLookedAt = 64;

    /// <summary>The fewest files kept for other things: the runtime opens each assembly as it loads it.</summary>
    public const int Reserve = 256;

    /// <summary>
    /// The connections of one signed-in account that count as its own rather than its address's: the hub's two, and a
    /// couple for its calls. So players behind one address each bring their own share.
    /// </summary>
    public const int AccountShare = 4;

    private readonly Lock _gate = new();
    private readonly HashSet<Place> _places = [];
    // Those that have not signed in, the one admitted first in front.
    private readonly LinkedList<Place> _unsigned = [];
    private readonly Dictionary<string, int> _perAddress = [];
    private readonly Dictionary<string, int> _anonymousPerAddress = [];
    private readonly Dictionary<Guid, Account> _accounts = [];
    private readonly Dictionary<string, int> _refusedPerAddress = [];
    private readonly int _perAddressLimit;
    private readonly int _crowdedShare;
    private readonly TimeProvider _clock;
    private readonly ILogger _log;
    private readonly MinuteReport _minute;
    private long _nothingIdleBefore = long.MinValue;
    private int _hubPlaces;
    private int _refusedWhenFull;
    private int _evicted;
    private int _tooSlow;
    private long _turnover;
    // Those that hold more than their share, whose connections may give way however busy.
    private int _accountsPastShare;

    /// <param name="capacity">The connections of everyone together.</param>
    /// <param name="perAddress">The connections of one address.</param>
    /// <param name="crowdedShare">
    /// What an address may hold once the server is three-quarters full, besides its players' own shares, so that a crowd
    /// of a few addresses leaves room for everyone else's first connections.
    /// </param>
    public ConnectionGate(int capacity, int perAddress, int crowdedShare, TimeProvider clock, ILogger<ConnectionGate> log)
    {
        Capacity = capacity;
        CrowdedAt = capacity - capacity / 4;
        HubPlaces = capacity - capacity / 8;
        _perAddressLimit = perAddress;
        _crowdedShare = crowdedShare;
        _clock = clock;
        _log = log;
        _minute = new MinuteReport(clock, Summarise);
    }

    public int Capacity { get; }

    public int CrowdedAt { get; }

    /// <summary>The most connections that the hub may keep from newcomers.</summary>
    public int HubPlaces { get; }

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
    public Place? TryAdmit(string address, Action close) => TryAdmit(address, close, mayWait: false, out _);

    /// <param name="mayWait">
    /// Whether a newcomer refused because the server is full will try again, in which case the refusal is not counted.
    /// </param>
    /// <param name="isFull">True when it is refused because no place is free nor can be given up.</param>
    public Place? TryAdmit(string address, Action close, bool mayWait, out bool isFull)
    {
        isFull = false;
        Place? evicted = null;
        Place? admitted = null;
        lock (_gate)
        {
            var now = _clock.GetTimestamp();
            if (_perAddress.GetValueOrDefault(address) >= _perAddressLimit
                || (_places.Count >= CrowdedAt && _anonymousPerAddress.GetValueOrDefault(address) >= _crowdedShare))
                Refuse(address, isFull: false);
            else if (_places.Count >= Capacity
                     && (evicted = IdleLongest(now) ?? LongestUnsigned(now) ?? PastShare()) is null)
            {
                isFull = true;
                if (!mayWait)
                    Refuse(address, isFull: true);
            }
            else
            {
                if (evicted is not null)
                {
                    Remove(evicted);
                    _evicted++;
                    _minute.Note();
                }
                admitted = new Place(this, address, close, now);
                _places.Add(admitted);
                admitted.Unsigned = _unsigned.AddLast(admitted);
                Increment(_perAddress, address);
                Increment(_anonymousPerAddress, address);
            }
        }

        evicted?.Close();
        return admitted;
    }

    /// <summary>How many places have been given back or given up so far: while it stays, a full server stays full.</summary>
    public long Turnover
    {
        get
        {
            lock (_gate)
                return _turnover;
        }
    }

    public void Dispose() => _minute.Dispose();

    private static void Increment<TKey>(Dictionary<TKey, int> counts, TKey key) where TKey : notnull =>
        counts[key] = counts.GetValueOrDefault(key) + 1;

    private static void Decrement<TKey>(Dictionary<TKey, int> counts, TKey key) where TKey : notnull
    {
        if (--counts[key] == 0)
            counts.Remove(key);
    }

    // A connection's last activity only moves forward, and one that is kept stays kept until its account's hub
    // connections close or another hub connection is kept, which forget the bound; so a bound once found holds until it
    // passes.
    private Place? IdleLongest(long now)
    {
        if (now < _nothingIdleBefore)
            return null;
        Place? anonymous = null;
        Place? signedIn = null;
        long? earliest = null;
        // The other connections of players on the hub are kept within what the hub leaves of its share, so that they
        // too leave the rest of the places to those who come to sign in.
        var othersKept = HubPlaces - _hubPlaces;
        foreach (var place in _places)
        {
            if (place.IsHub || (IsKeptForAccount(place) && othersKept-- > 0))
                continue;
            var lastActive = place.LastActive;
            earliest = Math.Min(earliest ?? lastActive, lastActive);
            // A request being answered, as a sign-in that a loaded machine is slow with, is the server's wait, not the
            // client's.
            if (_clock.GetElapsedTime(lastActive, now) < (place.IsBeingAnswered ? LongestAnswer : MinIdleToEvict))
                continue;
            if (place.Account is null)
            {
                if (anonymous is null || lastActive < anonymous.LastActive)
                    anonymous = place;
            }
            else if (signedIn is null || lastActive < signedIn.LastActive)
                signedIn = place;
        }

        if ((anonymous ?? signedIn) is { } idle)
            return idle;
        _nothingIdleBefore = (earliest ?? now) + (long)(MinIdleToEvict.TotalSeconds * _clock.TimestampFrequency);
        return null;
    }

    // One that has had the time to sign in and has not, however busy: a client signs in with its first calls. One whose
    // request is being answered, as a sign-in is, keeps its place while that lasts, up to a bound.
    private Place? LongestUnsigned(long now)
    {
        var node = _unsigned.First;
        for (var looked = 0; node is not null && looked < UnsignedLookedAt; node = node.Next, looked++)
        {
            var open = _clock.GetElapsedTime(node.Value.AdmittedAt, now);
            if (open < MinIdleToEvict)
                return null;
            if (!node.Value.IsBeingAnswered || open >= LongestAnswer)
                return node.Value;
        }

        return null;
    }

    // One of the account that holds the most, when that is past its share, however busy: one between requests if it has
    // one, else the one that signed in last. Its hub connections stay.
    private Place? PastShare()
    {
        if (_accountsPastShare == 0)
            return null;
        var most = _accounts.Values.MaxBy(account => account.Places)!;
        Place? last = null;
        var node = most.Members.Last;
        for (var looked = 0; node is not null && looked < MembersLookedAt; node = node.Previous, looked++)
        {
            if (node.Value.IsHub)
                continue;
            if (!node.Value.IsInRequest)
                return node.Value;
            last ??= node.Value;
        }

        return last;
    }

    private bool IsKeptForAccount(Place place) =>
        place.CountsForAccount && _accounts.GetValueOrDefault(place.Account!.Value)?.Hubs > 0;

    private void Refuse(string address, bool isFull)
    {
        Increment(_refusedPerAddress, address);
        if (isFull)
            _refusedWhenFull++;
        _minute.Note();
    }

    private void SignIn(Place place, Guid accountId)
    {
        lock (_gate)
        {
            if (!_places.Contains(place) || place.Account is not null)
                return;
            place.Account = accountId;
            _unsigned.Remove(place.Unsigned!);
            place.Unsigned = null;
            if (!_accounts.TryGetValue(accountId, out var account))
                _accounts[accountId] = account = new Account();
            if (++account.Places == AccountShare + 1)
                _accountsPastShare++;
            place.Member = account.Members.AddLast(place);
            if (account.Places <= AccountShare)
                CountForAccount(place);
        }
    }

    private void CountForAccount(Place place)
    {
        place.CountsForAccount = true;
        Decrement(_anonymousPerAddress, place.Address);
    }

    private bool TryKeep(Place place)
    {
        lock (_gate)
        {
            if (!_places.Contains(place) || place.Account is not { } accountId || place.IsHub || _hubPlaces >= HubPlaces)
                return place.IsHub;
            place.IsHub = true;
            _hubPlaces++;
            _accounts[accountId].Hubs++;
            // Fewer of the players' other connections may be kept now.
            _nothingIdleBefore = long.MinValue;
            return true;
        }
    }

    private void Release(Place place)
    {
        lock (_gate)
            Remove(place);
    }

    private void Remove(Place place)
    {
        if (!_places.Remove(place))
            return;
        _turnover++;
        if (place.Unsigned is { } unsigned)
            _unsigned.Remove(unsigned);
        Decrement(_perAddress, place.Address);
        if (!place.CountsForAccount)
            Decrement(_anonymousPerAddress, place.Address);
        if (place.Account is not { } accountId)
            return;

        var account = _accounts[accountId];
        account.Members.Remove(place.Member!);
        if (--account.Places == AccountShare)
            _accountsPastShare--;
        if (account.Places == 0)
            _accounts.Remove(accountId);
        else if (place.CountsForAccount && account.Places >= AccountShare)
        {
            // Another of the account's connections takes the share that this one leaves.
            var next = account.Members.First;
            while (next!.Value.CountsForAccount)
                next = next.Next;
            CountForAccount(next.Value);
        }
        if (place.IsHub)
        {
            _hubPlaces--;
            // The account's other connections may be given up now.
            if (--account.Hubs == 0)
                _nothingIdleBefore = long.MinValue;
        }
    }

    private void TooSlow()
    {
        lock (_gate)
        {
            _tooSlow++;
            _minute.Note();
        }
    }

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
                    "Closed {Evicted} connections in the last minute to make room for new ones", _evicted);
            if (_tooSlow > 0)
                _log.LogInformation("Closed {Slow} connections in the last minute that sent a request too slowly", _tooSlow);
            _refusedPerAddress.Clear();
            (_refusedWhenFull, _evicted, _tooSlow) = (0, 0, 0);
        }
    }

    private sealed class Account
    {
        public int Places { get; set; }
        public int Hubs { get; set; }

        // Its connections, the one that signed in first in front.
        public LinkedList<Place> Members { get; } = [];
    }

    /// <summary>One admitted connection.</summary>
    internal sealed class Place(ConnectionGate gate, string address, Action close, long admittedAt) : IDisposable
    {
        /// <summary>A client sends a request's headers at once; one that sends them slower than this is closed.</summary>
        public const int MinHeaderBytesPerSecond = 256;

        /// <summary>How long a request's headers may take before their rate counts.</summary>
        public static readonly TimeSpan HeaderGrace = TimeSpan.FromSeconds(2);

        private long _lastActive = admittedAt;
        private long _headersBegan;
        // What the client had sent over the connection by its last read, and by the read before the headers under way.
        private long _received;
        private long _receivedBeforeHeaders;
        private int _isClosed;
        private volatile bool _isInRequest;
        private volatile bool _isBeingAnswered;

        public string Address => address;

        public long AdmittedAt { get; } = admittedAt;

        public long LastActive => Volatile.Read(ref _lastActive);

        /// <summary>True once it has given its place to a newcomer.</summary>
        public bool IsEvicted { get; private set; }

        /// <summary>Its node among those that have not signed in, until it does.</summary>
        public LinkedListNode<Place>? Unsigned { get; set; }

        /// <summary>Its node among its account's connections, once it has signed in.</summary>
        public LinkedListNode<Place>? Member { get; set; }

        /// <summary>Whether a request over it has begun, its headers all read, and is not yet over.</summary>
        public bool IsInRequest => _isInRequest;

        /// <summary>
        /// Whether a request over it, all sent, is being answered; not one whose body is still coming, nor a request
        /// that became a hub's connection, which goes on as long as the connection does.
        /// </summary>
        public bool IsBeingAnswered => _isBeingAnswered;

        /// <summary>The account that a request over it has proved, from then on.</summary>
        public Guid? Account { get; set; }

        /// <summary>True when it counts against its account's share rather than its address's.</summary>
        public bool CountsForAccount { get; set; }

        /// <summary>
        /// True for a player's hub connection, which is quiet between its pings rather than idle: a newcomer never takes its
        /// place, or a flood of sockets would put every player off the server.
        /// </summary>
        public bool IsHub { get; set; }

        /// <summary>Counts the connection as the account's, whose share it then takes.</summary>
        public void SignIn(Guid accountId) => gate.SignIn(this, accountId);

        /// <summary>Keeps the place of a player's hub connection; false when the hub has all the places it may keep.</summary>
        public bool Keep() => gate.TryKeep(this);

        /// <summary>Notes that a request has begun, its headers all read.</summary>
        public void BeginRequest()
        {
            _isInRequest = true;
            Touch();
        }

        /// <summary>Notes that the request under way has all been sent, its body too, and is being answered.</summary>
        public void BeginAnswer()
        {
            if (!_isInRequest)
                return;
            Touch();
            _isBeingAnswered = true;
        }

        /// <summary>Notes that a request has been answered; the next one's headers begin with its first byte.</summary>
        public void EndRequest()
        {
            Volatile.Write(ref _headersBegan, 0);
            Touch();
            (_isInRequest, _isBeingAnswered) = (false, false);
        }

        /// <summary>
        /// Notes what the client has sent, <paramref name="received"/> bytes over the connection so far; false when it sends
        /// a request's headers too slowly to be served.
        /// </summary>
        public bool Received(long received)
        {
            var now = gate._clock.GetTimestamp();
            var before = _received;
            _received = received;
            if (_isInRequest)
            {
                Volatile.Write(ref _lastActive, now);
                return true;
            }

            // Headers sent byte by byte would keep a connection busy for ever; they count as nothing done. Their rate is
            // what has come since the read before their first byte, not what the connection has carried, so that a
            // connection kept alive is held to it at each request.
            var began = Volatile.Read(ref _headersBegan);
            if (began == 0)
            {
                _receivedBeforeHeaders = before;
                Volatile.Write(ref _headersBegan, now);
                return true;
            }
            var elapsed = gate._clock.GetElapsedTime(began, now);
            if (elapsed < HeaderGrace || received - _receivedBeforeHeaders >= MinHeaderBytesPerSecond * elapsed.TotalSeconds)
                return true;
            gate.TooSlow();
            return false;
        }

        public void Dispose() => gate.Release(this);

        internal void Close()
        {
            if (Interlocked.Exchange(ref _isClosed, 1) == 1)
                return;
            IsEvicted = true;
            close();
        }

        private void Touch() => Volatile.Write(ref _lastActive, gate._clock.GetTimestamp());
    }
}
