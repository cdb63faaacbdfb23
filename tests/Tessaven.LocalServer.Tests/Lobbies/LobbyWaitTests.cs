namespace Tessaven.LocalServer.Tests.Lobbies;

/// <summary>Lobbies that never start give up their places; they are counted apart from the matches.</summary>
public sealed class LobbyWaitTests : ServerTest
{
    protected override LocalServerOptions Configure(LocalServerOptions options) =>
        options with { Capacity = 1, LobbyCapacity = 2 };

    [Fact]
    public async Task A_lobby_in_which_nothing_changes_closes_after_the_wait_and_a_change_begins_the_wait_anew()
    {
        var (ann, ben, cas) = (await Online("ann"), await Online("ben"), await Online("cas"));
        await Gather([ann]);
        await Gather([ben]);

        await Pass(4 * 60, ann, ben);
        await cas.Do(Lobby.Join, new LobbyJoinOperation { LobbyId = ann.Last<LobbyLoadedEvent>().State.Id });
        await Pass(60, ann, ben, cas);

        Assert.Equal(ForceExitReason.Abandoned, ben.Last<LobbyForceExitEvent>().Reason);
        Assert.Empty(ann.All<LobbyForceExitEvent>());
        await ben.Do(Lobby.Create, new LobbyCreateOperation { Options = Options() });
        await Pass(4 * 60, ann, cas);
        Assert.Single(cas.All<LobbyForceExitEvent>());
    }

    [Fact]
    public async Task When_the_lobbies_are_full_the_one_opened_longest_ago_closes_for_a_newcomer_but_none_about_to_start()
    {
        var (ann, ben, cas, dan) = (await Online("ann"), await Online("ben"), await Online("cas"), await Online("dan"));
        await Gather([ann], bots: 1);
        await ann.Do(Lobby.StartGame);
        await Gather([ben]);

        await cas.Do(Lobby.Create, new LobbyCreateOperation { Options = Options() });
        await Settle(ann, ben);
        Assert.Single(ben.All<LobbyForceExitEvent>());
        Assert.Empty(ann.All<LobbyForceExitEvent>());

        // Ann's start takes the one place for a match; the lobbies wait for another.
        await Pass(3, ann);
        await Pass(1, ann);
        await dan.Do(Lobby.Create, new LobbyCreateOperation { Options = Options() });
        await Gather([ben], bots: 1);
        await ben.IsRefused(OperationErrorType.UnableToCreateLobby, Lobby.StartGame);
        await Settle(cas);
        Assert.Single(cas.All<LobbyForceExitEvent>());
    }
}

/// <summary>When the lobbies are full, a crowd of lobbies from one address gives way before the lobby of a host elsewhere.</summary>
public sealed class CrowdedLobbyTests : ServerTest
{
    protected override LocalServerOptions Configure(LocalServerOptions options) => options with { LobbyCapacity = 3 };

    [Fact]
    public async Task The_address_that_opened_the_most_lobbies_gives_up_its_oldest_for_a_newcomer()
    {
        var host = NewClient(System.Net.IPAddress.Parse("127.0.0.2"));
        await host.LogInAsGuest("host");
        await host.Connect();
        var (ann, ben, cas) = (await Online("ann"), await Online("ben"), await Online("cas"));
        await Gather([host]);
        await Gather([ann]);
        await Gather([ben]);

        // Each new lobby of the crowd closes one of its own, however long the host has waited.
        await cas.Do(Lobby.Create, new LobbyCreateOperation { Options = Options() });
        await ann.Do(Lobby.Create, new LobbyCreateOperation { Options = Options() });
        await Settle(host, ann, ben, cas);

        Assert.Empty(host.All<LobbyForceExitEvent>());
        Assert.Single(ann.All<LobbyForceExitEvent>());
        Assert.Single(ben.All<LobbyForceExitEvent>());
    }
}
