using Newtonsoft.Json;
using Tessaven.LocalServer.Realtime;
using TessavenGameplay.Core;
using TessavenGameplay.Logics;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using static Tessaven.LocalServer.Realtime.OperationRefusedException;

namespace Tessaven.LocalServer.Matches;

/// <summary>Hands a player's operation to the engine, after the checks that the engine leaves to a client it trusts.</summary>
internal sealed class Referee(ITessavenLogicManager engine, MatchRoom room, bool allowCheats, ILogger log)
{
    public async Task PlayAsync(Guid playerId, BaseOperation operation, bool hasTurn)
    {
        if (operation is PublishCheatOperation)
            RequireAllowed(allowCheats, "This server was started without cheats.");
        var refusal = await HostChecks.RefusalAsync(engine, playerId, HostChecks.KindOf(operation), hasTurn);
        RequireAllowed(refusal is null, refusal!);

        // The engine shows a returning player their throw again; our rejoin picture has shown it already.
        if (operation is ThrowDiceOperation)
        {
            var state = await engine.GetTessavenStateAsync();
            RequireAllowed(state.TessavenStateType != TessavenStateType.PlayerRound || !state.HasThrown, "You have thrown already.");
        }

        RequireAllowed(await TakesEffectAsync(playerId, operation), "The match does not allow that move now.");
    }

    // The engine turns a move down by doing nothing: a move that was taken is told to the room or changes the match, and a
    // question that was taken is answered.
    private async Task<bool> TakesEffectAsync(Guid playerId, BaseOperation operation)
    {
        var (before, told) = (Describe(await engine.GetTessavenStateAsync()), room.Told);
        await PerformNamed(playerId, operation);
        if (IsQuestion(operation))
            return room.Told != told;
        return room.Told.ToRoom != told.ToRoom || Describe(await engine.GetTessavenStateAsync()) != before;
    }

    private static bool IsQuestion(BaseOperation operation) => operation is GetAvailableBuildingPlacesOperation
        or GetAutoTradeDataOperation or GetAvailableRaidPlacesOperation or GetPlayerRaidedPlacesOperation;

    private static string Describe(TessavenStateModel state) => JsonConvert.SerializeObject(state);

    // The engine finds what a move names by throwing where it is missing; that is the client's mistake, not ours.
    private async Task PerformNamed(Guid playerId, BaseOperation operation)
    {
        try
        {
            await Perform(playerId, operation);
        }
        // A cheat's payload is the client's to write, and some kinds of cheat play nothing in a match.
        catch (Exception error) when (operation is PublishCheatOperation && error is JsonException or NotImplementedException)
        {
            log.LogInformation("A cheat of {Player} could not be played: {Reason}", playerId, error.GetType().Name);
            throw new OperationRefusedException(OperationErrorType.Failure, "That cheat cannot be played in this match.");
        }
        catch (Exception error) when (error is ArgumentException or InvalidDataException)
        {
            log.LogInformation(
                "{Move} of {Player} named what the match does not have: {Reason}", operation.GetType().Name, playerId, error.Message);
            throw new OperationRefusedException(OperationErrorType.NotFound, "The move names something that is not in the match.");
        }
    }

    private static void RequireAllowed(bool condition, string message) =>
        Require(condition, OperationErrorType.OperationNotAllowed, message);

    private Task Perform(Guid playerId, BaseOperation operation) => operation switch
    {
        ThrowDiceOperation => engine.ThrowDice(playerId),
        PlayerRoundCompleteOperation => engine.PlayerRoundComplete(),
        GetAvailableBuildingPlacesOperation query => engine.GetAvailableBuildingPlace(playerId, query.BuildingConfigId),
        PlaceBuildingOperation place => engine.PlaceBuilding(playerId, place.BuildingConfigId, place.Coordinate),
        PlaceRoadOperation place => engine.PlaceRoad(playerId, place.Coordinate),
        PlaceBridgeOperation place => engine.PlaceBridge(playerId, place.Coordinate),
        ResourceTradeOperation trade => engine.ResourceTrade(playerId, trade.Trading),
        ResourceMultiTradeOperation trade => engine.ResourceMultiTrade(playerId, trade.Trading),
        GetAutoTradeDataOperation query => engine.GetAutoTradeData(query.RequiredResources.ToModels()),
        ResourceDiscardOperation discard => engine.ResourceDiscard(playerId, discard.Resources),
        UpgradeCultureOperation upgrade => engine.UpgradeCulture(playerId, upgrade.CultureType),
        UseDevCardOperation card => engine.UseDevCard(playerId, card.DevCardId, card.PayloadJson),
        UpgradeMilitaryOperation => engine.UpgradeMilitary(playerId),
        GetAvailableRaidPlacesOperation => engine.GetAvailableRaidPlaces(playerId),
        PlaceRaidOperation { Raid: var raid } =>
            engine.PlaceRaid(new RaidDto { SenderId = playerId, HexId = raid.HexId, ReceiverId = raid.ReceiverId }),
        GetPlayerRaidedPlacesOperation => engine.GetPlayerRaidedPlaces(playerId),
        RemoveRaidManuallyOperation removal => engine.RemoveRaidManually(playerId, removal.HexId),
        PublishCheatOperation cheat => engine.PublishCheat(cheat.Type, cheat.Payload),
        _ => throw new ArgumentException($"{operation.GetType().Name} is not a move.", nameof(operation)),
    };
}
