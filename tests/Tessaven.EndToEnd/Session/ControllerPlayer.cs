/*
 * Automates one player of a match by sending controller commands and listening for the commands
 * that come back. PlayUntil repeats PlayTurn, which throws the dice, settles an owed discard,
 * takes a windfall, tries the possible actions in random order and ends the round. Nearly
 * everything goes through Act, which sends, waits for the operation results, requires success and
 * compares the copy. Offers of building places arrive in the lists filled by game.Heard, so a step
 * asks first and then reads the latest entry. Once an ending has been heard, Act sends nothing
 * more.
 */
using Foundation.Domain.Application.Commands;
using Foundation.Domain.GameConfig;
using Foundation.Game;
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using Foundation.Services;
using Foundation.Services.DevCards;
using Newtonsoft.Json;
using Tessaven.Platform.Loop;
using Tessaven.Tools.Headless;
using TessavenGameplay.Cheat.Models;
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.Services;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.Session;

/// <summary>
/// Plays a match through the controller, trying whatever the copy's checks allow, and checks the copy after each action.
/// </summary>
internal sealed class ControllerPlayer(HeadlessGame game, Random random)
{
    private const int CardsForOne = 3;

    private readonly IClientGameService _match = game.Match;
    private readonly IGameMetaDataService _content = game.Get<IGameMetaDataService>();
    /// <summary>
    /// The lists from Heard grow while the match runs. Entries stay until this class removes them,
    /// so readers either take the last one or clear the list before they ask.
    /// </summary>
    private readonly List<OperationResultCmd> _results = game.Heard<OperationResultCmd>();
    private readonly List<PlayerDiceSevenRollCmd> _discardsOwed = game.Heard<PlayerDiceSevenRollCmd>();
    private readonly List<AvailableHousesCmd> _corners = game.Heard<AvailableHousesCmd>();
    private readonly List<AvailableWallsCmd> _walls = game.Heard<AvailableWallsCmd>();
    private readonly List<AvailableRoadsCmd> _roads = game.Heard<AvailableRoadsCmd>();
    private readonly List<AvailableBridgesCmd> _bridges = game.Heard<AvailableBridgesCmd>();
    private readonly List<AvailableRaidPlacesCmd> _raidPlaces = game.Heard<AvailableRaidPlacesCmd>();
    private DevCardAction? _cardRules;

    public List<GameCompleteCmd> Endings { get; } = game.Heard<GameCompleteCmd>();

    /// <summary>
    /// Read anew at each use, so the steps see the holdings left by the action before.
    /// </summary>
    private GamePlayerModel Me => _match.MyPlayer!;

    private bool IsOver => Endings.Count > 0;

    /// <summary>
    /// The condition is never met, so only a heard ending stops the play.
    /// </summary>
    public Task PlayToTheEnd() => PlayUntil(() => false);

    /// <summary>Stops at the start of one of the player's turns.</summary>
    public async Task PlayUntil(Func<bool> isFarEnough)
    {
        await game.FinishSetup();
        while (!IsOver && !game.Host.Run(isFarEnough))
        {
            await PlayTurn();
            // Waits out the other players' rounds, with a longer limit because several of them may
            // pass.
            await game.Until(() => IsOver || _match.IsMyPlayerRound, seconds: 600);
        }
    }

    private async Task PlayTurn()
    {
        await Act(controller => controller.ThrowDice());
        // RemoveAll both tells whether a discard is owed and clears it, so it is not paid again
        // next turn. Half the hand is rounded down: of 9 cards 4 go, taken from the most plentiful
        // kinds.
        if (_discardsOwed.RemoveAll(_ => true) > 0)
            await Act(controller =>
                controller.ResourcesDiscard(new() { DiscardedCards = [.. Cards(Me.HandSize / 2).Select(One)] }));

        // A windfall each turn brings the dearer actions within reach, and the end nearer.
        var windfall = new ModifyResourceCheat(Any(_content.Resources.Where(kind => !kind.IsRandom)).Id, 3);
        await Act(controller => controller.PublishCheat(CheatType.ModifyResource, JsonConvert.SerializeObject(windfall)));

        Func<Task>[] steps =
        [
            () => Build(BuildingType.Village), () => Build(BuildingType.City), () => Build(BuildingType.CityWall),
            () => Build(BuildingType.Road), () => Build(BuildingType.Bridge), RaiseCulture, RaiseMilitary, Raid, DriveOffRaid,
            Trade, UseCard,
        ];
        // The order comes from the given Random, so a turn may spend its resources on different
        // actions first.
        random.Shuffle(steps);
        // Where is evaluated lazily, so the ending is looked for before each step and not just
        // once.
        foreach (var step in steps.Where(_ => !IsOver))
            await step();
        await Act(controller => controller.PlayerRoundComplete(), isChecked: false);

        // The clock has stood still, so the next player has not yet had the time to trade.
        if (!IsOver)
            await game.AssertMoversHoldingsAreTrue();
    }

    /// <summary>
    /// Asks for the places of one building type and builds on an offered one. Act returns only
    /// after the operation result, and the offer is then read as the last entry of its list. An
    /// empty offer builds nothing.
    /// </summary>
    private async Task Build(BuildingType type)
    {
        if (!_match.CanBuild(type))
            return;

        var configId = _content.GetBuildingByType(type).Id;
        await Act(controller => controller.GetAvailableBuildingPlace(configId));
        if (type == BuildingType.Road && _roads[^1].AvailableRoads is [_, ..] roads)
            await Act(() => game.Do<IGameController>(controller => controller.PlaceRoad(Any(roads))));
        else if (type == BuildingType.Bridge && _bridges[^1].AvailableBridges is [_, ..] bridges)
            await Act(() => game.Do<IGameController>(controller => controller.PlaceBridge(Any(bridges))));
        else if (type == BuildingType.CityWall && _walls[^1].Buildings is [var city, ..])
            await Act(controller => controller.PlaceBuilding(configId, city.NodeCoordinate));
        else if (type is BuildingType.Village or BuildingType.City)
            await TakeOfferedCorner();
    }

    /// <summary>
    /// The config id comes from the offer and not from a caller, because a culture upgrade can
    /// bring a corner offer too.
    /// </summary>
    private Task TakeOfferedCorner() => _corners[^1] is { AvailableHouses: [var corner, ..] } offer
        ? Act(controller => controller.PlaceBuilding(offer.BuildingConfigId, corner))
        : Task.CompletedTask;

    private async Task RaiseCulture()
    {
        // The filter runs track by track, so each upgrade is judged by what the earlier ones have
        // left.
        foreach (var track in Enum.GetValues<TessavenCultureType>().Where(_match.CanUpgradeCulture))
        {
            // Cleared so that a corner found afterwards belongs to this upgrade. An older offer
            // would otherwise be taken for a new one.
            _corners.Clear();
            await Act(controller => controller.UpgradeCulture(track));
            if (_corners.Count > 0)
                await TakeOfferedCorner();
        }
    }

    private Task RaiseMilitary() =>
        _match.CanUpgradeMilitary() ? Act(controller => controller.UpgradeMilitary()) : Task.CompletedTask;

    private async Task Raid()
    {
        if (Me.MilitaryPower < 2)
            return;

        await Act(controller => controller.GetAvailableRaidPlaces());
        if (_raidPlaces[^1].AvailableHexes is not [var hexId, ..])
            return;

        // The raid needs a receiver, so the first other player with a building at the offered hex
        // is named. First throws if there is none.
        var victim = _match.Players.First(player => player != Me && player.HasBuildingAt(hexId));
        await Act(controller =>
            controller.PlaceRaid(new RaidModel { HexId = hexId, SenderId = Me.PlayerId, ReceiverId = victim.PlayerId }));
    }

    private Task DriveOffRaid() =>
        Me.MilitaryPower > 0 && _match.Players.FirstOrDefault(other => other.Raid?.ReceiverId == Me.PlayerId) is { } raider
            ? Act(controller => controller.RemoveRaidManually(raider.Raid!.HexId))
            : Task.CompletedTask;

    /// <summary>
    /// Trades only from 7 cards up, since 2 * 3 = 6 is not enough, and gives the three from the
    /// most plentiful kinds.
    /// </summary>
    private Task Trade() => Me.HandSize > 2 * CardsForOne ? Buy([.. Cards(CardsForOne)]) : Task.CompletedTask;

    private async Task UseCard()
    {
        if (Me.DevCards is not [var card, ..])
            return;

        var marker = _content.TradingConfig.DevCard.Id;
        // About one time in four the card is given away in a trade, together with two markers,
        // instead of being played.
        if (random.Next(4) == 0)
        {
            await Buy([card.Id, marker, marker]);
            return;
        }

        // Like a player who knows the rules, it plays no card that they would refuse.
        _cardRules ??= await DevCardAction.For(await game.Get<ITessavenConfigService>().GetConfig());
        var (state, kind) = (await game.EngineState(), _content.GetDevCardByGuid(card.ConfigId)!.ActionType);
        // The rules are asked with the engine's state and not with the client's copy.
        if (!_cardRules.CanUse(state, state.GetPlayerById(Me.PlayerId), kind, out _))
            return;

        game.Do<IClientDevCardService>(cards => cards.UseDevCard(card));
        // This call bypasses Act, so success is recognised by the card leaving the hand, or by the
        // match ending.
        await game.Until(() => IsOver || Me.FindDevCard(card.Id) is null);
        await Check();
    }

    private Task Buy(List<Guid> given)
    {
        // Wants the kind held least among those not given: with 4, 1 and 0 of the remaining kinds,
        // the one with 0.
        var wanted = _content.UIGameHudConfig.Resources.Except(given).MinBy(Me.AmountOf);
        return Act(controller =>
            controller.ResourceTrade(new ResourceTradingModel { GiveResources = given, ReceiveResource = wanted }));
    }

    /// <summary>
    /// The controller's task is not awaited here. The outcome is learned from the operation results
    /// in the overload below.
    /// </summary>
    private Task Act(Func<IGameController, Task> action, bool isChecked = true) =>
        Act(() => game.Do<IGameController>(controller => action(controller).Forget()), isChecked);

    private async Task Act(Action send, bool isChecked = true)
    {
        if (IsOver)
            return;

        // Must come before sending, or a result of the previous action would end the wait at once.
        _results.Clear();
        send();
        // With a local match the wait ends straight away, whether or not a result has been heard.
        await game.Until(() => game.LocalMatch is not null || _results.Count > 0);
        Assert.DoesNotContain(_results, result => !result.Event.IsSuccess);
        if (isChecked)
            await Check();
    }

    private Task Check() => IsOver ? Task.CompletedTask : game.AssertCopyIsTrue();

    private static ResourceWithAmountModel One(Guid resourceId) => new(resourceId, 1);

    /// <summary>
    /// Lists single cards, the most plentiful kind first: from holdings of 4, 2 and 1, Cards(3)
    /// yields three of the first kind.
    /// </summary>
    private IEnumerable<Guid> Cards(int count) => Me.Resources
        .OrderByDescending(kind => kind.Amount)
        .SelectMany(kind => Enumerable.Repeat(kind.ResourceId, kind.Amount))
        .Take(count);

    /// <summary>
    /// The choices must not be empty, as GetItems throws when it has nothing to draw from.
    /// </summary>
    private T Any<T>(IEnumerable<T> choices) => random.GetItems(choices.ToArray(), 1)[0];
}
