/*
 * Tests how a login is gained, kept, renewed, given up and refused, by driving the real screens of
 * a headless game against a server. Tests of a later start run two games one after the other on
 * SameDevice, whose folder carries the stored login across, and HostAfter sets the second game's
 * clock forward. The broken server cases swap in a scripted server instead. A separate class turns
 * on the log file and searches what the client left on disk and in its log for secrets.
 */
using Foundation.BuildSetup.Environment;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.Login;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Login;
using Foundation.Hubs;
using Foundation.Server;
using Foundation.Server.Common;
using Foundation.Tests.Kit;
using SharedModule.Enums.Authorization;
using Tessaven.Platform.Headless;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Storage;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Login;

public sealed class LoginTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <summary>
    /// Builds a new setup on each read, but with the same folder, so a second game finds what the
    /// first one stored.
    /// </summary>
    private GameSetup SameDevice => new() { DataPath = _folder.Path, Environment = BuildEnvironmentType.Development };

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The day count decides whether the stored login has to be renewed: after 0 days no
    /// RefreshToken call may reach the server, after 31 days one must.
    /// </summary>
    [Theory]
    [InlineData(AccountType.Guest, 0)]
    [InlineData(AccountType.Email, 0)]
    [InlineData(AccountType.Email, 31)]
    public async Task The_stored_login_is_used_at_the_next_start(AccountType type, int daysLater)
    {
        Guid? playerId;
        // The block disposes the first game before the second starts, so the login has to come
        // from the folder and not from a running client.
        await using (var first = await HeadlessGame.Start(SameDevice))
        {
            await (type == AccountType.Guest ? first.LogInAsGuest() : first.LogInByEmail());
            playerId = first.Player().GlobalUserId;
        }

        using var host = HostAfter(daysLater);
        await using var game = await HeadlessGame.Start(SameDevice with { Host = host });
        await game.UntilAtMenu();

        // The login number is 2 because the server counts the first run's login and the stored one
        // used now.
        Assert.Equal(
            (playerId, type, 2), (game.Player().GlobalUserId, game.Player().LoginType, game.Player().SessionLoginNumber));
        Assert.Equal(daysLater > 0, game.Get<IServerController>().GetApiStats().Contains("RefreshToken"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task An_address_typed_into_the_profile_does_not_get_in_the_way_of_the_next_sign_in()
    {
        Guid? playerId;
        await using (var first = await HeadlessGame.Start(SameDevice))
        {
            await first.LogInByEmail();
            playerId = first.Player().GlobalUserId;
            await first.Click("Profile");
            first.Host.Fill("PlayerEmail", "other@example.org");
            await first.Click("Close");
            Assert.Equal("other@example.org", first.Player().Email);
        }

        // The typed address was kept in the first run, yet the stored login must bring back the
        // address that was signed in with.
        await using (var next = await HeadlessGame.Start(SameDevice))
        {
            await next.UntilAtMenu();
            Assert.Equal((playerId, AccountType.Email, LoginSteps.Address),
                (next.Player().GlobalUserId, next.Player().LoginType, next.Player().Email));
            Assert.Empty(next.Errors);

            await next.Click("Profile");
            next.Host.Fill("PlayerEmail", "other@example.org");
            // Closing the profile takes over the typed address; it is then opened again to reach
            // the log out button, so the sign-in that follows starts with the wrong address in the
            // record.
            await next.Click("Close", "Profile", "LogOut");
            await next.LogInByEmail();
            Assert.Equal((playerId, LoginSteps.Address), (next.Player().GlobalUserId, next.Player().Email));
            Assert.Empty(next.Errors);
        }
    }

    [Fact]
    public async Task Tokens_too_old_to_renew_are_reported_once_and_do_not_block_the_next_login()
    {
        // This run is needed just for the tokens it leaves in the folder.
        await (await HeadlessGame.StartAtMainMenu(SameDevice)).DisposeAsync();
        using var host = HostAfter(days: 400);
        await using var game = await HeadlessGame.Start(SameDevice with { Host = host });

        await game.DismissOnlyError("TokenNotValid");
        // One Escape has already closed the error. This one hits the login screen itself, which
        // must stay, since nobody is logged in.
        await game.PressEscape();
        Assert.True(game.IsShown<IUIAuthenticatorMediator>());

        await game.LogInAsGuest();
        // The first run counts as 1 and this login as 2, so the failed renewal in between has not
        // been counted.
        Assert.Equal(2, game.Player().SessionLoginNumber);
    }

    [Fact]
    public async Task A_log_out_leaves_no_credential_and_the_next_player_gets_the_menu_and_the_hub()
    {
        await using var game = await HeadlessGame.Start(SameDevice);
        await game.LogInByEmail();
        var firstPlayer = game.Player().GlobalUserId;

        await game.Click("Profile", "LogOut");
        // With nobody logged in, Escape must not lead past the login screen to the menu.
        await game.PressEscape();

        Assert.True(game.IsShown<IUIAuthenticatorMediator>());
        Assert.False(game.Get<IMultiplayerHub>().IsReady());
        // A player id of -1 with an undefined login type is what the record holds once nobody is
        // logged in.
        Assert.Equal((-1, AccountType.Undefined), (game.Player().PlayerId, game.Player().LoginType));
        // Null means that the store has no entry under the key, so a value left behind under one
        // of them fails the test.
        Assert.All(["Authorization", "Refresh-Token", "EmailVerificationCode", "PlayerToken", "PlayerEmail", "AnonymousUserId"],
            key => Assert.Null(game.Get<ISecretStore>().Get(key)));

        await game.LogInAsGuest();
        // Creating a lobby goes through the hub, so it shows that the connection works again and
        // belongs to the new player, whose id must be the owner's.
        var lobby = game.Get<ILobbyRepository>();
        game.Host.Run(lobby.CreateNewLobby);
        await game.Until(() => lobby.Lobby is not null);

        Assert.NotEqual(firstPlayer, game.Player().GlobalUserId);
        Assert.Equal(game.Player().GlobalUserId, lobby.Lobby!.OwnerId);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_guest_can_back_out_of_creating_an_account_or_go_through_with_it()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        // Remembered to show later that backing out changed neither the player nor the access
        // token, so no new login took place behind the screen.
        var (guest, token) = (game.Player().GlobalUserId, game.Get<TokenStore>().AccessToken);

        await game.Click("Profile", "CreateAccount");
        // There is no Back button here, which leaves Escape as the way out that is tested.
        Assert.False(game.Host.IsShown("Back"));
        await game.PressEscape();
        Assert.False(game.IsShown<IUIAuthenticatorMediator>());
        Assert.Equal((guest, token), (game.Player().GlobalUserId, game.Get<TokenStore>().AccessToken));
        Assert.True(game.Get<IMultiplayerHub>().IsReady());

        await game.Click("Profile", "CreateAccount");
        await game.LogInByEmail();
        Assert.Equal((AccountType.Email, LoginSteps.Address), (game.Player().LoginType, game.Player().Email));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_login_that_was_given_up_is_not_stored_when_its_answer_comes()
    {
        await using var game = await HeadlessGame.Start();
        using var cancellation = new CancellationTokenSource();
        var logins = game.Heard<LoginCompletedCmd>();

        // The login is started but not awaited, so that the cancellation comes while it is still
        // under way.
        var login = game.Host.Run(() => game.Get<IAuthenticator>().RegisterAsync(AccountType.Guest, cancellation.Token));
        game.Host.Run(cancellation.Cancel);
        // Waits until the server has counted the call. Without this, a request that never went out
        // would pass the test as well.
        await game.Until(() => game.Get<IServerController>().GetApiStats().Contains("GuestLogin"));

        // The cancelled login returns false, leaves the player logged out and announces no
        // LoginCompletedCmd.
        Assert.Equal((false, false, 0), (await login, game.Player().IsLoggedIn, logins.Count));
    }

    [Fact]
    public async Task Facebook_without_its_service_logs_nobody_in_and_gives_the_buttons_back()
    {
        await using var game = await HeadlessGame.Start();

        await game.Click("Facebook");
        // The button can be clicked again once the attempt has ended, which is the sign to check
        // the rest.
        await game.Until(() => game.Host.CanClick("Facebook"));

        Assert.False(game.Player().IsLoggedIn);
        Assert.False(game.IsShown<IUIPopupMediator>());
        Assert.Equal(
            (true, false, false), (game.Host.CanClick("Guest"), game.Host.IsShown("Google"), game.Host.IsShown("Apple")));
    }

    /// <summary>
    /// Status and body matter just to the "answering" cases. These cover a page instead of data, an
    /// error status, an empty body, a reply without content and an error name the client does not
    /// know.
    /// </summary>
    [Theory]
    [InlineData("down", 0, "")]
    [InlineData("slow", 0, "")]
    [InlineData("answering", 200, "<html>Welcome</html>")]
    [InlineData("answering", 502, "<html>Bad gateway</html>")]
    [InlineData("answering", 200, "")]
    [InlineData("answering", 200, """{"Response":{}}""")]
    [InlineData("answering", 400, """{"metaErrorName":"Unheard"}""")]
    public async Task A_broken_server_gives_one_message_and_a_screen_to_go_on_from(string manner, int status, string body)
    {
        await using var server = await (manner == "slow"
            ? ScriptedServer.StartAsync(ScriptedServer.NeverAnswer)
            : ScriptedServer.AnsweringAsync(status, body));
        // For "down" the scripted server runs unused and the game is pointed at a local port of
        // its own choosing, where no answer is expected.
        var address = manner == "down" ? "http://127.0.0.1:1" : server.Url;
        await using var game = await HeadlessGame.Start(new GameSetup { ServerUrl = address });

        Press("Guest");
        // Each of the two requests has its own message: Failure for the guest login, check_email
        // for the code. DismissOnlyError also makes sure that no second popup follows.
        await game.DismissOnlyError("Failure");
        await game.Click("Email");
        game.Host.Fill("Address", LoginSteps.Address);
        Press("SendCode");
        await game.DismissOnlyError("check_email");

        // A failed request must give its button back, first on the code step and, after Escape, on
        // the screen before it.
        Assert.True(game.Button("SendCode").IsInteractable);
        await game.PressEscape();
        Assert.True(game.Button("Guest").IsInteractable);
        Assert.False(game.Player().IsLoggedIn);

        void Press(string button)
        {
            game.Host.Click(button);
            // A server that never answers does not end the request by itself, so the host is moved
            // on by 16 to get past the wait.
            if (manner == "slow")
                game.Host.Advance(16);
        }
    }

    /// <summary>
    /// Starts from the time a fresh virtual clock shows and adds the days and one minute: 31 gives
    /// 31 days and a minute, 0 still gives a minute. The folder is the one SameDevice uses, so the
    /// stored login is found.
    /// </summary>
    private HeadlessHost HostAfter(int days) =>
        new(dataPath: _folder.Path, clock: new VirtualClock(new VirtualClock().GetUtcNow().AddDays(days).AddMinutes(1)));
}

/// <summary>A game that writes its log file, as a player's does.</summary>
[Collection(nameof(OneLog))]
public sealed class LoginLogTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task No_secret_is_readable_in_any_file_or_log_of_the_client()
    {
        await using var game = await HeadlessGame.Start(
            new GameSetup { DataPath = _folder.Path, Environment = BuildEnvironmentType.Development, WritesLogFile = true });
        var code = await game.LogInByEmail();
        var tokens = game.Get<TokenStore>();

        // The server's own directory is left out, because the claim is about what the client
        // writes.
        var files = Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(game.Server.Options.DataDirectory, StringComparison.Ordinal)).ToList();
        var everything =
            string.Join('\n', files.Select(File.ReadAllText).Concat(game.Host.Log.Entries.Select(entry => entry.Text)));

        // Guards the checks below: if no log file had been written, they would pass without having
        // searched one.
        Assert.Contains(files, file => file.EndsWith("_log.txt", StringComparison.Ordinal));
        Assert.All([tokens.AccessToken, tokens.RefreshToken, game.Player().Token!],
            secret => Assert.DoesNotContain(secret, everything));
        // The word boundaries keep the six digits from matching by chance inside a longer number,
        // such as a timestamp.
        Assert.DoesNotMatch($@"\b{code}\b", everything);

        // The address is the player's record, kept in the save file, but no log tells it.
        var logs = files.Where(file => file.EndsWith("_log.txt", StringComparison.Ordinal)).Select(File.ReadAllText)
            .Concat(game.Host.Log.Entries.Select(entry => entry.Text));
        Assert.All(logs, log => Assert.DoesNotContain(LoginSteps.Address, log));
    }
}
