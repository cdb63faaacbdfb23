using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using static Tessaven.LocalServer.Tests.Kit.Rejection;

namespace Tessaven.LocalServer.Tests.Rest;

public sealed class AccountTests : ServerTest
{
    private const string Address = "ann@example.org";
    private const string Config = "Config/GetGameConfig";

    [Fact]
    public async Task A_device_keeps_its_account_and_its_token_over_a_restart()
    {
        var ann = await Guest("ann's device");
        var ben = await Guest("ben's device");

        await Restart();

        var languages = (await ann.Get<GetGameConfigResponse>(Config)).GameConfigMetaData.GeneralConfig.LanguagesConfig.Languages;
        Assert.Equal(["en", "de"], languages.Select(language => language.Code));
        Assert.Equal(ann.Id, (await Guest("ann's device")).Id);
        Assert.NotEqual(ann.Id, ben.Id);
    }

    [Fact]
    public async Task A_missing_forged_or_misused_token_opens_nothing()
    {
        var (ann, ben) = (await Guest("ann"), await Guest("ben"));
        var (annParts, benParts) = (ann.AccessToken!.Split('.'), ben.AccessToken!.Split('.'));
        var forged = $"{benParts[0]}.{annParts[1]}.{benParts[2]}";
        const string unsignedHeader = "eyJhbGciOiJub25lIn0";

        foreach (var token in (string?[])[null, "x", forged, $"{unsignedHeader}.{annParts[1]}.", ann.RefreshToken])
        {
            ben.AccessToken = token;
            Assert.Equal(
                HttpStatusCode.Unauthorized, (await Expect(MetaErrorsType.TokenNotValid, ben.Get<object>(Config))).Status);
            await Assert.ThrowsAsync<System.Net.WebSockets.WebSocketException>(ben.Connect);
        }
        await Expect(MetaErrorsType.TokenNotValid, Refresh(ann, ann.AccessToken));
    }

    [Theory]
    [InlineData(""" "sub":"not a player" """)]
    [InlineData(""" "sub":"" """)]
    [InlineData(""" "sub":42 """)]
    [InlineData(""" "sub":["0d9c1a52-4a55-4d1b-9a57-0c6b2c2a8e01"] """)]
    [InlineData(""" "jti":"no subject" """)]
    public async Task A_well_signed_token_that_names_no_player_is_refused_like_a_forged_one(string claim)
    {
        var ann = await Guest("ann");
        var expires = Clock.GetUtcNow().AddDays(1).ToUnixTimeSeconds();
        var (access, refresh) = (SignedByTheServer("access", claim, expires), SignedByTheServer("refresh", claim, expires));

        ann.AccessToken = access;
        Assert.Equal(HttpStatusCode.Unauthorized, (await Expect(MetaErrorsType.TokenNotValid, ann.Get<object>(Config))).Status);
        var refused = await Assert.ThrowsAsync<System.Net.WebSockets.WebSocketException>(ann.Connect);
        Assert.Contains("401", refused.Message);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Expect(MetaErrorsType.TokenNotValid, Refresh(ann, refresh))).Status);
    }

    [Fact]
    public async Task An_expired_token_is_renewed_and_does_not_hinder_a_login()
    {
        var ann = await Guest("ann");
        Clock.Advance(TimeSpan.FromDays(29));
        await ann.Get<object>(Config);
        Clock.Advance(TimeSpan.FromDays(1));
        await Expect(MetaErrorsType.TokenExpired, ann.Get<object>(Config));

        // As the game does it: the pair of the refresh, and then the pair of the login, which the game keeps.
        ann.AccessToken = (await Refresh(ann, ann.RefreshToken)).Response!.AccessToken;
        await ann.LogInAsGuest("ann");

        await ann.Get<object>(Config);
    }

    [Fact]
    public async Task A_refresh_token_is_spent_by_its_refresh_and_a_spent_one_ends_all_refreshes_of_its_player()
    {
        var code = await RequestCode();
        var desk = await ByEmail(code, "desk");
        var laptop = await ByEmail(await RequestCode(), "laptop");
        var first = desk.RefreshToken;

        var second = (await Refresh(desk, first)).Response!;
        await Restart();
        var third = (await Refresh(desk, second.RefreshToken)).Response!;
        // At once, the token just spent is a client that lost the answer and asks again: refused, and no more.
        await Expect(MetaErrorsType.TokenNotValid, Refresh(desk, second.RefreshToken));
        var fourth = (await Refresh(desk, third.RefreshToken)).Response!;
        Clock.Advance(TimeSpan.FromMinutes(2));
        await Expect(MetaErrorsType.TokenNotValid, Refresh(desk, third.RefreshToken));

        // Someone has a copy: neither they nor the owner can refresh any more, on this device or another, nor call.
        foreach (var token in (string?[])[fourth.RefreshToken, laptop.RefreshToken, first])
            Assert.Equal(HttpStatusCode.Unauthorized, (await Expect(MetaErrorsType.TokenNotValid, Refresh(desk, token))).Status);
        desk.AccessToken = fourth.AccessToken;
        await Expect(MetaErrorsType.TokenNotValid, desk.Get<object>(Config));
        await Expect(MetaErrorsType.TokenNotValid, laptop.Get<object>(Config));
        await Refresh(desk, (await ByEmail(code, "desk")).RefreshToken);
    }

    [Fact]
    public async Task The_token_just_spent_presented_again_from_another_address_is_a_theft_and_ends_every_sign_in()
    {
        var ann = await Online("ann");
        var thief = NewClient(IPAddress.Parse("127.0.0.2"));
        var stolen = ann.RefreshToken;
        var thiefs = (await Refresh(thief, stolen)).Response!;

        await Expect(MetaErrorsType.TokenNotValid, Refresh(ann, stolen));

        thief.AccessToken = thiefs.AccessToken;
        await Expect(MetaErrorsType.TokenNotValid, thief.Get<object>(Config));
        await Expect(MetaErrorsType.TokenNotValid, Refresh(thief, thiefs.RefreshToken));
        await Until(() => !ann.IsConnected);
        await Expect(MetaErrorsType.TokenNotValid, ann.Get<object>(Config));
    }

    [Fact]
    public async Task A_login_ends_the_earlier_refresh_token_of_its_device_and_logging_out_ends_them_all()
    {
        var (ann, ben) = (await Guest("ann"), await Guest("ben"));
        var earlier = ann.RefreshToken;
        await ann.LogInAsGuest("ann");
        await Expect(MetaErrorsType.TokenNotValid, Refresh(ann, earlier));
        var renewed = (await Refresh(ann, ann.RefreshToken)).Response!;

        ann.AccessToken = renewed.AccessToken;
        await ann.Connect();
        var cas = await Online("cas");
        await Gather([cas, ann]);
        await ann.Post<object>("Auth/Logout", "{}");

        await Expect(MetaErrorsType.TokenNotValid, Refresh(ann, renewed.RefreshToken));
        await Expect(MetaErrorsType.TokenNotValid, ann.Get<object>(Config));
        await Until(() => !ann.IsConnected);
        await cas.Until<LobbyPlayerLeftEvent>(left => left.PlayerId == ann.Id);
        await Assert.ThrowsAsync<System.Net.WebSockets.WebSocketException>(ann.Connect);
        await Refresh(ben, ben.RefreshToken);
        await Expect(MetaErrorsType.TokenNotValid, NewClient().Post<object>("Auth/Logout", "{}"));
    }

    [Fact]
    public async Task A_hub_connection_that_waits_for_its_turn_while_its_player_logs_out_is_closed_once_it_comes_in()
    {
        var ann = await Online("ann");
        // Spends the player's calls, so that the next connection waits for its share.
        for (var call = 0; call < 80; call++)
            await ann.Send(Lobby.SendChatMessage, new SendGameChatMessageOperation());
        var copy = NewClient();
        copy.AccessToken = ann.AccessToken;
        var connecting = copy.Connect();
        await Task.Delay(TimeSpan.FromMilliseconds(500));

        await ann.Post<object>("Auth/Logout", "{}");
        Clock.Advance(TimeSpan.FromSeconds(2));

        await Record.ExceptionAsync(() => connecting);
        await Until(() => !copy.IsConnected && !ann.IsConnected);
    }

    [Fact]
    public async Task A_redeemed_code_stays_good_for_its_device_alone()
    {
        var code = await RequestCode();
        var id = await LogIn(code, "desk");

        await Expect(MetaErrorsType.VerificationCodeNotFound, LogIn(code, "laptop"));
        Clock.Advance(TimeSpan.FromDays(90));
        await Restart();

        Assert.Equal(id, await LogIn(code, "desk"));
        Assert.Equal(id, await LogIn(await RequestCode(), "laptop"));
    }

    [Fact]
    public async Task A_code_expires_and_allows_few_tries()
    {
        var stale = await RequestCode();
        Clock.Advance(TimeSpan.FromMinutes(10));
        await Expect(MetaErrorsType.VerificationCodeNotFound, LogIn(stale, "desk"));

        var code = await RequestCode();
        for (var i = 0; i < 5; i++)
            await Expect(MetaErrorsType.VerificationCodeIsIncorrect, LogIn("wrong", "desk"));
        await Expect(MetaErrorsType.VerificationCodeNotFound, LogIn(code, "desk"));

        for (var i = 0; i < 4; i++)
            await RequestCode();
        Assert.Equal(HttpStatusCode.TooManyRequests, (await Expect(MetaErrorsType.OperationFailed, RequestCode())).Status);
    }

    [Fact]
    public async Task A_redeemed_code_cannot_be_guessed_either()
    {
        var code = await RequestCode();
        await LogIn(code, "desk");

        foreach (var guess in Enumerable.Repeat("wrong", 5).Append(code))
            await Expect(MetaErrorsType.VerificationCodeNotFound, LogIn(guess, "desk"));
    }

    [Fact]
    public async Task The_outbox_keeps_the_newest_mail_to_each_address_until_its_code_expires()
    {
        await RequestCode();
        await RequestCode();
        await Ask("ben@example.org");
        var notes = Path.Combine(Server.Options.OutboxDirectory, "notes.txt");
        File.WriteAllText(notes, "");

        // The names go on sorting in the order of sending, also within the second of a restart.
        await Restart();
        await Ask("cas@example.org");
        Assert.Equal([Address, "ben@example.org", "cas@example.org"], Recipients());

        Clock.Advance(TimeSpan.FromMinutes(10));
        await Ask("dan@example.org");
        Assert.Equal(["dan@example.org"], Recipients());
        Assert.True(File.Exists(notes));
    }

    [Fact]
    public async Task Secrets_are_stored_for_the_owner_alone_and_never_in_the_clear()
    {
        await Guest("a-device-id");
        await LogIn(await RequestCode(), "a-device-id");
        string[] files = ["signing.key", "server.db", "server.db-wal", "server.db-shm"];
        Assert.All(files, AssertOwnerOnly);

        // Files that an earlier version made readable by all are closed at the next start.
        await Server.DisposeAsync();
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(DataFile("server.db"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        await Restart();
        await Guest("another device");
        Assert.All(files, AssertOwnerOnly);
        await Server.DisposeAsync();

        var database = File.ReadAllText(DataFile("server.db"));
        Assert.Contains("accounts", database);
        Assert.DoesNotContain("a-device-id", database);
        Assert.DoesNotContain(Address, database);
    }

    [Fact]
    public async Task An_account_is_deleted_when_its_date_has_passed_unless_that_was_cancelled()
    {
        var (ann, ben) = (await Guest("ann"), await Guest("ben"));
        var date = (await ann.Call<DeletePlayerResponse>(HttpMethod.Delete, "Player/DeletePlayer")).WillBeDeletedAt;
        await ben.Call<object>(HttpMethod.Delete, "Player/DeletePlayer");
        await ben.Call<object>(HttpMethod.Put, "Player/CancelAccountDeletion");
        var annAgain = await Guest("ann");
        Assert.Equal(date, annAgain.Profile.WillBeDeletedAt);

        Clock.SetUtcNow(date);

        await Expect(MetaErrorsType.TokenNotValid, ann.Get<object>(Config));
        await Refresh(annAgain, annAgain.RefreshToken);
        Assert.NotEqual(ann.Id, (await Guest("ann")).Id);
        Assert.Equal(ben.Id, (await Guest("ben")).Id);
    }

    [Fact]
    public async Task An_account_due_for_deletion_is_purged_with_its_maps_without_anyone_asking()
    {
        var ann = await Guest("ann");
        var map = (await ann.Get<GetPresetMapsResponse>("Game/GetPresetMaps")).Maps[0];
        var details = (await ann.Post<GetGameMapDetailsResponse>(
            "Game/GetGameMapDetails", new GetGameMapDetailsRequest { MapId = map.MapId })).GameMapDetails;
        var saved = (await ann.Post<SaveMapResponse>("Game/SaveMap", new SaveMapRequest
        {
            PlayerCreatedGameMap = new()
            {
                Name = "Kept",
                VictoryPoints = 10,
                MaxPlayers = 4,
                Hexes = details.Hexes,
                SizeX = details.SizeX,
                SizeY = details.SizeY,
            },
        })).GameMapDetails;
        var date = (await ann.Call<DeletePlayerResponse>(HttpMethod.Delete, "Player/DeletePlayer")).WillBeDeletedAt;
        Assert.Equal((1, 1), (Count("accounts"), Count("maps")));

        // Due, with the next purge still some seconds away: the map is nobody's already.
        Clock.SetUtcNow(date - TimeSpan.FromSeconds(30));
        Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal((1, 1), (Count("accounts"), Count("maps")));
        await Expect(MetaErrorsType.TokenNotValid, ann.Get<object>(Config));
        var ben = await Guest("ben");
        await Expect(
            MetaErrorsType.MapNotFound,
            ben.Post<GetGameMapDetailsResponse>("Game/GetGameMapDetails", new GetGameMapDetailsRequest { MapId = saved.MapId }));
        Assert.Empty((await ben.Post<GetAnotherPlayerMapsResponse>(
            "Game/GetAnotherPlayerMaps", new GetAnotherPlayerMapsRequest { PlayerId = ann.Profile.PlayerId })).Maps);

        Clock.SetUtcNow(date + TimeSpan.FromMinutes(1));

        // Only ben's account is left.
        Assert.Equal((1, 0), (Count("accounts"), Count("maps")));
    }

    [Theory]
    [InlineData("ann@example.org")]
    [InlineData(" Ann@Example.org ")]
    [InlineData("Ann <ann@example.org>")]
    [InlineData("\"Lovelace, Ann\" <ann@example.org>")]
    public async Task One_address_in_any_usual_form_gets_the_code(string typed)
    {
        await NewClient().Post<ConfirmEmailResponseWrapper>("Auth/ConfirmEmail", new ConfirmEmailRequest { Email = typed });
        Assert.Contains($"To: {Address}", File.ReadAllText(Assert.Single(Directory.GetFiles(Server.Options.OutboxDirectory))));
    }

    [Theory]
    [InlineData("GuestLogin", """{"LanguageCode":"en"}""", MetaErrorsType.EmptyDeviceId)]
    [InlineData("GuestLogin", "<html>", MetaErrorsType.OperationFailed)]
    [InlineData("ConfirmEmail", "{}", MetaErrorsType.EmptyEmail)]
    [InlineData("ConfirmEmail", """{"Email":"a@b.org\r\nBcc: c@d.org"}""", MetaErrorsType.InvalidEmail)]
    [InlineData("ConfirmEmail", """{"Email":"a@b.org, c@d.org"}""", MetaErrorsType.InvalidEmail)]
    [InlineData("ConfirmEmail", """{"Email":"a@b.org;c@d.org"}""", MetaErrorsType.InvalidEmail)]
    [InlineData("ConfirmEmail", """{"Email":"Ann <a@b.org>, Cas <c@d.org>"}""", MetaErrorsType.InvalidEmail)]
    [InlineData("ConfirmEmail", """{"Email":"a@b.org <c@d.org>"}""", MetaErrorsType.InvalidEmail)]
    [InlineData(
        "LoginWithEmail", """{"DeviceId":"d","LanguageCode":"en","Email":"a@b.org"}""", MetaErrorsType.EmptyVerificationCode)]
    [InlineData("LoginWithGoogle", """{"GoogleToken":"t"}""", MetaErrorsType.ValidateTokenError)]
    public Task A_bad_login_gets_its_error(string action, string body, MetaErrorsType error) =>
        Expect(error, NewClient().Post<object>($"Auth/{action}", body));

    /// <summary>A token with the server's own signature, as only someone holding its key could make.</summary>
    private string SignedByTheServer(string audience, string claim, long expires)
    {
        var key = File.ReadAllBytes(Path.Combine(Server.Options.DataDirectory, "signing.key"))[..32];
        var header = Base64Url("""{"alg":"HS256","typ":"JWT"}""");
        var payload = Base64Url($$"""{"iss":"tessaven-local-server","aud":"{{audience}}","exp":{{expires}},{{claim}}}""");
        var signature = Base64Url(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes($"{header}.{payload}")));
        return $"{header}.{payload}.{signature}";
    }

    private static string Base64Url(string json) => Base64Url(Encoding.UTF8.GetBytes(json));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static async Task Until(Func<bool> wanted)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        while (!wanted())
            await Task.Delay(5, patience.Token);
    }

    private static Task<RefreshTokenResponseWrapper> Refresh(TestClient client, string? token) =>
        client.Call<RefreshTokenResponseWrapper>(
            HttpMethod.Put, "Auth/RefreshToken", new RefreshTokenRequest { RefreshToken = token! });

    private async Task<string> RequestCode()
    {
        await NewClient().Post<ConfirmEmailResponseWrapper>(
            "Auth/ConfirmEmail", new ConfirmEmailRequest { Email = "Ann <Ann@Example.org>" });
        var mail = File.ReadAllText(Directory.GetFiles(Server.Options.OutboxDirectory).Max(StringComparer.Ordinal)!);
        Assert.Contains($"To: {Address}", mail);
        return Regex.Match(mail, @"\d{6}").Value;
    }

    private Task Ask(string address) =>
        NewClient().Post<ConfirmEmailResponseWrapper>("Auth/ConfirmEmail", new ConfirmEmailRequest { Email = address });

    private List<string> Recipients() =>
    [
        .. Directory.GetFiles(Server.Options.OutboxDirectory, "*.eml").Order(StringComparer.Ordinal)
            .Select(mail => File.ReadLines(mail).Single(line => line.StartsWith("To: ", StringComparison.Ordinal))[4..]),
    ];

    private async Task<Guid> LogIn(string code, string device) => (await ByEmail(code, device)).Id;

    private async Task<TestClient> ByEmail(string code, string device)
    {
        var client = NewClient();
        await client.LogIn(
            "Auth/LoginWithEmail",
            new LoginWithEmailRequest { Email = Address, VerificationCode = code, DeviceId = device, LanguageCode = "en" });
        return client;
    }

    private void AssertOwnerOnly(string name)
    {
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DataFile(name)));
    }

    private string DataFile(string name) => Path.Combine(Server.Options.DataDirectory, name);

    private long Count(string table)
    {
        using var database = new SqliteConnection($"Data Source={DataFile("server.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var count = database.CreateCommand();
        count.CommandText = $"SELECT count(*) FROM {table}";
        return (long)count.ExecuteScalar()!;
    }
}
