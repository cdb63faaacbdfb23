/*
 * Sends requests through the client's web transport over real sockets, to servers that answer
 * badly, hang, drop connections or hand out tokens, and checks what reaches the caller. Most tests
 * use GetPresetMaps, which makes one plain call and returns its result or its error. Timeouts and
 * ping intervals count in the time of the client's loop, so the tests move that loop forward to
 * reach them.
 */
using Foundation.Server;
using Foundation.Server.Api;
using Foundation.Server.Common;
using Foundation.Server.Core;
using Foundation.Server.Ping;
using Foundation.Tests.Kit;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Authorization.Responses;
using SharedModule.Commands.Game.Responses;
using SharedModule.Enums.Authorization;
using Tessaven.Platform.Loop;

namespace Foundation.Tests.Server;

[Collection(nameof(OneWebLog))]
public sealed class RestTransportTests
{
    private const string NoMaps = """{"Response":{"Maps":[]}}""";

    /// <summary>
    /// Here code is the status the caller sees, and announced is how many ServerOperationFailedMsg
    /// go out. An error status mostly passes through, and its name is read from the body: empty
    /// when the body is not JSON, null when the JSON has no such member. A 200 without a usable
    /// response becomes 10. The last three rows are not announced: a 200 with an empty object, a
    /// 503, which becomes 11, and a 403 with this page title, which becomes 503.
    /// </summary>
    [Theory]
    [InlineData(404, """{"metaErrorName":"MapNotFound"}""", 404, "MapNotFound", 1)]
    [InlineData(401, "", 401, "", 1)]
    [InlineData(418, "{}", 418, null, 1)]
    [InlineData(404, "<html>Not here</html>", 404, "", 1)]
    [InlineData(502, "Bad gateway", 502, "", 1)]
    [InlineData(200, "<html>Welcome</html>", 10, null, 1)]
    [InlineData(200, """{"Response":null}""", 10, null, 1)]
    [InlineData(200, """{"Response":{"Maps":7}}""", 10, null, 1)]
    [InlineData(200, " {} ", 10, null, 0)]
    [InlineData(503, "", 11, null, 0)]
    [InlineData(403, "<title>Web App - Unavailable</title>", 503, null, 0)]
    public async Task A_bad_answer_reaches_the_caller_as_one_error(
        int status, string body, int code, string? errorName, int announced)
    {
        await using var server = await ScriptedServer.AnsweringAsync(status, body);
        using var client = new BareClient(server.Url);
        client.Do<IServerController>(controller => controller.Initialize());
        var failures = client.Heard<ServerOperationFailedMsg>();

        var (_, error) = await GetPresetMaps(client);

        Assert.Equal(((HttpStatusCode)code, errorName, announced), (error!.StatusCode, error.MetaErrorName, failures.Count));
        // One request on the server shows that a bad answer is not retried.
        Assert.Single(server.Requests);
    }

    [Fact]
    public async Task A_server_that_is_down_or_hangs_up_is_a_connection_failure()
    {
        // Abort drops the connection without a reply, and Task.Run only wraps it in the task that
        // the delegate has to return. The second client has no server at all, and a caller must
        // not see a difference between the two.
        await using var server = await ScriptedServer.StartAsync(context => Task.Run(context.Abort));
        using var rude = new BareClient(server.Url);
        using var unserved = new BareClient();

        foreach (var client in new[] { rude, unserved })
        {
            var (_, error) = await GetPresetMaps(client);
            Assert.Equal((HttpStatusCode.ConectionRefused, "ServerUnavailable"), (error!.StatusCode, error.Data));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_kept_connection_that_the_server_closes_gives_way_to_a_new_one(bool isReset)
    {
        await using var server = ClosingServer.Start(NoMaps, isReset);
        using var client = new BareClient(server.Url);

        var first = await GetPresetMaps(client);
        // The second call has to wait until the server has closed the kept connection, or it might
        // still go out on the old one. Two results over two connections then show that the client
        // opened a new one by itself.
        await server.Closed.WaitAsync(TimeSpan.FromSeconds(10));
        var second = await GetPresetMaps(client);

        Assert.Equal((true, true, 2), (first.Result is not null, second.Result is not null, server.Connections));
    }

    [Fact]
    public async Task Three_requests_fly_at_once_and_time_out_after_fifteen_seconds()
    {
        await using var server = await ScriptedServer.StartAsync(ScriptedServer.NeverAnswer);
        using var client = new BareClient(server.Url);
        var transport = (WebClient)client.Get<IWebClient>();
        var errors = new List<ServiceOperationError>();
        for (var call = 0; call < 5; call++)
            client.Do<GameServerCommandsProvider>(game =>
                game.GetPresetMaps(_ => Assert.Fail(), (error, _) => errors.Add(error)));

        // A single step starts one request; the others follow on later frames, until three run and
        // two wait.
        client.Loop.Step();
        Assert.Equal((1, 4), (transport.ExecutingRequestsCount, transport.WaitingRequestsCount));
        client.Loop.Advance(14.9);
        Assert.Equal((3, 2, 0), (transport.ExecutingRequestsCount, transport.WaitingRequestsCount, errors.Count));
        // At 15.2 seconds the first three are past the limit, although they started on different
        // frames. Their slots go to the two that waited, whose own fifteen seconds have only
        // begun, so three errors stand beside two running requests.
        client.Loop.Advance(0.3);

        Assert.Equal((2, 0, 3), (transport.ExecutingRequestsCount, transport.WaitingRequestsCount, errors.Count));
        Assert.All(errors, error =>
            Assert.Equal((HttpStatusCode.RequestTimeout, "TimeoutExceeded"), (error.StatusCode, error.Data)));
    }

    [Fact]
    public async Task Callbacks_that_throw_do_not_use_up_the_slots()
    {
        await using var server = await ScriptedServer.AnsweringAsync(200, NoMaps);
        using var client = new BareClient(server.Url);
        // There are as many throwing callbacks as slots: if a throw kept its slot, none would be
        // left and the call after the loop would never be sent.
        for (var call = 0; call < WebClient.MaxParallelRequests; call++)
            client.Do<GameServerCommandsProvider>(game =>
                game.GetPresetMaps(_ => throw new DivideByZeroException(), (_, _) => { }));

        var (result, _) = await GetPresetMaps(client);
        // The errors are counted only when the network is idle, so that each callback has had its
        // turn to throw and be logged.
        await client.Until(() => !client.Get<NetworkActivity>().IsBusy);

        Assert.NotNull(result);
        Assert.Equal(WebClient.MaxParallelRequests, client.Log.Errors.Count(entry => entry.Exception is DivideByZeroException));
    }

    [Fact]
    public async Task Only_a_login_hands_out_tokens_and_none_of_it_is_logged()
    {
        var issued = 0;
        await using var server = await ScriptedServer.StartAsync(context =>
        {
            // Each answer carries tokens with a new number, so finding number 1 in the store at
            // the end proves that the tokens of the second answer were ignored.
            context.Response.Headers["AUTHORIZATION"] = $"secret-access-{++issued}";
            context.Response.Headers["refresh-token"] = $"secret-refresh-{issued}";
            return ScriptedServer.Answer(context, 200, issued == 1 ? """{"Response":{"AccountType":"secret-junk"}}""" : NoMaps);
        });
        using var client = new BareClient(server.Url);
        var request = new LoginWithEmailRequest { Email = "ada@example.org", VerificationCode = "secret-code" };

        // The body of this answer cannot be deserialized, which leads the client to log a message
        // about the response text. The tokens come from the headers and are kept all the same.
        await client.Call<BaseLoginResponse>((ok, failed) =>
            client.Get<AuthorizationServerCommandsProvider>().Login(AccountType.Email, request, ok, failed));
        await GetPresetMaps(client);

        Assert.Equal(
            ("POST /metagame/api/Auth/LoginWithEmail", null), (server.Requests[0].Line, server.Requests[0].Authorization));
        Assert.Contains("\"VerificationCode\":\"secret-code\"", server.Requests[0].Body);
        Assert.Equal("Bearer secret-access-1", server.Requests[1].Authorization);
        var tokens = client.Get<TokenStore>();
        Assert.Equal(("secret-access-1", "secret-refresh-1"), (tokens.AccessToken, tokens.RefreshToken));
        Assert.Contains("Cannot deserialize the response string [longtext]", client.LogText);
        // The tokens, the verification code and the body of the login answer all contain this
        // word, so one search covers them.
        Assert.DoesNotContain("secret", client.LogText);
    }

    [Fact]
    public async Task The_ping_poller_slows_down_while_the_server_is_online_and_tells_of_changes()
    {
        var answers =
            new Queue<(int Status, string Body)>([(200, """{"Response":false}"""), (200, """{"Response":true}"""), (500, "")]);
        await using var server = await ScriptedServer.StartAsync(context =>
            answers.TryDequeue(out var answer) ? ScriptedServer.Answer(context, answer.Status, answer.Body) : Task.CompletedTask);
        using var client = new BareClient(server.Url);
        var changes = new List<(bool, bool, double)>();
        client.Do<PingController>(ping =>
        {
            ping.ServerConnectionChanged += (isOnline, isMaintenance) =>
                changes.Add((isOnline, isMaintenance, Math.Floor(client.Loop.Time)));
            ping.Start(shortInterval: 1, longInterval: 3);
        });

        await client.Until(() => changes.Count == 3);

        // The first ping waits the short interval and comes at 1. The server is then online, so
        // the next two follow 3 apart, at 4 and 7. The answer true means maintenance, which still
        // counts as online and keeps the long interval; only the 500 takes the server offline.
        Assert.Equal([(true, false, 1), (true, true, 4), (false, false, 7)], changes);
        // The pattern covers the whole text, so all the pings are gathered into one line of
        // statistics.
        Assert.Matches(
            @"^\s+1\. Server/Ping, min = \d+ms, max = \d+ms, last = \d+ms\s+$", client.Get<IServerController>().GetApiStats());
    }

    private static Task<(GetPresetMapsResponse? Result, ServiceOperationError? Error)> GetPresetMaps(BareClient client) =>
        client.Call<GetPresetMapsResponse>(client.Get<GameServerCommandsProvider>().GetPresetMaps);
}
