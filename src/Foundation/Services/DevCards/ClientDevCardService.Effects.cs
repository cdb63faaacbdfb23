using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Newtonsoft.Json;
using SharedMeta.Enums;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Extensions.DevCards;
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.Services.DevCards;

// Takes a played card out of its hand, and applies to the client's copy what no other event reports of its effect.
public sealed partial class ClientDevCardService : ICommandReceiver<DevCardUsedCmd>
{
    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(DevCardUsedCmd command)
    {
        if (game.GetPlayerById(command.PlayerId) is not { } player || player.RemoveDevCard(command.DevCardId) is not { } card)
            return;

        try
        {
            ApplyEffect(metaData.GetDevCardByGuid(card.ConfigId)?.ActionType, player, command.Payload);
        }
        catch (JsonException)
        {
            // A choice that cannot be read changes nothing more.
        }

        commands.PublishCommand(new PlayerDevCardsChangedUICmd(player.PlayerId));
    }

    private void ApplyEffect(DevCardActionType? kind, GamePlayerModel player, string? payload)
    {
        switch (kind)
        {
            case DevCardActionType.Crane:
                player.RuleModifiers.Add(new CultureCostModifier { CostReduction = DevCardAction.CraneCostReduction });
                break;
            case DevCardActionType.Bishop:
                BishopUsed(player, ReadChoice<Guid>(payload));
                break;
            case DevCardActionType.Siege:
                SiegeUsed(player, ReadChoice<Guid>(payload));
                break;
            case DevCardActionType.Vandal:
                VandalUsed(ReadChoice<RoadCoordinateDto>(payload).ToModel());
                break;
            case DevCardActionType.Inventor:
                InventorUsed(ReadChoice<InventorChoice>(payload));
                break;
            // A spy who found no card to take reports nothing.
            case DevCardActionType.Spy when !string.IsNullOrEmpty(payload):
                SpyUsed(player, ReadChoice<SpyOutcome>(payload));
                break;
        }
    }

    private T ReadChoice<T>(string? payload) =>
        json.DeserializeFromString(payload ?? "", typeof(T)) is T choice ? choice : throw new JsonException("It is empty.");

    private void BishopUsed(GamePlayerModel bishop, Guid hexId)
    {
        if (game.Players.FirstOrDefault(player => player.Raid?.HexId == hexId) is not { Raid: { } raid } raider)
            return;

        raider.Raid = null;
        commands.PublishCommand(new PlayerRemoveRaidCmd(raid));
        commands.PublishCommand(new PlaceImmunityUICmd(bishop.PlayerId, hexId));
    }

    private void SiegeUsed(GamePlayerModel besieger, Guid hexId)
    {
        game.BesiegedHexes.Add(hexId);
        commands.PublishCommand(new SiegePlacedUICmd(besieger.PlayerId, hexId));
    }

    private void VandalUsed(RoadCoordinateModel edge)
    {
        foreach (var owner in game.Players)
        {
            if (owner.Roads.Find(road => road.RoadCoordinateModel == edge) is { } road && owner.Roads.Remove(road))
                commands.PublishCommand(new RoadRemovedUICmd(road));
        }
    }

    private void InventorUsed(InventorChoice choice)
    {
        map.SwapNumbers(choice.FirstHexId, choice.SecondHexId);
        commands.PublishCommand(new HexNumbersSwappedUICmd(choice.FirstHexId, choice.SecondHexId));
    }

    private void SpyUsed(GamePlayerModel spy, SpyOutcome outcome)
    {
        game.GetPlayerById(outcome.VictimId)?.RemoveDevCard(outcome.Card.Id);
        spy.DevCards.Add(outcome.Card.ToModel());
        commands.PublishCommand(new PlayerDevCardsChangedUICmd(outcome.VictimId));
    }
}
