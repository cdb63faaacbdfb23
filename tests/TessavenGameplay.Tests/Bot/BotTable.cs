/*
 * Sets up positions for the bot tests and plays them out. Create brings a match into play, strips
 * the board and hands, and makes the first player the computer player; a test then adds buildings,
 * roads, weights and cards directly to the state. Planner and BuildingRules lend the engine's own
 * logics for questions about that state, while PlayFrom hands the state to the engine and runs
 * triggers to the end of the turn. The helpers choose corners in a fixed order, so a position
 * comes out the same on each run.
 */
using TessavenGameplay.Bot.Bot1;
using TessavenGameplay.Bot.Core;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Triggers.Delay.Bot;
using TessavenGameplay.Triggers.Delay.Bot.B1;

namespace TessavenGameplay.Tests.Bot;

/// <summary>A match in play whose board has been cleared, so that a test lays out just the position it is about.</summary>
internal sealed class BotTable(TestMatch match, TessavenStateModel state)
{
    public TestMatch Match => match;
    /// <summary>
    /// PlayFrom replaces this with the state the match returns, so players and buildings should be
    /// fetched again after playing.
    /// </summary>
    public TessavenStateModel State => state;
    public GameMapModel Board => state.GameMap;
    /// <summary>
    /// Found by seat, so it means somebody else once the first player is removed from the list.
    /// </summary>
    public GamePlayerModel Bot => state.Players[0];
    public GamePlayerModel Rival => state.Players[1];

    public static async Task<BotTable> Create(int players = 2)
    {
        var match = await TestMatch.InPlay(people: players);
        var state = await match.State();
        // The edges have to be freed while the list of roads still exists; otherwise the board
        // would keep treating them as taken.
        foreach (var road in state.Roads)
            state.GameMap.SetEdgeEmpty(road.RoadCoordinateModel, true);
        (state.Buildings, state.Roads) = ([], []);
        foreach (var player in state.Players)
            (player.Buildings, player.Roads, player.Resources, player.Ports, player.VictoryPoints) = ([], [], [], [], 0);
        // Set only after the match has got into play with people, so that no computer step is
        // waiting in the queue when a test begins.
        state.Players[0].IsBot = true;
        return new BotTable(match, state);
    }

    public static (Guid Kind, int Amount)[] CostOf(BuildingType type) => Cards(ShippedContent.Building(type).Resources);

    public static (Guid Kind, int Amount)[] MilitaryPrice => Cards(ShippedContent.Rules.CultureConfig.MilitaryUpgradeResources);

    /// <summary>A free inland corner that nothing else is near, with the given tile among its three.</summary>
    public NodeCoordinateModel FreeCorner(string tile = "Mountain") => Board.Nodes.Select(node => node.NodeCoordinate).First(
        corner => corner.HexIds.Count(Board.MapModel.IsLandTile) == 3
        && corner.HexIds.Any(id => Board.MapModel.GetHexById(id).TileConfigId == ShippedContent.Tile(tile))
        && !corner.HexIds.SelectMany(id => Board.MapModel.GetHexById(id).Neighbors).Any(IsSettled));

    /// <summary>
    /// Without a corner it takes the first free one on the board, beside a Mountain tile.
    /// Successive calls therefore give corners in board order, which the tie tests rely on.
    /// </summary>
    public NodeCoordinateModel Build(GamePlayerModel owner, BuildingType type, NodeCoordinateModel? corner = null)
    {
        corner ??= FreeCorner();
        state.AddBuilding(owner.PlayerId, type, corner);
        return corner;
    }

    public void Pave(GamePlayerModel owner, NodeCoordinateModel from, NodeCoordinateModel to) =>
        state.AddRoad(owner.PlayerId, new(from, to));

    /// <summary>Two roads from a building of the computer player, and the village place at their end.</summary>
    public NodeCoordinateModel OpenVillagePlace(NodeCoordinateModel home)
    {
        // Walks two edges from home and takes the last way that ends on land. Home itself must be
        // ruled out because it is also a neighbour of its neighbours. Whether the place is still
        // free is not checked, so the surroundings should be empty.
        var (between, place) = Next(home).SelectMany(Next, (between, place) => (between, place))
            .Last(way => way.place != home && way.place.HexIds.Any(Board.MapModel.IsLandTile));
        Pave(Bot, home, between);
        Pave(Bot, between, place);
        return place;
    }

    /// <summary>
    /// Tests pick neighbours by index, so the order of the attached nodes has to be kept.
    /// </summary>
    public List<NodeCoordinateModel> Next(NodeCoordinateModel corner) =>
        [.. corner.AttachedNodes!.Value.Select(id => Board.GetNodeById(id).NodeCoordinate)];

    /// <summary>Gives the listed corners these weights and all others none.</summary>
    public void Weigh(params (NodeCoordinateModel Corner, int Weight)[] weights) => Board.Nodes =
        [.. Board.Nodes.Select(
            node => node with { Weight = Array.Find(weights, entry => entry.Corner == node.NodeCoordinate).Weight })];

    /// <summary>
    /// Adds to the computer player's hand and leaves the cards already there.
    /// </summary>
    public void Give(params (Guid Kind, int Amount)[] cards) =>
        Array.ForEach(cards, card => Bot.AddResource(card.Kind, card.Amount));

    public async Task<Bot1Logic> Planner() => (Bot1Logic)await match.Engine.GetLogic<IBotLogic>();

    public Task<IBuildingLogic> BuildingRules() => match.Engine.GetLogic<IBuildingLogic>();

    /// <summary>Runs a step and all that follow it, up to the one that would end the turn.</summary>
    public async Task<List<BaseBotDelayTrigger>> PlayFrom(BaseBotDelayTrigger first)
    {
        // The engine works on its own state, so the position laid out here must be handed over
        // before the first step.
        await match.Engine.UpdateSilentState(state);
        List<BaseBotDelayTrigger> steps = [first];
        while (steps[^1] is not BotCompleteRound)
        {
            // A turn that keeps scheduling steps fails here instead of running forever.
            Assert.True(steps.Count < 100, "The turn does not end.");
            await match.Engine.ProcessCommand(steps[^1]);
            // Each step must schedule exactly one successor. The queue is emptied afterwards so
            // that the next check sees only what the next step added. The final BotCompleteRound
            // is recorded but not run.
            steps.Add(Assert.Single(match.Host.Scheduled));
            match.Host.Scheduled.Clear();
        }
        state = await match.State();
        return steps;
    }

    public Task<List<BaseBotDelayTrigger>> PlayAfterTheThrow() =>
        PlayFrom(new Bot1ProcessPlayableActionsBasedOnPriorityTrigger(Bot.PlayerId));

    /// <summary>
    /// FreeCorner asks this of the neighbours of a corner's hexes. The three hexes are neighbours
    /// of one another, so the corner's own hexes are covered as well.
    /// </summary>
    private bool IsSettled(Guid hexId) => state.Players.Exists(player => player.HasBuildingAt(hexId));

    private static (Guid Kind, int Amount)[] Cards(List<ResourceWithAmountConfigDto> cost) =>
        [.. cost.Select(card => (card.ResourceId, card.Amount))];
}
