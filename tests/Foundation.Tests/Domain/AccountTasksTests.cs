/*
 * Checks the tasks that talk to the server about maps, account deletion, game history and
 * configuration. The first tests use guests of the server that OnlineTest provides; the others
 * give a BareClient a ScriptedServer with one fixed answer. Tasks return their results as
 * published commands, so a test first subscribes with Heard, then runs the task and waits with
 * Until for the list to fill. Subscribing later could miss the answer.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Game;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map;
using Foundation.Domain.User;
using Foundation.Tests.Kit;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Tests.Domain;

public sealed class AccountTasksTests : OnlineTest
{
    [Fact]
    public async Task A_map_sent_to_the_server_is_listed_and_comes_back_whole()
    {
        var client = await NewGuest();
        var (saved, lists) = (client.Heard<SaveMapSuccessCmd>(), client.Heard<OnGetPresetMapsSuccessCmd>());
        var details = client.Heard<OnGetGameMapDetailsSuccessCmd>();
        var maps = client.Get<IMapsRepository>();
        var map = maps.GetMapByName(maps.GetMaps()[0])!;
        map.Name = "My island";

        client.Do<GameTasksProvider>(tasks => tasks.SaveMap(map));
        // The details request below needs the MapId that the server gives out in its answer to the
        // save.
        await client.Until(() => saved.Count > 0);
        client.Do<GameTasksProvider>(tasks => tasks.GetPresetMaps());
        client.Do<GameTasksProvider>(tasks => tasks.GetGameMapDetails(saved[0].MapDetails.MapId, MapGettingType.Preview));
        // Both requests are under way together, so the wait covers both answers and does not
        // depend on their order.
        await client.Until(() => lists.Count > 0 && details.Count > 0);

        Assert.Equal("My island", lists[0].Maps[^1].Name);
        // The sequences are compared element by element, so the order of the hexes has to survive
        // the round trip too.
        Assert.Equal(
            map.Hexes.Select(hex => (hex.Position, hex.TileConfigId, hex.PortConfigId)),
            details[0].GameMapDetails.Hexes.Select(hex => (hex.Position, hex.TileConfigId, hex.PortConfigId)));
    }

    [Fact]
    public async Task A_deletion_is_noted_in_the_record_until_it_is_cancelled()
    {
        var client = await NewGuest();
        // The same object is read to the end, so both tasks have to change the record in place
        // rather than replace it.
        var player = client.Get<IUserRepository>().GetUser()!;
        var (scheduled, cancelled) = (client.Heard<DeletePlayerScheduledCmd>(), client.Heard<CancelAccountDeletionCmd>());

        client.Do<PlayerTasksProvider>(tasks => tasks.DeletePlayer());
        await client.Until(() => scheduled.Count > 0);
        Assert.Equal(scheduled[0].DeletionScheduledAt, player.WillBeDeletedAt);
        // The date is measured against the server's clock, which can differ from that of the
        // machine running the test.
        Assert.True(player.WillBeDeletedAt > ServerClock.GetUtcNow().UtcDateTime);

        client.Do<PlayerTasksProvider>(tasks => tasks.CancelAccountDeletion());
        await client.Until(() => cancelled.Count > 0);
        Assert.Null(player.WillBeDeletedAt);
    }

    [Fact]
    public async Task An_absent_list_is_empty_and_an_absent_record_is_a_failure()
    {
        // The one body answers both requests below. Its list is present but null, which counts as
        // success with no entries; it has no map details at all, which counts as a failure.
        await using var server = await ScriptedServer.AnsweringAsync(200, """{"Response":{"GamesHistory":null}}""");
        using var client = new BareClient(server.Url);
        var (histories, failures) =
            (client.Heard<OnGetPlayerGamesHistorySuccessCmd>(), client.Heard<OnGetGameMapDetailsFailedCmd>());

        client.Do<GameTasksProvider>(tasks => tasks.GetPlayerGamesHistory());
        client.Do<GameTasksProvider>(tasks => tasks.GetGameMapDetails(7, MapGettingType.Preview));
        await client.Until(() => histories.Count > 0 && failures.Count > 0);

        Assert.Empty(histories[0].GamesHistory);
    }

    /// <summary>
    /// Only the first row has a usable language list. A null GeneralConfig, an empty response and a
    /// status of 500 all lead to the shipped en and de.
    /// </summary>
    [Theory]
    [InlineData(
        200, """{"GameConfigMetaData":{"GeneralConfig":{"LanguagesConfig":{"Languages":[{"Name":"Norsk","Code":"no"}]}}}}""",
        "no")]
    [InlineData(200, """{"GameConfigMetaData":{"GeneralConfig":null}}""", "en de")]
    [InlineData(200, "{}", "en de")]
    [InlineData(500, "{}", "en de")]
    public async Task The_languages_are_the_servers_or_else_the_shipped_ones(int status, string response, string codes)
    {
        // With two dollar signs only doubled braces are filled in, so the row "{}" gives the body
        // {"Response":{}}.
        await using var server = await ScriptedServer.AnsweringAsync(status, $$"""{"Response":{{response}}}""");
        using var client = new BareClient(server.Url);
        var isLoaded = false;

        // The callback has to come after a failed request as well, or the row with status 500
        // would wait in vain.
        client.Do<IGameMetaConfigService>(config => config.Init(() => isLoaded = true));
        await client.Until(() => isLoaded);

        var languages = client.Get<IGameMetaConfigRepository>().GetGameConfigMetaData().GeneralConfig.LanguagesConfig.Languages;
        Assert.Equal(codes, string.Join(' ', languages.Select(language => language.Code)));
    }
}
