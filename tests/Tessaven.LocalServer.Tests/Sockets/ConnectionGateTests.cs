/*
 * Tests how the gate hands out a bounded number of connections and whom it closes to make room. A
 * test admits connections under made-up addresses, moves the returned places through their states,
 * such as signing in, beginning or ending a request and being kept for the hub, and then checks
 * who is admitted next and which addresses were closed, in order. Time moves only when a test
 * advances the clock, so connections admitted between two advances are equally old. A place counts
 * as idle once nothing has happened on it for MinIdleToEvict.
 */
using Microsoft.Extensions.Time.Testing;
using Tessaven.LocalServer.Sockets;

namespace Tessaven.LocalServer.Tests.Sockets;

public sealed class ConnectionGateTests
{
    private readonly FakeTimeProvider _clock = new();
    private readonly RecordingLog _log = new();
    /// <summary>
    /// Holds the addresses of the connections that the gate closed, oldest first. A place that its
    /// owner disposes adds nothing here.
    /// </summary>
    private readonly List<string> _closed = [];

    [Fact]
    public void An_address_gets_its_share_and_the_others_theirs_and_a_closed_connection_makes_room()
    {
        using var gate = Gate(capacity: 100, perAddress: 3);
        var ann = Enumerable.Range(0, 3).Select(_ => Admit(gate, "ann")).ToList();

        Assert.Null(Admit(gate, "ann"));
        Assert.NotNull(Admit(gate, "ben"));
        ann[0]!.Dispose();
        // Disposing a place twice must free it only once. Otherwise ann would get two new
        // connections below instead of one.
        ann[0]!.Dispose();
        Assert.NotNull(Admit(gate, "ann"));
        Assert.Null(Admit(gate, "ann"));
        Assert.Equal(4, gate.Count);
    }

    [Fact]
    public void Once_the_server_is_crowded_an_address_that_holds_many_is_refused_and_a_newcomer_is_not()
    {
        using var gate = Gate(capacity: 12, crowdedShare: 2);
        // The loop stops one short of CrowdedAt, so the next admission is the last under the loose
        // rule. From then on an address with 2 or more is refused, while ann and ben start from
        // nothing.
        for (var i = 0; i < gate.CrowdedAt - 1; i++)
            Assert.NotNull(Admit(gate, "crowd"));

        Assert.NotNull(Admit(gate, "crowd"));
        Assert.Null(Admit(gate, "crowd"));
        Assert.NotNull(Admit(gate, "ann"));
        Assert.NotNull(Admit(gate, "ann"));
        Assert.Null(Admit(gate, "ann"));
        Assert.NotNull(Admit(gate, "ben"));
    }

    [Fact]
    public void When_full_a_newcomer_takes_the_place_of_the_connection_idle_longest_but_never_of_a_busy_player()
    {
        using var gate = Gate(capacity: 3);
        var (ann, ben, cal) = (Admit(gate, "ann")!, Admit(gate, "ben")!, Admit(gate, "cal")!);
        // One millisecond short of the idle time nobody gives way, and dan is refused.
        _clock.Advance(ConnectionGate.MinIdleToEvict - TimeSpan.FromMilliseconds(1));

        Assert.Null(Admit(gate, "dan"));
        _clock.Advance(TimeSpan.FromSeconds(1));
        // Signing in and beginning a request both count as activity, so of three equally old
        // connections only ben's is still idle.
        ann.SignIn(Guid.NewGuid());
        cal.SignIn(Guid.NewGuid());
        ann.BeginRequest();
        cal.BeginRequest();
        var dan = Admit(gate, "dan");

        Assert.NotNull(dan);
        Assert.Equal(["ben"], _closed);
        // The count is 3 although ben's place is not yet disposed: an evicted place stops counting
        // at once, and its later Dispose must not take off another.
        Assert.Equal((true, false, 3), (ben.IsEvicted, ann.IsEvicted, gate.Count));
        Assert.Null(Admit(gate, "eve"));
        ben.Dispose();
        Assert.Equal(3, gate.Count);
        _clock.Advance(ConnectionGate.MinIdleToEvict);
        // Dan and cal are active again, which leaves ann the only idle one. Having signed in, and
        // even having begun a request, does not protect a place on which nothing has happened for
        // the whole idle time.
        dan!.BeginRequest();
        cal.BeginRequest();
        Assert.NotNull(Admit(gate, "eve"));
        Assert.Equal(["ben", "ann"], _closed);
    }

    [Fact]
    public void When_none_is_idle_the_connection_open_longest_that_has_not_signed_in_gives_way_once_it_has_had_the_time()
    {
        using var gate = Gate(capacity: 3);
        var (busy, player) = (Admit(gate, "busy")!, Admit(gate, "player")!);
        player.SignIn(Guid.NewGuid());
        _clock.Advance(TimeSpan.FromSeconds(1));
        var later = Admit(gate, "later")!;
        _clock.Advance(ConnectionGate.MinIdleToEvict - TimeSpan.FromSeconds(1));
        // Ending a request counts as activity, so none of the three is idle and the age of those
        // not signed in has to decide.
        foreach (var place in (ConnectionGate.Place[])[busy, player, later])
            place.EndRequest();

        var newcomer = Admit(gate, "new")!;
        newcomer.EndRequest();
        // Busy was open for the full time and has gone. Later is one second short of it and player
        // has signed in, so nobody can give way until the clock moves on by that second.
        Assert.Null(Admit(gate, "next"));
        _clock.Advance(TimeSpan.FromSeconds(1));
        foreach (var place in (ConnectionGate.Place[])[player, later, newcomer])
            place.EndRequest();
        Assert.NotNull(Admit(gate, "next"));

        Assert.Equal(["busy", "later"], _closed);
        Assert.False(player.IsEvicted);
    }

    // A sign-in that a loaded machine is slow to answer keeps its place while a crowd keeps connecting, up to a bound; a
    // request whose body is still coming does not, however busy.
    [Fact]
    public void A_request_all_come_keeps_its_place_while_it_is_answered_up_to_a_bound_and_one_whose_body_trickles_does_not()
    {
        using var gate = Gate(capacity: 3);
        var (signingIn, trickling, player) = (Admit(gate, "signing in")!, Admit(gate, "trickling")!, Admit(gate, "player")!);
        player.SignIn(Guid.NewGuid());
        foreach (var place in (ConnectionGate.Place[])[signingIn, trickling, player])
            place.BeginRequest();
        signingIn.BeginAnswer();
        player.BeginAnswer();
        _clock.Advance(ConnectionGate.MinIdleToEvict);
        // The byte makes this connection active at this very moment, so it is not closed for being
        // idle but for having been open long enough without signing in. The one signing in is just
        // as old, and only its begun answer keeps it.
        Assert.True(trickling.Received(1));

        var first = Admit(gate, "first")!;
        Assert.Equal(["trickling"], _closed);
        Assert.Null(Admit(gate, "second"));

        // Both answers have now lasted LongestAnswer and protect no more. The one that never
        // signed in goes first, then the player.
        _clock.Advance(ConnectionGate.LongestAnswer - ConnectionGate.MinIdleToEvict);
        first.BeginRequest();
        Assert.NotNull(Admit(gate, "second"));
        Assert.NotNull(Admit(gate, "third"));
        Assert.Equal(["trickling", "signing in", "player"], _closed);
    }

    // One player who connects from many addresses and keeps every connection busy cannot fill the server: failing all
    // else, the account that holds the most gives up what it holds past its share, a connection between requests
    // first, then the one that signed in last; never its hub connection, and never below its share, whichever of its
    // connections are left.
    [Fact]
    public void Failing_all_else_the_account_that_holds_the_most_gives_way_down_to_its_share()
    {
        using var gate = Gate(capacity: 8);
        var hoards = Enumerable.Range(0, 6).Select(number => Admit(gate, $"hoard {number}")!).ToList();
        var hoarder = Guid.NewGuid();
        hoards.ForEach(place => place.SignIn(hoarder));
        Assert.True(hoards[0].Keep());
        var others = Enumerable.Range(0, 2).Select(number => Admit(gate, $"other {number}")!).ToList();
        var other = Guid.NewGuid();
        others.ForEach(place => place.SignIn(other));
        _clock.Advance(ConnectionGate.MinIdleToEvict);
        foreach (var place in hoards.Concat(others))
            place.BeginRequest();
        // All are active and signed in, so only the account shares are left to decide. Hoard 1
        // goes first because it is between requests, then hoard 5 as the last to sign in. That
        // leaves the hoarder four, the hub connection among them, and the third newcomer is
        // refused.
        hoards[1].EndRequest();

        var newcomers = new[] { Admit(gate, "first")!, Admit(gate, "second")! };
        Assert.Null(Admit(gate, "third"));
        Assert.Equal(["hoard 1", "hoard 5"], _closed);

        // Of the connections that the account signed in with, the last alone is left, and it stays.
        foreach (var place in hoards.SkipLast(2))
            place.Dispose();
        // Five places are still taken after the hoarder's closures, so these three fill the gate
        // to 8 without closing anyone.
        newcomers = [.. newcomers, Admit(gate, "third")!, Admit(gate, "fourth")!, Admit(gate, "fifth")!];
        foreach (var place in newcomers)
            place.SignIn(Guid.NewGuid());
        _clock.Advance(ConnectionGate.MinIdleToEvict);
        // Everyone is signed in and active again, each newcomer under an account of its own. Hoard
        // 4 was the fifth to sign in, but it is now its account's only connection and so within
        // the share.
        foreach (var place in newcomers.Concat(others).Append(hoards[4]))
            place.BeginRequest();
        Assert.Null(Admit(gate, "sixth"));
        Assert.False(hoards[4].IsEvicted);
    }

    // An account's share passes from a connection that closes to the next of its connections, which then no longer
    // counts against its address.
    [Fact]
    public void The_share_that_a_closed_connection_leaves_passes_to_the_accounts_next_connection()
    {
        using var gate = Gate(capacity: 12, crowdedShare: 1);
        var player = Guid.NewGuid();
        // One connection more than the account's share: the surplus one counts against the
        // address, whose crowded share is 1.
        var home = Enumerable.Range(0, ConnectionGate.AccountShare + 1).Select(_ => Admit(gate, "home")!).ToList();
        home.ForEach(place => place.SignIn(player));
        // The crowd goes one past CrowdedAt, so that the gate is still crowded after home[0]
        // closes below. Each has an address of its own and so stays within the share of 1.
        while (gate.Count <= gate.CrowdedAt)
            Admit(gate, $"crowd {gate.Count}");
        Assert.Null(Admit(gate, "home"));

        home[0].Dispose();

        // The surplus connection has moved into the account's share and the address counts none,
        // so one stranger from there fits and a second does not.
        Assert.NotNull(Admit(gate, "home"));
        Assert.Null(Admit(gate, "home"));
    }

    [Fact]
    public void A_kept_connection_never_gives_its_place_to_a_newcomer_however_long_it_is_quiet()
    {
        using var gate = Gate(capacity: 2);
        var (ann, ben) = (Admit(gate, "ann")!, Admit(gate, "ben")!);
        ann.SignIn(Guid.NewGuid());
        ben.SignIn(Guid.NewGuid());
        // The part of the places that the hub must leave free is an eighth, which for two places
        // rounds down to none, so both can be kept.
        Assert.True(ann.Keep() && ben.Keep());
        _clock.Advance(TimeSpan.FromHours(1));

        Assert.Null(Admit(gate, "cal"));
        ben.Dispose();
        var cal = Admit(gate, "cal")!;
        _clock.Advance(ConnectionGate.MinIdleToEvict);

        Assert.NotNull(Admit(gate, "dan"));
        // Ann has been quiet for far longer than cal, but cal is not kept and so is the one to go.
        Assert.Equal((false, true), (ann.IsEvicted, cal.IsEvicted));
    }

    [Fact]
    public void A_connection_that_sends_its_headers_bit_by_bit_counts_as_idle_and_is_closed_below_the_header_rate()
    {
        using var gate = Gate(capacity: 2);
        var (slow, busy) = (Admit(gate, "slow")!, Admit(gate, "busy")!);
        busy.BeginRequest();
        // What each has sent in all, as its reads deliver it: the busy one a body.
        var (slowSent, busySent) = (0, 0);
        for (var second = 0; second < 3; second++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1));
            // Received takes the total sent so far, not the size of the latest read. Its answer
            // tells whether the connection may go on.
            Assert.True(slow.Received(slowSent += ConnectionGate.Place.MinHeaderBytesPerSecond));
            busy.Received(busySent += 4096);
        }

        // Slow met the header rate and was let go on, but header bytes do not count as activity,
        // so it makes room. The body bytes keep busy in place.
        var newcomer = Admit(gate, "new");
        Assert.Equal(["slow"], _closed);
        newcomer!.Dispose();
        var trickle = Admit(gate, "trickle")!;
        Assert.True(trickle.Received(1));
        // The first byte started the clock of the headers. After the grace period a total of 2
        // bytes is below the rate.
        _clock.Advance(ConnectionGate.Place.HeaderGrace);
        Assert.False(trickle.Received(2));

        // Between requests the clock of the headers waits for the next request's first byte, and what the connection
        // carried before does not count for them: a second request that trickles is closed.
        busy.EndRequest();
        _clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(busy.Received(busySent += 1));
        for (var second = 0; second < 2; second++)
        {
            _clock.Advance(TimeSpan.FromSeconds(1));
            Assert.True(busy.Received(busySent += ConnectionGate.Place.MinHeaderBytesPerSecond));
        }
        // Beginning a request means that its headers have all come, and ending it sets the count
        // for the next headers back to nothing. The 3 bytes that follow are therefore judged
        // alone.
        busy.BeginRequest();
        busy.EndRequest();
        Assert.True(busy.Received(busySent += 1));
        _clock.Advance(ConnectionGate.Place.HeaderGrace + TimeSpan.FromSeconds(1));
        Assert.False(busy.Received(busySent += 2));
    }

    [Fact]
    public void When_full_a_stranger_gives_way_first_and_no_connection_of_a_player_on_the_hub_gives_way()
    {
        using var gate = Gate(capacity: 4);
        var (player, playersCalls, signedIn, stranger) =
            (Admit(gate, "p")!, Admit(gate, "p")!, Admit(gate, "s")!, Admit(gate, "x")!);
        var (ann, ben) = (Guid.NewGuid(), Guid.NewGuid());
        player.SignIn(ann);
        Assert.True(player.Keep());
        playersCalls.SignIn(ann);
        signedIn.SignIn(ben);
        _clock.Advance(TimeSpan.FromHours(1));
        // The stranger is made the most recently active, so it is not the length of idling that
        // puts it first but that it never signed in.
        stranger.BeginRequest();
        _clock.Advance(ConnectionGate.MinIdleToEvict);

        Assert.NotNull(Admit(gate, "n1"));
        Assert.NotNull(Admit(gate, "n2"));
        Assert.Equal(["x", "s"], _closed);
        // The two newcomers are too fresh to give way. Ann's second connection is as idle as the
        // one just closed, but her kept hub connection covers it.
        Assert.Null(Admit(gate, "n3"));

        // This frees one place, which n3 takes, and ends the cover of ann's other connection,
        // which n4 then pushes out.
        player.Dispose();
        Assert.NotNull(Admit(gate, "n3"));
        Assert.NotNull(Admit(gate, "n4"));
        Assert.Equal(["x", "s", "p"], _closed);
    }

    [Fact]
    public void The_hub_keeps_places_up_to_seven_eighths_and_leaves_the_rest_to_those_who_come_to_sign_in()
    {
        using var gate = Gate(capacity: 16);
        var places = Enumerable.Range(0, 16).Select(_ => Admit(gate, "a")!).ToList();
        foreach (var place in places)
            place.SignIn(Guid.NewGuid());

        // Seven eighths of 16 is 14. The two places that were refused go idle below and make room
        // for two newcomers, and the third finds only kept or fresh ones.
        Assert.Equal(14, places.Count(place => place.Keep()));
        _clock.Advance(ConnectionGate.MinIdleToEvict);
        Assert.NotNull(Admit(gate, "b"));
        Assert.NotNull(Admit(gate, "b"));
        Assert.Null(Admit(gate, "b"));
    }

    [Fact]
    public void The_other_connections_of_players_on_the_hub_are_kept_only_within_the_hubs_seven_eighths()
    {
        using var gate = Gate(capacity: 16);
        for (var player = 0; player < 8; player++)
        {
            var (hub, calls, id) = (Admit(gate, "a")!, Admit(gate, "a")!, Guid.NewGuid());
            hub.SignIn(id);
            calls.SignIn(id);
            Assert.True(hub.Keep());
        }
        // The 8 hub connections leave room to cover 6 of the 8 others within the 14. Two stay
        // uncovered and give way, and the third newcomer is refused.
        _clock.Advance(ConnectionGate.MinIdleToEvict);

        Assert.NotNull(Admit(gate, "b"));
        Assert.NotNull(Admit(gate, "b"));
        Assert.Null(Admit(gate, "b"));
        Assert.Equal(["a", "a"], _closed);
    }

    [Fact]
    public void Once_crowded_an_address_brings_a_share_for_each_of_its_signed_in_players()
    {
        using var gate = Gate(capacity: 200, crowdedShare: 2);
        for (var i = 0; i < gate.CrowdedAt; i++)
            Admit(gate, "crowd");

        for (var player = 0; player < 10; player++)
        {
            // Each pair signs in before the next one comes, so the address never has more than its
            // share of 2 that no account accounts for.
            var (hub, calls) = (Admit(gate, "home"), Admit(gate, "home"));
            var id = Guid.NewGuid();
            hub!.SignIn(id);
            calls!.SignIn(id);
        }
        var greedy = Guid.NewGuid();
        // The first AccountShare of these count for the account. The two past it count against the
        // address and use up its share, so home is refused next.
        for (var i = 0; i < ConnectionGate.AccountShare + 2; i++)
            Admit(gate, "home")!.SignIn(greedy);

        Assert.Null(Admit(gate, "home"));
        Assert.Null(Admit(gate, "crowd"));
        Assert.NotNull(Admit(gate, "elsewhere"));
    }

    [Fact]
    public void Refusals_are_told_once_a_minute_in_one_line_with_the_busiest_address()
    {
        using var gate = Gate(capacity: 2, perAddress: 1);
        Admit(gate, "ann");
        // The 500 refusals come from the limit of one for each address. Cal's is the only one for
        // a full server, as ann and ben have not been idle for any time, which makes 501.
        for (var i = 0; i < 500; i++)
            Admit(gate, "ann");
        Admit(gate, "ben");
        Admit(gate, "cal");
        _clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Empty(_log.Lines);

        _clock.Advance(TimeSpan.FromSeconds(1));

        var line = Assert.Single(_log.Lines);
        Assert.Contains("Refused 501 connections", line);
        Assert.Contains("1 of them with the server full", line);
        Assert.Contains("most came from ann (500)", line);
        // Without new refusals the following minutes add no line.
        _clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Single(_log.Lines);
    }

    /// <summary>
    /// With a limit of 4096 and 256 files open, 3840 are left, and less an eighth, 480, that gives
    /// 3360. A small limit keeps back more than an eighth: 1024 with 256 open leaves 768, of which
    /// 512 are given out. The result is at least 1, even with more files open than the limit
    /// allows, and at most int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(4096, 0, 3584)]
    [InlineData(4096, 256, 3360)]
    [InlineData(1024, 256, 512)]
    [InlineData(200, 256, 1)]
    [InlineData(long.MaxValue, 256, int.MaxValue)]
    public void The_total_leaves_the_files_open_now_and_an_eighth_of_the_rest_for_later(long limit, int open, int capacity) =>
        Assert.Equal(capacity, ConnectionGate.CapacityFor(limit, open));

    /// <summary>
    /// The address limits are off unless a test sets them, so that only the capacity decides.
    /// </summary>
    private ConnectionGate Gate(int capacity, int perAddress = int.MaxValue, int crowdedShare = int.MaxValue) =>
        new(capacity, perAddress, crowdedShare, _clock, _log.For<ConnectionGate>());

    /// <summary>
    /// The address doubles as the connection's name in _closed. A null result means that the gate
    /// refused the connection.
    /// </summary>
    private ConnectionGate.Place? Admit(ConnectionGate gate, string address) =>
        gate.TryAdmit(address, () => _closed.Add(address));
}
