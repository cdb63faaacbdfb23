/*
 * Plays matches from setup to victory, one with a player who drops out for a while and twenty at
 * the same time on one server, and checks the final standings against the stored history.
 */
namespace Tessaven.LocalServer.Tests.Matches;

public sealed class WholeMatchTests : MatchTest
{
    [Fact]
    public async Task Two_people_and_two_computer_players_finish_a_match_although_one_drops_and_rejoins()
    {
        var (ann, ben, id) = await InSetup(bots: 2, target: 10);
        await PlayUntil(() => ann.All<DiceThrowEvent>().Count() >= 20, ann, ben);
        await DropUnder(ben, ann);
        // Only Ann plays on; Ben comes back when the turn is his.
        await PlayUntil(() => ann.Last<PlayerRoundEvent>().Player.PlayerId == ben.Id, ann);
        await Rejoin(ben);

        await PlayToTheEnd(ann, ben);

        var standings = Assert.Single(ann.All<GameCompleteEvent>()).Stats.Stats;
        Assert.True(standings.Single(player => player.Placement == 1).VictoryPoints >= 10);
        Assert.Null(await Server.GetMatchStateAsync(ann.Id));
        await ann.Do(Game.Leave);

        // The history must outlive the server that played the match.
        await Restart();
        var game = Assert.Single(await HistoryOf(ben));
        // Ann stayed connected throughout, so her throws number the turns of the whole match.
        Assert.Equal((id, ann.All<DiceThrowEvent>().Count()), (game.GameId, game.Turns));
        // Standings use the id within the match, the history that of the profile.
        Assert.Equal(
            standings.Single(player => player.PlayerId == ben.Id).Placement,
            game.Players.Single(player => player.PlayerId == ben.Profile.PlayerId).PlayerPlacement);
        Assert.Equal(1, (await ben.Get<GetPresetMapsResponse>("Game/GetPresetMaps")).Maps[0].GamesCount);
    }

    [Fact]
    public async Task Twenty_matches_at_once_all_finish()
    {
        var people = await Task.WhenAll(Enumerable.Range(0, 20).Select(number => Online($"device {number}")));
        foreach (var person in people)
            await Launch([person], bots: 2, target: 6);

        await PlayToTheEnd(people);

        foreach (var person in people)
        {
            // One person and two computer players; more would mean events from another match.
            Assert.Equal(3, person.All<PlayerJoinedEvent>().Count());
            Assert.Contains(person.Last<GameCompleteEvent>().Stats.Stats, player => player.VictoryPoints >= 6);
            Assert.Single(await HistoryOf(person));
        }
    }
}
