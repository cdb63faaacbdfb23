/*
 * Plays one long match through the engine and checks that the events sent, with their tags, are
 * exactly those in two tables: one for the whole room, one for single players. The stages run in a
 * fixed order on the shared _match, each starting from the board and turn the last one left. Do is
 * for actions that must be accepted and Ask for questions that must be answered. Cal leaves early,
 * so turns alternate between Ann and Ben, and ThrowNextTurn depends on that. Host.Sent is read
 * whole at the end, so no stage may clear it.
 */
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Interfaces;
using static TessavenGameplay.Tests.Kit.ShippedContent;
using static TessavenGameplay.Tests.Kit.TestMatch;
using Tag = TessavenGameplay.SharedModule.Enums.TessavenRoomEventType;

namespace TessavenGameplay.Tests.States;

/// <summary>One match from the first join to the end, in which Ann does everything a player can.</summary>
public sealed class WholeMatchTests
{
    /// <summary>
    /// An event counts as sent to the room when its To is null. Tags are not unique: roads and
    /// bridges share RoadPlaced, and two port events share PlayerPortAdded. An event sent during
    /// the match but missing here fails the test, as does a row never reached.
    /// </summary>
    private static readonly (Type Event, Tag Tag)[] ToTheRoom =
    [
        (typeof(GameInitializeEvent), Tag.GameInitialize), (typeof(PlayerJoinedEvent), Tag.PlayerJoinGame),
        (typeof(MapBuiltEvent), Tag.MapBuilt), (typeof(GameStartedEvent), Tag.GameStarted),
        (typeof(PlayerRoundEvent), Tag.PlayerRound),
        (typeof(PrepareDiceThrowEvent), Tag.PrepareDiceThrow), (typeof(DiceThrowEvent), Tag.DiceThrow),
        (typeof(PlayerDiceSevenRollEvent), Tag.DiscardCards), (typeof(PlayerResourcesUpdateEvent), Tag.ResourcesUpdated),
        (typeof(PlayerTradeEvent), Tag.PlayerTrade), (typeof(BuildingPlacedEvent), Tag.BuildingPlaced),
        (typeof(BuildingRemovedEvent), Tag.BuildingRemoved), (typeof(RoadPlacedEvent), Tag.RoadPlaced),
        (typeof(BridgePlacedEvent), Tag.RoadPlaced), (typeof(PlayerLongestRouteChangedEvent), Tag.PlayerLongestRouteChanged),
        (typeof(GameLongestRouteChangedEvent), Tag.GameLongestRouteChanged), (typeof(IslandExploredEvent), Tag.IslandExplored),
        (typeof(PlayerPortAddedEvent), Tag.PlayerPortAdded), (typeof(PortAuthorityChangedEvent), Tag.PlayerPortAdded),
        (typeof(MetropolisAddedEvent), Tag.MetropolisAdded), (typeof(DevCardUsedEvent), Tag.DevCardUsed),
        (typeof(UpgradeMilitaryEvent), Tag.UpgradeMilitary), (typeof(PlaceRaidEvent), Tag.SetupRaid),
        (typeof(RemovedRaidManuallyEvent), Tag.RemovedRaidManually), (typeof(BarbariansUpdateEvent), Tag.BarbariansUpdate),
        (typeof(BarbariansWinEvent), Tag.BarbariansWin), (typeof(BarbariansLoseEvent), Tag.BarbariansLose),
        (typeof(PlayerVictoryPointsChangedEvent), Tag.PlayerVictoryPointsChanged), (typeof(PlayerOnlineEvent), Tag.PlayerOnline),
        (typeof(PlayerDisabledEvent), Tag.PlayerDisabled), (typeof(GameCompleteEvent), Tag.GameComplete),
    ];

    /// <summary>
    /// AvailableHousesEvent appears twice because it travels under one tag for ordinary buildings
    /// and another for a metropolis.
    /// </summary>
    private static readonly (Type Event, Tag Tag)[] ToOnePlayer =
    [
        (typeof(AvailableHousesEvent), Tag.AvailableHouses), (typeof(AvailableHousesEvent), Tag.AvailableMetropolis),
        (typeof(AvailableRoadsAndBridgesEvent), Tag.AvailableRoads), (typeof(AvailableRoadsEvent), Tag.AvailableRoads),
        (typeof(AvailableBridgesEvent), Tag.AvailableRoads), (typeof(AvailableWallsEvent), Tag.AvailableWalls),
        (typeof(AvailableRaidPlacesEvent), Tag.AvailableRaidPlaces), (typeof(PlayerRaidedPlacesEvent), Tag.PlayerRaidedPlaces),
        (typeof(AutoTradeDataEvent), Tag.PlayerAutoTrade), (typeof(PlayerCultureUpdatedEvent), Tag.PlayerCultureUpdated),
        (typeof(PlayerDevCardAddedEvent), Tag.PlayerDevCardAdded),
        (typeof(PlayerSafeHandUpdatedEvent), Tag.PlayerSafeHandUpdated),
    ];

    /// <summary>
    /// Assigned at the start of the test, before any helper runs; the helpers cannot be used
    /// without it.
    /// </summary>
    private TestMatch _match = null!;

    private ITessavenLogicManager Engine => _match.Engine;

    [Fact]
    public async Task Every_event_is_reached_and_goes_to_the_right_people_under_its_tag()
    {
        // A target of 99 keeps points gained along the way from ending the match early; WinByACard
        // lowers it when the end is wanted.
        _match = await Start(people: 3, target: 99, map: Maps[1]);
        await _match.FinishSetup();
        await Do(engine => engine.SetPlayerOnline(Cal, false));
        await Do(engine => engine.DisablePlayer(Cal));

        // The order matters: the first landing has to find Ann without military power, and the
        // three upgrades that repel the second come only afterwards.
        await TradeAndDiscard();
        await LoseAWalledCityToTheBarbarians();
        await RaidAndRepelTheBarbarians();
        await FoundAMetropolisAndEarnACard();
        await SettleThePortsAndANewIsland();
        await WinByACard();

        Assert.Equal(Ann, Assert.Single(_match.Host.Results).Stats[0].PlayerId);
        Assert.Equal(Names(ToTheRoom), Names(Heard(sent => sent.To is null)));
        Assert.Equal(Names(ToOnePlayer), Names(Heard(sent => sent.To is not null)));
    }

    private async Task TradeAndDiscard()
    {
        await _match.SetHand(Ann, (Ore, 12));
        await Do(_ => _match.Throw(Ann, 3, 4));
        // The seven costs half of 12 Ore. The 6 left pay for the three-for-one trade below.
        await Do(engine => engine.ResourceDiscard(Ann, [new() { ResourceId = Ore, Amount = 6 }]));
        await Ask(engine => engine.GetAutoTradeData([new(Wood, 1)]));
        await Do(engine => engine.ResourceTrade(Ann, new ResourceTradingDto { ReceiveResource = Wood, GiveResources = [Ore, Ore, Ore] }));
    }

    private async Task LoseAWalledCityToTheBarbarians()
    {
        await Offer(BuildingType.CityWall);
        // The corner comes from the offer just received, so the wall goes where the rules allow
        // one.
        await Place(BuildingType.CityWall, _match.Last<AvailableWallsEvent>().Buildings[0].NodeCoordinate);
        await LetTheBarbariansLand();
    }

    private async Task RaidAndRepelTheBarbarians()
    {
        await Offer(BuildingType.City);
        await Place(BuildingType.City, _match.Last<AvailableHousesEvent>().AvailableHouses[0]);
        // No refill happens in this loop: the hand of ten of each kind dealt by Offer has to cover
        // the city and all three upgrades.
        for (var knight = 0; knight < 3; knight++)
            await Do(engine => engine.UpgradeMilitary(Ann));

        await Ask(engine => engine.GetAvailableRaidPlaces(Ann));
        // The raid needs a hex that is open to Ann and also has a building of Ben's on it, since
        // he is named as receiver.
        var hexId = _match.Last<AvailableRaidPlacesEvent>().AvailableHexes.First((await _match.Player(Ben)).HasBuildingAt);
        await Do(engine => engine.PlaceRaid(new RaidDto { HexId = hexId, SenderId = Ann, ReceiverId = Ben }));
        await Ask(engine => engine.GetPlayerRaidedPlaces(Ann));
        // Ben gets his power only after the raid stands, and it is he, the raided player, who then
        // removes it.
        await _match.Edit(Ben, ben => ben.MilitaryPower = 1);
        await Do(engine => engine.RemoveRaidManually(Ben, hexId));
        await LetTheBarbariansLand();
    }

    private async Task FoundAMetropolisAndEarnACard()
    {
        await Refill();
        // One hand pays for all four levels. Reaching the fourth brings the metropolis offer,
        // which the line after the loop reads as the last AvailableHousesEvent.
        for (var level = 1; level <= 4; level++)
            await Do(engine => engine.UpgradeCulture(Ann, TessavenCultureType.Science));
        await Place(BuildingType.Metropolis, _match.Last<AvailableHousesEvent>().AvailableHouses[0]);

        // The face matches the culture just raised, which is what lets this throw bring Ann a
        // card.
        await ThrowNextTurn(DiceEventType.Science);
    }

    private async Task SettleThePortsAndANewIsland()
    {
        // These two only ask for the offers, so that their events are heard; nothing is placed
        // from them.
        await Offer(BuildingType.Road);
        await Offer(BuildingType.Bridge);
        // Ann keeps settling port corners until the port authority changes hands, however many
        // that takes. A corner counts as a port when it touches both a hex and that hex's
        // AssignedNeighbor.
        while (_match.Events<PortAuthorityChangedEvent>().Count == 0)
            await SettleNearest(overSea: false, (board, corner) =>
                corner.HexIds.Any(id => corner.Touches(board.MapModel.GetHexById(id).AssignedNeighbor)));
        // An island without visitors is still unexplored, so a village there causes the exploring
        // event. It is reached by bridges rather than roads.
        await SettleNearest(overSea: true, (board, corner) =>
            board.Islands.Any(island => island.Visitors.Count == 0 && island.Hexes.Any(corner.Touches)));
    }

    private async Task WinByACard()
    {
        // The target is set one above Ann's present points, so a single point from the card wins.
        await _match.Edit(state => state.GameOptions.VictoryPoints = (uint)state.GetPlayerById(Ann).VictoryPoints + 1);
        var printer = await _match.GiveCard(Ann, DevCardActionType.Printer);
        await Do(engine => engine.UseDevCard(Ann, printer, ""));
    }

    /// <summary>Builds roads, or bridges, to the nearest free corner that is wanted, and a village on it.</summary>
    private async Task SettleNearest(bool overSea, Func<GameMapModel, NodeCoordinateModel, bool> isWanted)
    {
        var (state, building) = (await _match.State(), await _match.Engine.GetLogic<IBuildingLogic>());
        var board = state.GameMap;
        // WaysOut yields lazily, so the search stops at the first corner that fits. First throws
        // if none can be reached, which fails the test at this line.
        var (goal, way) = WaysOut(state, overSea ? board.Bridges : board.Roads).First(reach =>
            isWanted(board, reach.Corner) && building.AvailableForBuildNode(state, reach.Corner));
        foreach (var edge in way)
        {
            // Refilling before each edge makes the length of the way irrelevant to the cost. The
            // village afterwards is paid from what the last edge left.
            await Refill();
            await Do(engine => overSea ? engine.PlaceBridge(Ann, edge.ToDto()) : engine.PlaceRoad(Ann, edge.ToDto()));
        }

        await Place(BuildingType.Village, goal.ToDto());
    }

    /// <summary>The corners that Ann can build her way to, the nearest first.</summary>
    private static IEnumerable<(NodeCoordinateModel Corner, RoadCoordinateModel[] Way)> WaysOut(
        TessavenStateModel state, List<MapRoadModel> places)
    {
        // Every built corner counts as seen from the start, so a way never runs through anyone's
        // building, Ann's own included.
        var seen = state.Buildings.Select(building => building.NodeCoordinate).ToHashSet();
        var open = new Queue<(NodeCoordinateModel Corner, RoadCoordinateModel[] Way)>();
        // Each of Ann's buildings is a starting point with an empty way. Her existing roads are
        // not, so every way begins at a building.
        state.GetPlayerById(Ann).Buildings.ForEach(building => open.Enqueue((building.NodeCoordinate, [])));
        // The queue is first in, first out, so corners one edge away come before those two edges
        // away, and the first way to reach a corner is a shortest one.
        while (open.TryDequeue(out var reach))
        {
            yield return reach;
            // The var pattern always matches and only names the far corner; Add is the real test,
            // false for a corner already reached. Edges that carry a piece are passed over, even
            // Ann's.
            foreach (var edge in places.At(reach.Corner))
                if (edge.IsEmpty && edge.Coordinates.OtherEnd(reach.Corner) is var next && seen.Add(next))
                    open.Enqueue((next, [.. reach.Way, edge.Coordinates]));
        }
    }

    private async Task LetTheBarbariansLand()
    {
        // Seven Barbarian faces take the barbarians from the start to a landing.
        for (var step = 0; step < 7; step++)
            await ThrowNextTurn(DiceEventType.Barbarian);
    }

    /// <summary>
    /// Must be called on Ann's turn: the first completion passes it to Ben, the second brings it
    /// back, and only then does Ann throw. With a third active player the throw would come out of
    /// turn.
    /// </summary>
    private async Task ThrowNextTurn(DiceEventType face)
    {
        await Do(engine => engine.PlayerRoundComplete());
        await Do(engine => engine.PlayerRoundComplete());
        await Do(_ => _match.Throw(Ann, 1, 1, face));
    }

    /// <summary>
    /// Refills first so that cost cannot narrow the offer. The caller reads the answer with Last,
    /// which works only while no newer event of that type has been sent.
    /// </summary>
    private async Task Offer(BuildingType kind)
    {
        await Refill();
        await Ask(engine => engine.GetAvailableBuildingPlace(Ann, Building(kind).BuildingId));
    }

    private Task Place(BuildingType kind, NodeCoordinateDto corner) =>
        Do(engine => engine.PlaceBuilding(Ann, Building(kind).BuildingId, corner));

    private Task Refill() => _match.SetHand(Ann, (Wool, 10), (Wood, 10), (Ore, 10), (Wheat, 10), (Clay, 10), (Paper, 10));

    private Task Do(Func<ITessavenLogicManager, Task> action) => _match.AssertTaken(action);

    private Task Ask(Func<ITessavenLogicManager, Task> question) => _match.AssertAnswered(question);

    private IEnumerable<(Type, Tag)> Heard(Func<SentEvent, bool> by) =>
        _match.Host.Sent.Where(by).Select(sent => (sent.Event.GetType(), sent.Tag));

    /// <summary>
    /// Duplicates are dropped and the names sorted, so the comparison ignores how often and in what
    /// order events came. Joining type and tag keeps one event under two tags as two entries.
    /// </summary>
    private static List<string> Names(IEnumerable<(Type Event, Tag Tag)> events) =>
        [.. events.Select(sent => $"{sent.Event.Name} as {sent.Tag}").Distinct().Order()];
}
