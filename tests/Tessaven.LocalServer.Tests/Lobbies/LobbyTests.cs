/*
 * Tests lobbies from creation to the start of a match, through real clients and the server's
 * answers. Most tests bring players online, seat them with Gather, and then check refusals by
 * error code and successes by the events received. Countdowns and matchmaking move only when a
 * test passes time on the fake clock. What hangs on a closing socket is awaited in real time
 * instead.
 */
using SharedModule.DTOs.Lobbies;
using static SharedModule.Enums.OperationErrorType;

namespace Tessaven.LocalServer.Tests.Lobbies;

public sealed class LobbyTests : ServerTest
{
    private static readonly LobbyUpdateReadyStateOperation Ready = new() { IsReady = true };
    /// <summary>
    /// Names no lobby, only a kind of game, so joining with it asks for matchmaking.
    /// </summary>
    private static readonly LobbyJoinOperation Live = new() { GameType = GameType.Live };

    [Fact]
    public async Task Only_open_public_lobbies_of_the_wanted_kind_are_listed()
    {
        var (ann, ben, cal, dee) = (await Online("ann"), await Online("ben"), await Online("cal"), await Online("dee"));
        var hidden = Options();
        hidden.Visibility = GameVisibility.Private;
        var open = await Gather([ann]);
        var secret = await Gather([ben], options: hidden);
        // Two seats, taken by cal and a computer player, leave none for dee.
        var full = await Gather([cal], bots: 1, Options(players: 2));

        Assert.Equal(open, Assert.Single(await List(dee, GameType.Live)).LobbyId);
        Assert.Empty(await List(dee, GameType.Daily));
        await dee.IsRefused(LobbyIsFull, Lobby.Join, new LobbyJoinOperation { LobbyId = full });
        await dee.IsRefused(LobbyNotFound, Lobby.Join, new LobbyJoinOperation { LobbyId = secret });
        // Without an operation an empty object is sent, which names neither a lobby, nor an invite
        // code, nor a kind of game.
        await dee.IsRefused(InvalidLobbyJoinOptions, Lobby.Join);
        // The private lobby that was not found by its id a moment ago does open to its invite
        // code.
        await dee.Do(Lobby.Join, new LobbyJoinOperation { InviteCode = ben.Last<LobbyLoadedEvent>().State.InviteCode });
        Assert.Equal([ben.Id, dee.Id], dee.Last<LobbyLoadedEvent>().State.Players.Select(player => player.Id));
        await ann.IsRefused(PlayerAlreadyInTheLobby, Lobby.Join, new LobbyJoinOperation { LobbyId = open });
        await ann.IsRefused(PlayerActiveLobbyConflict, Lobby.Join, Live);
    }

    [Fact]
    public async Task Only_its_owner_runs_a_lobby()
    {
        var (ann, ben, stranger) = (await Online("ann"), await Online("ben"), await Online("cal"));
        await Gather([ann, ben]);
        await Settle(ann);
        // Ben's joining has been heard by now and is cleared away, so whatever comes later must
        // stem from the refused calls.
        ann.Events.Clear();

        foreach (var method in (string[])[Lobby.Kick, Lobby.AddBot, Lobby.UpdateOptions, Lobby.StartGame, Lobby.CancelStartGame])
        {
            // A member who is not the owner learns that he lacks the right, while someone outside
            // the lobby is told there is none.
            await ben.IsRefused(LobbyOwnershipError, method, new { playerId = ann.Id });
            await stranger.IsRefused(LobbyNotFound, method, new { playerId = ben.Id });
        }

        // An empty record proves something only after waiting for events that might still be under
        // way.
        await Settle(ann);
        Assert.Empty(ann.Events);
    }

    [Fact]
    public async Task A_kick_frees_the_seat_and_a_smaller_lobby_closes_the_gap()
    {
        var (ann, ben) = (await Online("ann"), await Online("ben"));
        await Gather([ann, ben], bots: 1);
        var smaller = Options(players: 2);
        // Ann, ben and the computer player are three, too many for two seats.
        await ann.IsRefused(InvalidLobbyGameOptions, Lobby.UpdateOptions, smaller);
        // The refusal also brings the owner an options event with the four seats that still hold.
        Assert.Equal(4u, ann.Last<LobbyOptionsUpdatedEvent>().NewOptions.MaximumPlayers);

        await ann.Do(Lobby.Kick, new LobbyKickPlayerOperation { PlayerId = ben.Id });
        // With ben gone from slot 1, the computer player moves from slot 2 into it, which gives
        // the slots 0 and 1 below.
        await ann.Do(Lobby.UpdateOptions, smaller);

        await Settle(ben);
        Assert.Equal(ForceExitReason.Kicked, ben.Last<LobbyForceExitEvent>().Reason);
        Assert.Equal([0, 1], ann.Last<LobbyOptionsUpdatedEvent>().UpdatedPlayers.Select(player => player.SlotIndex));
        await ann.IsRefused(LobbyPlayerNotFound, Lobby.Kick, new LobbyKickPlayerOperation { PlayerId = ben.Id });
    }

    [Fact]
    public async Task Options_that_no_match_could_have_are_refused()
    {
        // Each entry spoils one thing in options that are otherwise valid, so the refusal can only
        // come from that one.
        Action<GameOptionsDto>[] faults =
        [
            options => options.MapId = Guid.NewGuid(),
            options => options.MaximumPlayers = 1,
            options => options.MaximumPlayers = 40,
            options => options.VictoryPoints = 0,
            options => options.TimePerTurn = (TimePerTurn)(-5),
        ];
        var ann = await Online("ann");

        foreach (var damage in faults)
        {
            var options = Options();
            damage(options);
            await ann.IsRefused(InvalidLobbyGameOptions, Lobby.Create, new LobbyCreateOperation { Options = options });
        }
    }

    [Fact]
    public async Task A_lobby_ends_with_its_owners_connection()
    {
        var (ann, ben) = (await Online("ann"), await Online("ben"));
        await Gather([ann, ben]);

        await ann.Drop();

        // The server notices the closed connection in its own time, so settling would not be
        // enough here.
        await ben.Until<LobbyForceExitEvent>(exit => exit.Reason == ForceExitReason.Abandoned);
        Assert.Empty(await List(ben, GameType.Live));
    }

    [Fact]
    public async Task A_countdown_starts_the_match_only_once_everyone_is_ready()
    {
        var (ann, ben) = (await Online("ann"), await Online("ben"));
        var id = await Gather([ann]);
        await ann.IsRefused(AtLeast2PlayersRequiredForGame, Lobby.StartGame);
        await ben.Do(Lobby.Join, new LobbyJoinOperation { LobbyId = id });

        await ann.Do(Lobby.StartGame);
        // The first countdown runs out while ben is not ready. It is aborted, and ann gets an
        // error result that she did not ask for, which the settling in Pass records in Results.
        await Pass(ann.Last<LobbyAcceptReadyTimerStartedEvent>().SecondsRemaining, ann, ben);
        Assert.Single(ben.All<LobbyAcceptReadyTimerAbortedEvent>());
        Assert.Contains(ann.Results, result => result.Error == NotAllPlayersReadyYet);

        await ann.Do(Lobby.StartGame);
        // Ben's readiness completes the lobby, and the match starts without the clock moving. Ann
        // sends no ready state: as the owner, she has asked for the start.
        await ben.Do(Lobby.ChangeReadyState, Ready);
        await Settle(ann, ben);
        Assert.All([ann, ben], client => Assert.Single(client.All<GameInitializeEvent>()));
        await ann.IsRefused(OperationNotAllowedWhenActiveLiveGameExist, Lobby.Join, Live);
    }

    [Theory]
    [InlineData(Lobby.CancelStartGame)]
    [InlineData(Lobby.Kick)]
    public async Task An_interrupted_countdown_starts_nothing(string interruption)
    {
        var ann = await Online("ann");
        await Gather([ann], bots: 2);
        await ann.Do(Lobby.StartGame);

        // The last to join is the second computer player, whom Kick removes. CancelStartGame gets
        // the same body.
        await ann.Do(interruption, new { playerId = ann.Last<LobbyPlayerJoinedEvent>().Player.Id });
        await Pass(60, ann);

        Assert.Single(ann.All<LobbyAcceptReadyTimerAbortedEvent>());
        Assert.Empty(ann.All<GameInitializeEvent>());
    }

    [Fact]
    public async Task Matchmaking_fills_up_with_computer_players_and_drops_whoever_is_not_ready()
    {
        var (ann, ben) = (await Online("ann"), await Online("ben"));
        await ann.Do(Lobby.Join, Live);
        await ben.Do(Lobby.Join, Live);
        await Pass(5, ann, ben);
        // Ann hears of the others but not of herself: ben first, then two computer players, which
        // makes four seats with her own.
        Assert.Equal([false, true, true], ann.All<LobbyPlayerJoinedEvent>().Select(joined => joined.Player.IsBot));

        await ann.Do(Lobby.ChangeReadyState, Ready);
        // Ben has not said that he is ready, so he is sent out when the countdown ends, and no
        // match starts yet.
        await Pass(20, ann, ben);
        Assert.Single(ben.All<LobbyForceExitEvent>());
        // The lobby gets the same five seconds again to fill up, and ann then declares herself
        // ready once more.
        await Pass(5, ann);
        await ann.Do(Lobby.ChangeReadyState, Ready);
        await Settle(ann);

        Assert.Single(ann.All<GameInitializeEvent>());
    }

    [Fact]
    public async Task A_second_login_takes_over_from_the_first()
    {
        var first = await Online("ann");
        await Gather([first]);

        // The same device name means the same player, so this login displaces the first one.
        var second = await Online("ann");

        await first.IsRefused(Conflict, Lobby.AddBot);
        // The old connection closes before the new lobby is made, so its end must not disturb the
        // player's newer connection.
        await first.Drop();
        await Gather([second], bots: 1);
    }

    [Fact]
    public async Task A_player_keeps_two_connections_to_the_hub_and_a_third_closes_the_oldest()
    {
        var first = await Online("ann");
        var (second, third) = (await Online("ann"), await Online("ann"));

        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // The server closes the oldest connection in its own time, so its state is polled for up
        // to a minute.
        while (first.IsConnected)
            await Task.Delay(5, patience.Token);
        Assert.True(second.IsConnected);
        // The second connection stays open, but only the newest may act.
        await second.IsRefused(Conflict, Lobby.AddBot);
        await Gather([third], bots: 1);
    }

    [Fact]
    public async Task Asking_for_a_match_that_is_about_to_start_is_answered_once_it_has_started()
    {
        var ann = await Online("ann");
        var id = await Gather([ann], bots: 1);
        await ann.IsRefused(GameNotFound, Game.Connect, new GameConnectOperation { GameId = id });
        await ann.Do(Lobby.StartGame);

        // Not awaited, because the server holds the answer back until the match exists.
        var connecting = ann.Send(Game.Connect, new GameConnectOperation { GameId = id });
        // Real time, in which a hasty answer would arrive. The match cannot start meanwhile, as
        // the fake clock stands still.
        await Task.Delay(100);
        Assert.False(connecting.IsCompleted);
        // The clock is moved directly, since Pass would settle first, and its CatchUp would
        // compete with the waiting Send for results.
        Clock.Advance(TimeSpan.FromSeconds(3));

        Assert.True((await connecting).IsSuccess);
        Assert.Equal(id, ann.Last<LobbyGameInitializingEvent>().GameId);
        await Pass(1, ann);
        Assert.NotEmpty(ann.All<PlayerRoundEvent>());
    }

    private static async Task<List<LobbyDto>> List(TestClient client, GameType type)
    {
        await client.Do(Lobby.GetLobbiesList, new LobbyGetListOperation { GameType = type });
        // The list arrives before the result that Do waits for, so the last one is the answer to
        // this request.
        return client.Last<LobbyListUpdatedEvent>().Lobbies;
    }
}
