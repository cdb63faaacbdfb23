using Foundation.Domain.Lobby;
using Foundation.Domain.User;
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using Foundation.Services;
using Newtonsoft.Json;
using Tessaven.Tools.Headless;
using TessavenGameplay.Cheat.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.Tools.Monkeys;

/// <summary>Where a monkey is let loose. It may wander off, and is led back from the main menu.</summary>
internal enum Playground
{
    Login,
    Menus,
    Editor,
    LocalMatch,
    LateMatch,
    ServerMatch,
    SharedLobby,
    SharedMatch,
}

internal static class Playgrounds
{
    private const int CardsOfEachKind = 4;
    private const int TriesOfMapChoice = 20;

    public static bool IsShared(this Playground playground) => playground is Playground.SharedLobby or Playground.SharedMatch;

    /// <summary>Leads the clients there from the main menu.</summary>
    public static async Task Enter(this Playground playground, HeadlessGame[] clients, Random random)
    {
        // One who has declined to go back to a dropped match is refused a new one, and offered the old one again.
        foreach (var client in clients)
        {
            if (await HasMatchOnServer(client))
            {
                client.Host.Run(client.Get<ILobbyRepository>().CreateNewLobby);
                await client.Settle();
                return;
            }
        }

        await (playground switch
        {
            Playground.Editor => clients[0].Click("Maps"),
            Playground.LocalMatch => clients[0].EnterLocalMatch(),
            Playground.LateMatch => EnterWithEveryCard(clients[0], points: random.Next(6, 13)),
            Playground.ServerMatch => clients[0].EnterServerMatch(computerPlayers: random.Next(1, 4)),
            Playground.SharedLobby => MeetInLobby(clients[0], clients[1]),
            Playground.SharedMatch => MeetInMatch(clients[0], clients[1]),
            _ => Task.CompletedTask,
        });
    }

    /// <summary>Deals a player who is moving some cards, since a monkey earns too few to reach the dearer actions.</summary>
    public static async Task Feed(this HeadlessGame game, Random random)
    {
        if (!game.IsMoveOpen)
            return;

        foreach (var kind in game.Get<IGameMetaDataService>().Resources.Where(kind => !kind.IsRandom))
        {
            var cards = JsonConvert.SerializeObject(new ModifyResourceCheat(kind.Id, random.Next(CardsOfEachKind)));
            await game.Act(controller => controller.PublishCheat(CheatType.ModifyResource, cards));
        }
    }

    private static async Task<bool> HasMatchOnServer(HeadlessGame game) =>
        game.Host.Run(() => game.Get<IUserRepository>().GetUser()?.GlobalUserId) is { } me &&
        await game.Server.GetMatchStateAsync(me) is not null;

    private static async Task EnterWithEveryCard(HeadlessGame game, int points)
    {
        await game.EnterLateMatch(points, mapName: null);
        var kinds = game.Get<IGameMetaDataService>().DevCards.Where(card => card.QuantityInDeck > 0);
        await game.Arrange((_, me) => me.DevCards.AddRange(kinds.Select(card => game.NewCard(card.ActionType))));
    }

    private static async Task MeetInLobby(HeadlessGame owner, HeadlessGame guest)
    {
        // The choice of a map does nothing until its details have come from the server, which may take a while. A map that
        // the form kept highlighted without them is asked for again by a highlight of another one first.
        await owner.Click("NewGame", "Custom", "Map1", "Map2");
        for (var tries = 1; !owner.Host.IsShown(nameof(TimePerTurn)) && tries <= TriesOfMapChoice; tries++)
        {
            await owner.Click("SelectMap");
            await owner.Eventually(() => owner.Host.IsShown(nameof(TimePerTurn)), seconds: 1);
        }

        // The form keeps what the monkey chose there last, and a lobby whose turns last days is not among the live ones.
        owner.Host.ScrollTo(nameof(TimePerTurn));
        owner.Host.Choose(nameof(TimePerTurn), Array.IndexOf(Enum.GetValues<TimePerTurn>(), TimePerTurn.OneAndHalfMinute));
        await owner.Click("Public", "Create");
        await guest.Click("NewGame", "Lobbies", "Game1/Select");
    }

    private static async Task MeetInMatch(HeadlessGame owner, HeadlessGame guest)
    {
        await MeetInLobby(owner, guest);
        await owner.Click("Start");
        await guest.Click("Ready");
        await guest.Until(() => guest.Host.IsShown("EndTurn"));
    }
}
