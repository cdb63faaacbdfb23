/*
 * Brings matches to the stage a test needs and plays them on. Launch starts a lobby, InSetup lets
 * the board be built, and InPlay goes through setup with PlayUntil, which alternates between the
 * moves of people and steps of the test clock. The remaining helpers read the server's state, play
 * cheats, and take a client out of a match and back.
 */
using SharedModule.Serialization;
using TessavenGameplay.Models;
using TessavenGameplay.Triggers.Delay.Bot;

namespace Tessaven.LocalServer.Tests.Matches;

public abstract class MatchTest : ServerTest
{
    /// <summary>
    /// Turns a match that is stuck into a failed test instead of an endless loop.
    /// </summary>
    private const int MaxSteps = 20_000;

    /// <summary>Goes through the lobby up to the moment when the clients are told to leave it.</summary>
    protected static async Task<Guid> Launch(TestClient[] people, int bots = 0, uint target = 13)
    {
        var id = await Gather(people, bots, Options(target: target));
        await people[0].Do(Lobby.StartGame);
        // The guests report ready only after the first person has asked for the start.
        foreach (var guest in people[1..])
            await guest.Do(Lobby.ChangeReadyState, new LobbyUpdateReadyStateOperation { IsReady = true });
        return id;
    }

    protected async Task<(TestClient Ann, TestClient Ben, Guid Id)> InSetup(int bots = 0, uint target = 13)
    {
        var (ann, ben) = (await Online("ann"), await Online("ben"));
        var id = await Launch([ann, ben], bots, target);
        // This second carries the match from the start to the built board.
        await Pass(1, ann, ben);
        return (ann, ben, id);
    }

    /// <summary>Ann is about to make the first throw.</summary>
    protected async Task<(TestClient Ann, TestClient Ben, Guid Id)> InPlay(int bots = 0, uint target = 13)
    {
        var (ann, ben, id) = await InSetup(bots, target);
        await PlayUntil(() => ann.Last<PlayerRoundEvent>().RoundType == RoundType.Move, ann, ben);
        return (ann, ben, id);
    }

    /// <summary>Time passes only while no person has a move, so nobody runs into the turn limit.</summary>
    protected async Task PlayUntil(Func<bool> isDone, params TestClient[] people)
    {
        for (var step = 0; !isDone(); step++)
        {
            Assert.True(step < MaxSteps, "The match does not get on.");
            var movers = people.Where(client => client.HasMove()).ToList();
            await Task.WhenAll(movers.Select(client => client.Move()));
            if (movers.Count == 0)
                Clock.Advance(BaseBotDelayTrigger.Delay);
            // The next check of isDone reads received events, so they must have arrived by then.
            await Settle(people);
        }
    }

    protected Task PlayToTheEnd(params TestClient[] people) =>
        PlayUntil(() => people.All(client => client.All<GameCompleteEvent>().Any()), people);

    /// <summary>
    /// Only for a person in a running match: the server returns null once it has ended.
    /// </summary>
    protected async Task<TessavenStateModel> StateOf(TestClient client) => (await Server.GetMatchStateAsync(client.Id))!;

    protected static Task Cheat(TestClient client, CheatType type, object payload) =>
        client.Do(Game.PublishCheat, new PublishCheatOperation { Type = type, Payload = RestJson.Serialize(payload) });

    protected static async Task DropUnder(TestClient leaving, TestClient witness)
    {
        await leaving.Drop();
        // The server notices a closed connection in its own time, so the test waits until the
        // witness is told.
        await witness.Until<PlayerOnlineEvent>(change => change.PlayerId == leaving.Id && !change.Online);
    }

    protected static async Task Rejoin(TestClient client)
    {
        await client.Connect();
        // Without a live match there is no id, and Value throws.
        await client.Do(
            Game.Connect, new GameConnectOperation { GameId = client.Last<PlayerSessionInfoEvent>().LiveGameId!.Value });
    }

    protected static async Task<List<PlayerGameHistoryDto>> HistoryOf(TestClient client) =>
        (await client.Get<GetPlayerGamesHistoryResponse>("Game/GetPlayerGamesHistory")).GamesHistory;
}
