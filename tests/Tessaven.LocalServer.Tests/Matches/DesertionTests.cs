namespace Tessaven.LocalServer.Tests.Matches;

/// <summary>A match of long turns that its people have left gives up its place, and waits for them while there is room.</summary>
public sealed class DesertionTests : MatchTest
{
    protected override LocalServerOptions Configure(LocalServerOptions options) => options with { Capacity = 2 };

    [Fact]
    public async Task A_match_without_people_for_ten_minutes_gives_up_its_place_and_the_one_left_longest_ends_for_room()
    {
        var (ann, ben, cas, dan) = (await Online("ann"), await Online("ben"), await Online("cas"), await Online("dan"));
        await AloneWithTheComputer(ann);
        await AloneWithTheComputer(ben);
        await Desert(ben);
        await Desert(ann);

        await Pass(599, cas);
        await Gather([cas], bots: 1);
        await cas.IsRefused(OperationErrorType.UnableToCreateLobby, Lobby.StartGame);
        await cas.Do(Lobby.Leave);
        await Pass(1, cas);
        await AloneWithTheComputer(cas);

        // Coming back takes the place again, and going away begins the ten minutes anew.
        await Rejoin(ann);
        await Desert(ann);
        await Desert(cas);
        await Pass(600, dan);
        await AloneWithTheComputer(dan);
        await Settle(ann, ben, cas);

        await ben.Connect();
        Assert.Null(ben.Last<PlayerSessionInfoEvent>().LiveGameId);
        Assert.Single(await HistoryOf(ben));
        foreach (var person in new[] { ann, cas })
            await Rejoin(person);
    }

    private async Task AloneWithTheComputer(TestClient person)
    {
        var options = Options();
        options.TimePerTurn = TimePerTurn.FiveDays;
        await Gather([person], bots: 1, options);
        await person.Do(Lobby.StartGame);
        await Pass(3, person);
        await Pass(1, person);
    }

    /// <summary>Closes the person's connection, and waits until the match has seen them go.</summary>
    private async Task Desert(TestClient person)
    {
        await person.Drop();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        while ((await StateOf(person)).FindPlayer(person.Id)!.Online)
            await Task.Delay(5, patience.Token);
    }
}
