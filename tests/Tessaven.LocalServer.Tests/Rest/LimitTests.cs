/*
 * Exercises the limits the server sets on one requester: code mails, new guest accounts, open
 * lobbies and matches, and the rate of hub calls. The tests spend a share to its end, expect the
 * next call to be refused, and check that a requester with a share of their own still gets
 * through. What comes back does so because a test moves Clock or ends a lobby or match. The counts
 * run on from one line to the next, so the order of the calls is part of each test.
 */
using System.Net;
using static Tessaven.LocalServer.Tests.Kit.Rejection;

namespace Tessaven.LocalServer.Tests.Rest;

/// <summary>A client that asks for much uses up its own share and nobody else's.</summary>
public sealed class LimitTests : ServerTest
{
    /// <summary>
    /// The same error answers a full account and a full address, so a test tells them apart only by
    /// who asks and what that player already holds.
    /// </summary>
    private const OperationErrorType Full = OperationErrorType.UnableToCreateLobby;
    private static readonly IPAddress OtherMachine = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// Small numbers let a few calls reach each limit. The address may hold 3 lobbies and matches
    /// but one account 2, so the address can fill up while a player on it has none.
    /// </summary>
    protected override RequesterLimits Limits => new()
    {
        GuestAccountsPerMinute = 3,
        CodeRequestsPerTenMinutes = 3,
        LobbiesAndMatchesPerAccount = 2,
        LobbiesAndMatchesPerAddress = 3,
        HubCallBurst = 40,
        HubCallsPerSecond = 1,
    };

    /// <summary>
    /// The fourth request is refused although its mail address is new, and ann0 can be mailed again
    /// from the other machine, so the count hangs on who asks and not on whom the mail is for.
    /// </summary>
    [Fact]
    public async Task Code_requests_count_against_the_requester_that_makes_them()
    {
        for (var i = 0; i < 3; i++)
            await RequestCode($"ann{i}@example.org");

        var refusal = await Expect(MetaErrorsType.OperationFailed, RequestCode("ann3@example.org"));
        Assert.Equal(HttpStatusCode.TooManyRequests, refusal.Status);
        await RequestCode("ben@example.org", OtherMachine);
        await RequestCode("ann0@example.org", OtherMachine);

        Clock.Advance(TimeSpan.FromMinutes(10));
        await RequestCode("ann3@example.org");
    }

    [Fact]
    public async Task New_guests_count_against_their_address_and_returning_ones_do_not()
    {
        for (var i = 0; i < 3; i++)
            await Guest($"device {i}");

        var refusal = await Expect(MetaErrorsType.OperationFailed, NewClient().LogInAsGuest("device 3"));
        Assert.Equal(HttpStatusCode.TooManyRequests, refusal.Status);
        // Device 0 already has an account, so its login passes while the address is full. Device 4
        // is then refused, which shows that neither this login nor the other machine's made room.
        await Guest("device 0");
        await NewClient(OtherMachine).LogInAsGuest("device 3");
        await Expect(MetaErrorsType.OperationFailed, NewClient().LogInAsGuest("device 4"));

        Clock.Advance(TimeSpan.FromMinutes(1));
        await Guest("device 4");
    }

    [Fact]
    public async Task Lobbies_and_matches_left_to_the_computer_count_against_their_opener_and_address()
    {
        var (ann, ben, cas) = (await Online("ann"), await Online("ben"), await Online("cas"));
        var (dan, eve) = (await Elsewhere("dan"), await Elsewhere("eve"));
        // After these two lines ann has opened 2 matches, her whole share, and her address stands
        // at 2 of 3. Dan and eve play from the other machine and keep the matches running.
        await LeaveToTheComputer(ann, dan);
        await LeaveToTheComputer(ann, eve);

        await ann.IsRefused(Full, Lobby.Create, new LobbyCreateOperation { Options = Options() });
        await ann.IsRefused(Full, Lobby.Join, new LobbyJoinOperation { GameType = GameType.Live });
        // Ben's lobby is the third at the address, so cas is refused below without having opened
        // anything.
        await Gather([ben]);
        await cas.IsRefused(Full, Lobby.Create, new LobbyCreateOperation { Options = Options() });

        await ben.Do(Lobby.Leave);
        await Gather([cas]);

        // A match ends once the last person in it has gone, and its share with it.
        await dan.Do(Game.Leave);
        // Cas's lobby had brought the address back to 3. Dan's leaving ends one of ann's matches,
        // so she stands at 1 of 2 and the address at 2 of 3, and both have room for this lobby.
        await Gather([ann]);
    }

    /// <summary>
    /// The opener leaves a match to the computer while another person plays on, so that it runs until that person goes.
    /// A match that every person has left is over.
    /// </summary>
    [Fact]
    public async Task A_call_past_the_brake_waits_for_its_calls_to_come_back_and_one_that_would_wait_too_long_is_refused()
    {
        var ann = await Online("ann");
        await ann.IsRefused(OperationErrorType.LobbyNotFound, Lobby.Join, new LobbyJoinOperation { LobbyId = Guid.NewGuid() });
        await ann.IsRefused(OperationErrorType.LobbyNotFound, Lobby.Join, new LobbyJoinOperation { InviteCode = "ABCDEF" });

        // 9 calls are left of 40, after the connection, its first call and the two joins.
        var waiting = ann.Send(Lobby.Join, new LobbyJoinOperation { InviteCode = "ABCDEG" });
        // This is real time, in which a call that was not held back could be answered. The
        // server's clock stands still meanwhile, so no calls come back.
        await Task.Delay(100);
        Assert.False(waiting.IsCompleted);
        // A join costs 10 calls and 9 are left, so the one call that a second gives back is enough
        // to let it through.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(OperationErrorType.LobbyNotFound, (await waiting).Error);

        // Nothing is left now, so this join would have to wait 10 seconds and is refused at once.
        // The refusal costs nothing: the 10 seconds below give back just the 10 calls that the
        // last join needs.
        var refusal = await ann.Send(Lobby.Join, new LobbyJoinOperation { InviteCode = "ABCDEH" });
        Assert.Equal((OperationErrorType.OperationNotAllowed, "Too many calls at once. Wait a moment and try again."),
            (refusal.Error, refusal.ErrorMessage));
        Clock.Advance(TimeSpan.FromSeconds(10));
        await ann.IsRefused(OperationErrorType.LobbyNotFound, Lobby.Join, new LobbyJoinOperation { InviteCode = "ABCDEG" });
    }

    [Fact]
    public async Task Connecting_again_does_not_give_a_player_the_calls_back()
    {
        var ann = await Online("ann");
        await ann.Send(Lobby.Join, new LobbyJoinOperation { InviteCode = "ABCDEF" });
        await ann.CatchUp();

        // 18 calls are left of 40; connecting costs 10, and its first call 1.
        await ann.Drop();
        await ann.Connect();

        // 18 less 11 leaves 7, and a join needs 10. The clock has not moved since, so the refusal
        // shows that the count outlives the connection.
        var refusal = await ann.Send(Lobby.Join, new LobbyJoinOperation { InviteCode = "ABCDEF" });
        Assert.Equal("Too many calls at once. Wait a moment and try again.", refusal.ErrorMessage);
    }

    /// <summary>
    /// Leaves a running match that counts for the opener. The stayer must be another person,
    /// because the bot alone would not keep the match alive once the opener has gone.
    /// </summary>
    private async Task LeaveToTheComputer(TestClient opener, TestClient stayer)
    {
        await Gather([opener, stayer], bots: 1);
        await opener.Do(Lobby.StartGame);
        await stayer.Do(Lobby.ChangeReadyState, new LobbyUpdateReadyStateOperation { IsReady = true });
        await Pass(1, opener, stayer);
        await opener.Do(Game.Leave);
    }

    /// <summary>Another machine's player, who takes nothing of this address's share.</summary>
    private async Task<TestClient> Elsewhere(string device)
    {
        var client = NewClient(OtherMachine);
        await client.LogInAsGuest(device);
        await client.Connect();
        return client;
    }

    /// <summary>
    /// Each request comes from a new client, so what adds up between them is kept by the server
    /// under the address.
    /// </summary>
    private Task RequestCode(string address, IPAddress? from = null) =>
        NewClient(from).Post<ConfirmEmailResponseWrapper>("Auth/ConfirmEmail", new ConfirmEmailRequest { Email = address });
}
