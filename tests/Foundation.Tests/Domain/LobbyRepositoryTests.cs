/*
 * Checks that the lobby repositories of separate clients agree while players join, leave, are
 * kicked or start a match. Calls run on a client's own loop; Until then waits for what the server
 * sends back, so a change made by the owner is seen by the guest only after a wait on the guest's
 * side. Gather brings two clients into one lobby for the tests that need both. ServerClock drives
 * the server's time, and the countdown to a match with it.
 */
using Essentials.Tools.Tasks;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Lobby;
using Foundation.Domain.Map;
using Foundation.Domain.User;
using Foundation.Hubs;
using Foundation.Tests.Kit;
using SharedModule.Enums.Game;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Tests.Domain;

public sealed class LobbyRepositoryTests : OnlineTest
{
    [Fact]
    public async Task A_guest_follows_the_owners_changes_until_kicked()
    {
        var (owner, guest) = (await NewGuest(), await NewGuest());
        var (owned, joined) = await Gather(owner, guest);
        var exits = guest.Heard<LobbyLeftCmd>();
        var maps = owner.Get<IMapsRepository>();
        var map = maps.GetMapByName(maps.GetMaps()[1])!;

        owner.Loop.Run(owned.AddBot);
        // The three are the owner, the guest and the bot.
        await owner.Until(() => owned.Players.Count == 3);
        owner.Loop.Run(() => owned.SetMap(map));
        await owner.Pass(0.1);
        await guest.Until(() => joined.Players.Count == 3 && joined.GameOptions.MapId == map.MapGuidId);
        // The lobby's victory points are 21. This check makes sure the map has another value, so
        // that the 21 seen by the guest proves that choosing a map changes its id and player limit
        // but not the points.
        Assert.NotEqual(21, map.VictoryPoints);
        Assert.Equal(((uint)map.MaxPlayers, 21u), (joined.GameOptions.MaximumPlayers, joined.GameOptions.VictoryPoints));

        owner.Loop.Run(() => owned.KickPlayer(guest.Get<IUserRepository>().GetUser()!.GlobalUserId!.Value));
        await owner.Until(() => owned.Players.Count == 2);
        await guest.Until(() => exits.Count == 1);

        // Being kicked clears the guest's own copy as well: no lobby, no players and the default
        // options.
        Assert.Equal((null, 0), (joined.Lobby, joined.Players.Count));
        Assert.Equivalent(LobbyRepository.GameOptionsDefault, joined.GameOptions);
    }

    [Fact]
    public async Task A_departure_ends_the_countdown_and_everyones_readiness()
    {
        var (owner, guest) = (await NewGuest(), await NewGuest());
        var (owned, joined) = await Gather(owner, guest);
        owner.Loop.Run(owned.StartGame);
        await owner.Until(() => owned.IsGameStarted);
        var readiness = new List<bool>();
        owner.Get<IMultiplayerHubController>().OnLobbyPlayerLeft +=
            _ => readiness.AddRange(owned.Players.Select(player => player.IsReady));

        await guest.Loop.Run(joined.LeaveLobby);
        // The guest's lobby is gone as soon as LeaveLobby has finished; the owner learns of it
        // only through the server.
        Assert.Null(joined.Lobby);
        await guest.Pass(0.1);
        await owner.Until(() => readiness.Count > 0);

        Assert.Equal([false], readiness);
        Assert.False(owned.IsGameStarted);
    }

    [Fact]
    public async Task A_started_match_keeps_its_options_when_the_lobby_is_reset()
    {
        var client = await NewGuest();
        var starts = client.Heard<GameInitializeCmd>();
        // These options are changed before the lobby is created, so the lobby starts with 13
        // points and not with the default of 21.
        var options = client.Get<ILobbyRepository>().GameOptions;
        (options.VictoryPoints, options.TimePerTurn) = (13, TimePerTurn.OneAndHalfMinute);
        var lobby = await CreateLobby(client);

        client.Loop.Run(lobby.AddBot);
        await client.Until(() => lobby.Players.Count == 2);
        client.Loop.Run(lobby.StartGame);
        // The start has to be under way before the server's clock moves, since a countdown begun
        // afterwards would still have its full time to run. Either sign is enough, as the match
        // may already have begun.
        await client.Until(() => lobby.IsGameStarted || starts.Count > 0);
        ServerClock.Advance(TimeSpan.FromSeconds(30));
        await client.Until(() => starts.Count > 0);
        lobby.ResetLobby();

        // MatchOptions keeps the 13 points of the started match, while GameOptions falls back to
        // 21. They must not share one object, or the reset would change a match in progress.
        Assert.Equal((13u, TimePerTurn.OneAndHalfMinute), (lobby.MatchOptions.VictoryPoints, lobby.MatchOptions.TimePerTurn));
        Assert.Equal((21u, false), (lobby.GameOptions.VictoryPoints, lobby.IsGameStarted));
    }

    // The server seats the player once the lobby comes, and would refuse them every other lobby meanwhile.
    [Fact]
    public async Task A_lobby_left_before_it_has_come_is_left_when_it_comes()
    {
        var (client, owner) = (await NewGuest(), await NewGuest());
        var lobby = client.Get<ILobbyRepository>();
        await client.Loop.Run(() =>
        {
            // Both calls are made in one run of the loop, so the leaving is asked for before the
            // server's answer can be handled.
            lobby.CreateNewLobby();
            return lobby.LeaveLobby();
        });
        await client.Pass(1);
        Assert.Null(lobby.Lobby);

        var owned = await CreateLobby(owner);
        // A null Lobby would also result if the late answer were merely ignored. Getting into
        // another lobby shows that the server was told of the departure.
        client.Loop.Run(() => lobby.JoinToLobbyWithType(GameType.Live, owned.Lobby!.InviteCode));
        await client.Until(() => lobby.Lobby is not null);
        Assert.Equal(owned.Lobby!.Id, lobby.Lobby!.Id);
    }

    [Fact]
    public async Task A_lobby_task_that_cannot_be_sent_still_completes()
    {
        var client = await NewGuest();
        var closes = client.Heard<ConnectionClosedCmd>();
        await Server.DisposeAsync();
        // The client has to know of the lost connection before the task runs, or the task might
        // still try to send.
        await client.Until(() => closes.Count > 0);
        var isComplete = false;

        client.Do<ITaskService>(tasks => tasks.CreateTask<StartGameTask>(onComplete: () => isComplete = true).Setup().Invoke());
        await client.Until(() => isComplete);

        Assert.DoesNotContain(client.Log.Errors, entry => entry.Exception is not null);
        // The failure is reported by one plain entry without an exception, and the task still
        // calls onComplete so that whatever follows it can go on.
        Assert.Single(client.Log.Entries, entry => entry.Text.Contains("Cannot start game.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Creates the owner's lobby and lets the guest in by its invite code. Both sides are awaited,
    /// because the guest may have the lobby before the owner has heard of the guest; an owner
    /// acting sooner would still see one player.
    /// </summary>
    private static async Task<(ILobbyRepository Owned, ILobbyRepository Joined)> Gather(BareClient owner, BareClient guest)
    {
        var (owned, joined) = (await CreateLobby(owner), guest.Get<ILobbyRepository>());
        guest.Loop.Run(() => joined.JoinToLobbyWithType(GameType.Live, owned.Lobby!.InviteCode));
        await guest.Until(() => joined.Lobby is not null);
        await owner.Until(() => owned.Players.Count == 2);
        return (owned, joined);
    }
}
