/*
 * Carries out, on the client's copy, what a used development card does. The handler of
 * DevCardUsedCmd removes the card from its owner's hand, looks up its action type and calls the
 * effect that Initialize registered for it, if there is one. Effects that depend on a choice read
 * it from the JSON payload before they change anything. They work through the shared game service
 * and map, and publish commands so that the board follows.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Newtonsoft.Json;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Extensions.DevCards;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;

namespace Foundation.Services.DevCards;

// Takes a played card out of its hand, and applies to the client's copy what no other event reports of its effect.
public sealed partial class ClientDevCardService : ICommandReceiver<DevCardUsedCmd>
{
    /// <summary>What the Crane takes off the price of the player's next culture upgrade.</summary>
    private const int CraneCostReduction = 1;

    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(DevCardUsedCmd command)
    {
        // A card that is not in the hand ends the matter here, so a repeated command does not
        // apply its effect twice.
        if (_gameService.GetPlayerById(command.PlayerId) is not { } player
            || player.RemoveDevCard(command.DevCardId) is not { } card)
            return;

        if (_gameMetaDataService.GetDevCardByGuid(card.ConfigId) is { } config
            && _devCardUsedDelegates.TryGetValue(config.ActionType, out var used))
        {
            // The card is already gone at this point and stays gone, even if the payload turns out
            // to be unreadable.
            try
            {
                used(command);
            }
            catch (JsonException)
            {
                // A choice that cannot be read changes nothing more.
            }
        }

        // Sent after the effect, so the screens also see a card that a spy has just added to this
        // player's hand.
        _commandsProvider.PublishCommand(new PlayerDevCardsChangedUICmd(player.PlayerId));
    }

    /// <summary>
    /// A missing payload is read as empty text. A result that is null or of another type becomes a
    /// JsonException, the one kind that the caller catches.
    /// </summary>
    private T ReadChoice<T>(string? payload) => _jsonSerializer.DeserializeFromString(payload ?? "", typeof(T)) is T choice
        ? choice
        : throw new JsonException("It is empty.");

    private GamePlayerModel PlayerOf(DevCardUsedCmd command) => _gameService.GetPlayerById(command.PlayerId)!;

    /// <summary>
    /// The modifier stays on the player until a culture upgrade arrives and ClientGameService
    /// removes it.
    /// </summary>
    private void CraneUsed(DevCardUsedCmd command) =>
        PlayerOf(command).RuleModifiers.Add(new CultureCostModifier { CostReduction = CraneCostReduction });

    // The raid lifted is another player's against the bishop's player.
    private void BishopUsed(DevCardUsedCmd command)
    {
        var hexId = ReadChoice<Guid>(command.Payload);
        // The pattern keeps the raid in a variable of its own, so it can still be published after
        // the raider's field is cleared.
        if (_gameService.Players.FirstOrDefault(player => player.Raid?.HexId == hexId) is not { Raid: { } raid } raider)
            return;

        raider.Raid = null;
        _commandsProvider.PublishCommand(new PlayerRemoveRaidCmd(raid));
        // ClientGameService receives this and adds the hex to its immune ones.
        _commandsProvider.PublishCommand(new PlaceImmunityUICmd(command.PlayerId, hexId));
    }

    private void SiegeUsed(DevCardUsedCmd command)
    {
        var hexId = ReadChoice<Guid>(command.Payload);
        // Written straight into the game service's set, from which the rules' view later marks the
        // hex as raided.
        _gameService.BesiegedHexes.Add(hexId);
        _commandsProvider.PublishCommand(new SiegePlacedUICmd(command.PlayerId, hexId));
    }

    private void VandalUsed(DevCardUsedCmd command)
    {
        var edge = ReadChoice<RoadCoordinateDto>(command.Payload).ToModel();
        foreach (var owner in _gameService.Players)
        {
            // The road may belong to any player, and only a road that was really removed is
            // reported. Bridges are not searched.
            if (owner.Roads.Find(road => road.RoadCoordinateModel == edge) is { } road && owner.Roads.Remove(road))
                _commandsProvider.PublishCommand(new RoadRemovedUICmd(road));
        }
    }

    private void InventorUsed(DevCardUsedCmd command)
    {
        var choice = ReadChoice<InventorChoice>(command.Payload);
        // The numbers change on the shared map before the command goes out, so a screen that reads
        // the map finds the new ones.
        _map.SwapNumbers(choice.FirstHexId, choice.SecondHexId);
        _commandsProvider.PublishCommand(new HexNumbersSwappedUICmd(choice.FirstHexId, choice.SecondHexId));
    }

    // A spy who found no card to take reports nothing.
    private void SpyUsed(DevCardUsedCmd command)
    {
        if (string.IsNullOrEmpty(command.Payload))
            return;

        var outcome = ReadChoice<SpyOutcome>(command.Payload);
        // The victim may have left, and then only the spy's hand changes. The spy's side is
        // announced by the handler that called this.
        _gameService.GetPlayerById(outcome.VictimId)?.RemoveDevCard(outcome.Card.Id);
        PlayerOf(command).DevCards.Add(outcome.Card.ToModel());
        _commandsProvider.PublishCommand(new PlayerDevCardsChangedUICmd(outcome.VictimId));
    }
}
