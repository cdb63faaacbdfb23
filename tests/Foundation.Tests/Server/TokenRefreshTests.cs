/*
 * Checks when a login first renews the access token, and what happens to the tokens when the
 * renewal fails. ClientWithToken plants an old pair of tokens, StartServer answers a PUT as the
 * refresh and anything else as a login, and LogIn sends the guest login. The server's list of
 * requests then shows whether a refresh went out and whether the login followed it.
 */
using System.Buffers.Text;
using System.Text;
using Foundation.Server.Api;
using Foundation.Server.Common;
using Foundation.Tests.Kit;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Authorization.Responses;
using SharedModule.Enums.Authorization;

namespace Foundation.Tests.Server;

public sealed class TokenRefreshTests
{
    private const string Refresh = "PUT /metagame/api/Auth/RefreshToken";
    private const string Login = "POST /metagame/api/Auth/GuestLogin";
    /// <summary>
    /// The outer Response is the envelope that the login answer has too; the inner one belongs to
    /// the refresh answer.
    /// </summary>
    private const string NewTokens = """{"Response":{"Response":{"AccessToken":"new-access","RefreshToken":"new-refresh"}}}""";

    /// <summary>
    /// A token that expires at this very second counts as expired. EXP in capitals is not taken for
    /// the expiry, so its distant number does not save the token. Null gives a token with two parts
    /// instead of three.
    /// </summary>
    [Theory]
    [InlineData("""{"exp":NOW}""")]
    [InlineData("""{"EXP":99999999999}""")]
    [InlineData("not json")]
    [InlineData(null)]
    public async Task An_expired_or_malformed_token_is_renewed_before_a_login(string? payload)
    {
        await using var server = await StartServer(200, NewTokens);
        using var client = ClientWithToken(server, payload);

        var (result, _) = await LogIn(client);

        Assert.NotNull(result);
        Assert.Equal([Refresh, Login], server.Requests.Select(request => request.Line));
        Assert.Equal("""{"RefreshToken":"old-refresh"}""", server.Requests[0].Body);
        Assert.Equal(
            ("Bearer new-access", "new-refresh"), (server.Requests[1].Authorization, client.Get<TokenStore>().RefreshToken));
    }

    [Fact]
    public async Task A_token_with_a_second_to_live_is_not_renewed()
    {
        await using var server = await StartServer(200, NewTokens);
        // One second more than in the expired case is enough, so the client renews without any
        // margin before the expiry.
        using var client = ClientWithToken(server, """{"exp":NOW}""", secondsLeft: 1);

        await LogIn(client);

        Assert.Equal(Login, Assert.Single(server.Requests).Line);
    }

    /// <summary>
    /// A refusal and a success without tokens both clear the stored refresh token, while a 503 says
    /// nothing about the tokens and leaves them in place.
    /// </summary>
    [Theory]
    [InlineData(401, """{"metaErrorName":"TokenNotValid"}""", "")]
    [InlineData(200, """{"Response":{}}""", "")]
    [InlineData(503, "", "old-refresh")]
    public async Task A_failed_refresh_sends_no_login_and_keeps_the_tokens_only_if_the_server_was_away(
        int status, string body, string kept)
    {
        await using var server = await StartServer(status, body);
        using var client = ClientWithToken(server, """{"exp":NOW}""");

        var (_, error) = await LogIn(client);

        Assert.NotNull(error);
        Assert.Equal(Refresh, Assert.Single(server.Requests).Line);
        Assert.Equal(kept, client.Get<TokenStore>().RefreshToken);
        // With the tokens cleared, a second login has nothing to renew and succeeds. With them
        // kept, it tries the refresh again, meets the same 503 and fails.
        Assert.Equal(kept == "", (await LogIn(client)).Result is not null);
    }

    /// <summary>
    /// The login itself is answered with 200 in every test, so a failed one can only come from the
    /// refresh.
    /// </summary>
    private static Task<ScriptedServer> StartServer(int refreshStatus, string refreshBody) => ScriptedServer.StartAsync(context =>
        context.Request.Method == "PUT"
            ? ScriptedServer.Answer(context, refreshStatus, refreshBody)
            : ScriptedServer.Answer(context, 200, """{"Response":{"PlayerLoginProfile":{"PlayerId":7}}}"""));

    /// <summary>
    /// Replaces NOW in the payload with the client's own clock plus secondsLeft, in Unix seconds,
    /// so zero means expiring right now. The first and last parts of the token are plain words, as
    /// only the middle one has to be readable here.
    /// </summary>
    private static BareClient ClientWithToken(ScriptedServer server, string? payload, int secondsLeft = 0)
    {
        var client = new BareClient(server.Url);
        var expiry = client.Loop.Clock.GetUtcNow().ToUnixTimeSeconds() + secondsLeft;
        var tokens = client.Get<TokenStore>();
        tokens.RefreshToken = "old-refresh";
        tokens.AccessToken = payload is null
            ? "two.parts"
            : $"head.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(payload.Replace("NOW", $"{expiry}")))}.signature";
        return client;
    }

    private static Task<(BaseLoginResponse? Result, ServiceOperationError? Error)> LogIn(BareClient client) =>
        client.Call<BaseLoginResponse>((ok, failed) =>
            client.Get<AuthorizationServerCommandsProvider>().Login(AccountType.Guest, new GuestLoginRequest(), ok, failed));
}
