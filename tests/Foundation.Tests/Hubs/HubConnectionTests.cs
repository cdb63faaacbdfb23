/*
 * Follows the hub's connection through a drop, a change of user, a log out and a refused
 * reconnect. Each test starts from a guest made by the base class, then counts the commands the
 * client publishes and reads its log. Time is the loop's virtual time, so the one-second reconnect
 * delay can be measured closely. Clearing the log also resets HubStarts, which is counted from it,
 * and several waits depend on that.
 */
using Foundation.Application.Messages;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.Login;
using Foundation.Domain.User;
using Foundation.Hubs;
using Foundation.Server.Common;
using Foundation.Tests.Kit;
using SharedModule.Enums.Game;

namespace Foundation.Tests.Hubs;

public sealed class HubConnectionTests : OnlineTest
{
    [Fact]
    public async Task A_dropped_connection_is_announced_let_go_and_made_again_after_a_second()
    {
        var client = await NewGuest();
        var hub = client.Get<IMultiplayerHub>();
        var closes = client.Heard<ConnectionClosedCmd>();

        client.Loop.Run(hub.ForceDisconnect);
        await client.Until(() => closes.Count > 0);
        var closedAt = client.Loop.Time;
        // With the earlier start gone from the log, HubStarts above zero can only mean the new
        // connection.
        client.Log.Clear();
        await client.Until(() => client.HubStarts > 0);

        Assert.Single(closes);
        // The tolerance leaves room for a few frames, since the loop moves on in steps.
        Assert.Equal(1, client.Loop.Time - closedAt, tolerance: 0.05);
        var reconnect = client.Log.Entries.Select(entry => entry.Text).ToList();
        Assert.Contains(reconnect, line => line.EndsWith("Building new HubConnection.", StringComparison.Ordinal));
        Assert.DoesNotContain(reconnect, line => line.EndsWith("Stopping existing connection.", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_login_as_someone_else_connects_as_them_quietly_and_hears_each_event_once()
    {
        var client = await NewGuest();
        var closes = client.Heard<ConnectionClosedCmd>();
        var loads = client.Heard<LobbyLoadedCmd>();

        await LogIn(client, "another device");
        var lobby = await CreateLobby(client);
        // Longer than the reconnect delay, so a stray close or a second connection would have
        // shown itself by now.
        await client.Pass(1.5);

        Assert.Equal(client.Get<IUserRepository>().GetUser()!.GlobalUserId, lobby.Lobby!.OwnerId);
        // Two live connections, or a handler registered twice, would load the lobby twice.
        Assert.Equal((0, 1), (closes.Count, loads.Count));
    }

    [Fact]
    public async Task A_log_out_ends_the_connection_for_good()
    {
        var client = await NewGuest();
        var lobby = await CreateLobby(client);
        var closes = client.Heard<ConnectionClosedCmd>();

        client.Do<ILoginService>(login => login.Logout());
        // Two seconds outlast the one-second delay after which a dropped connection is made again.
        await client.Pass(2);

        Assert.Equal((false, 0), (client.Get<IMultiplayerHub>().IsReady(), closes.Count));
        Assert.Null(lobby.Lobby);
    }

    [Fact]
    public async Task After_a_failed_reconnect_an_operation_sends_nothing_and_fails_until_the_next_login_connects()
    {
        var client = await NewGuest();
        var (hub, tokens) = (client.Get<IMultiplayerHubController>(), client.Get<TokenStore>());
        var results = client.Heard<OperationResultCmd>();
        var lists = client.Heard<LobbyListUpdatedCmd>();
        var goodToken = tokens.AccessToken;
        // Swapped before the disconnect, so that the automatic reconnect is the attempt that
        // fails.
        tokens.AccessToken = "forged";
        client.Do<IMultiplayerHub>(connection => connection.ForceDisconnect());
        await client.Until(() => client.LogText.Contains("Error starting connection: "));
        client.Log.Clear();

        var refused = await client.Finished(() => hub.CreateLobbyAsync(LobbyRepository.GameOptionsDefault));
        await Assert.ThrowsAsync<HubNotConnectedException>(() => refused);
        // Leaves time for another reconnect, which the log must not show.
        await client.Pass(1.5);
        Assert.Empty(results);
        Assert.Contains("Cannot create lobby. Connection is not in a connected state.", client.LogText);
        Assert.DoesNotContain("sent successfully", client.LogText);
        Assert.DoesNotContain("Building new HubConnection.", client.LogText);

        tokens.AccessToken = goodToken;
        // Taken just before the login, so the wait below needs a start beyond those already
        // logged.
        var starts = client.HubStarts;
        client.Publish(new OnLoginSuccessMsg());
        await client.Until(() => client.HubStarts > starts);
        // The first await runs frames until both requests end; the second rethrows a failure of
        // either.
        await await client.Finished(() => Task.WhenAll(hub.GetLobbiesAsync(GameType.Live), hub.GetLobbiesAsync(GameType.Daily)));
        await client.Until(() => lists.Count == 2);
    }

    [Fact]
    public async Task Joining_needs_something_to_join_by()
    {
        var client = await NewGuest();

        var join = await client.Finished(() => client.Get<IMultiplayerHubController>().JoinLobbyAsync(null, null, null));

        await Assert.ThrowsAsync<ArgumentException>(() => join);
    }
}
