using Tessaven.LocalServer.Tests.Matches;

namespace Tessaven.LocalServer.Tests.Realtime;

/// <summary>What the operator reads about players coming and going: a line each, and never a token.</summary>
public sealed class ConnectionLogLineTests : MatchTest
{
    [Fact]
    public async Task Connections_rejoins_and_kicks_are_told_with_the_reason_a_connection_closed()
    {
        var (ann, ben, _) = await InPlay();
        await DropUnder(ben, ann);
        await Rejoin(ben);
        var (dan, eve) = (await Online("dan"), await Online("eve"));
        await Gather([dan, eve]);
        await dan.Do(Lobby.Kick, new LobbyKickPlayerOperation { PlayerId = eve.Id });
        await Settle(ann, ben, dan);

        var lines = Logged.ToList();
        Assert.Contains($"{Name(ben)} connected from 127.0.0.1", lines);
        Assert.Contains($"{Name(ben)} disconnected: closed by the client", lines);
        Assert.Single(lines, line => line.StartsWith($"{Name(ben)} rejoined match "));
        Assert.Contains($"{Name(dan)} kicked {eve.Id} from their lobby", lines);
        Assert.DoesNotContain(lines, line => line.Contains(ben.AccessToken!) || line.Contains(ben.RefreshToken!));
    }

    private static string Name(TestClient client) => client.Profile.Name;
}
