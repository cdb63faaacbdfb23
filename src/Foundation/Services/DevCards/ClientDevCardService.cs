using Essentials.Tools.Commands;
using Foundation.Common.Notices;
using Foundation.Domain.GameConfig;
using Foundation.Game;
using Foundation.Services.Localization;
using SharedMeta.Enums;
using Tessaven.Platform.Loop;
using TessavenGameplay.Core;
using TessavenGameplay.Extensions.DevCards;
using TessavenGameplay.Extensions.DevCards.Actions;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Map;
using TessavenGameplay.Services;

namespace Foundation.Services.DevCards;

public interface IClientDevCardService
{
    void Initialize();

    /// <summary>
    /// Plays a card of the local player, after asking for its choice. A card that the rules would refuse says why and stays.
    /// </summary>
    void UseDevCard(DevCardModel devCard);
}

public sealed partial class ClientDevCardService(
    IClientGameService game,
    IGameMapService map,
    IGameMetaDataService metaData,
    IGameController controller,
    ITessavenConfigService rulesConfig,
    ITessavenJsonSerializer json,
    ICommandsProvider commands,
    Lazy<IDevCardPickers> pickers,
    PlayerNotices notices) : IClientDevCardService
{
    /// <summary>
    /// The cards that the rules refuse when they cannot be used: two by their own check, two for want of anything to
    /// choose. Every other card is played as far as it goes.
    /// </summary>
    private static readonly HashSet<DevCardActionType> RefusesWhenUnusable =
    [
        DevCardActionType.MasterMerchant,
        DevCardActionType.Raze,
        DevCardActionType.Siege,
        DevCardActionType.Deserter,
    ];

    private DevCardAction? _rules;

    public void Initialize() => commands.AddReceiver(this);

    public void UseDevCard(DevCardModel devCard)
    {
        if (metaData.GetDevCardByGuid(devCard.ConfigId) is { } card)
            Play(devCard.Id, card).Forget();
    }

    private async Task Play(Guid cardId, DevCardConfig card)
    {
        var rules = await Rules();
        var state = MatchAsTheRulesSeeIt();
        if (RefusesWhenUnusable.Contains(card.ActionType)
            && !rules.CanUse(state, game.MyPlayer!, card.ActionType, out var reason))
            notices.Post(new Notice(LocalizationProvider.GetDevCardString("refusal_title"), DevCardRefusals.Translate(reason)));
        else
            Choose(card, rules, state, choice =>
                controller.UseDevCard(cardId, choice is null ? "" : json.SerializeToString(choice)).Forget());
    }

    private async Task<DevCardAction> Rules() => _rules ??= await DevCardAction.For(await rulesConfig.GetConfig());

    private void Choose(DevCardConfig card, DevCardAction rules, TessavenStateModel state, Action<object?> play)
    {
        var me = game.MyPlayer!;
        switch (card.ActionType)
        {
            case DevCardActionType.ResourceMonopoly or DevCardActionType.CommodityMonopoly:
                pickers.Value.PickResource(card, rules.MonopolyResources(card.ActionType), resourceId => play(resourceId));
                break;
            case DevCardActionType.Inventor:
                pickers.Value.PickTwoHexes(card, rules.InventorHexes(state), (first, second) =>
                    play(new InventorChoice(first, second)));
                break;
            case DevCardActionType.Siege:
                pickers.Value.PickHex(card, rules.SiegeHexes(state, me), hexId => play(hexId));
                break;
            case DevCardActionType.Bishop:
                pickers.Value.PickRaid(card, rules.BishopHexes(state, me), hexId => play(hexId));
                break;
            case DevCardActionType.Deserter:
                pickers.Value.PickPlayer(card, rules.DeserterVictims(state, me), victim => play(victim.PlayerId));
                break;
            case DevCardActionType.Raze:
                pickers.Value.PickCity(card, rules.RazeTargets(state, me), city => play(city.Id));
                break;
            case DevCardActionType.Vandal:
                pickers.Value.PickRoad(card, rules.VandalTargets(state, me), road => play(road.RoadCoordinateModel.ToDto()));
                break;
            default:
                play(null);
                break;
        }
    }

    private TessavenStateModel MatchAsTheRulesSeeIt()
    {
        var board = map.MapModel.Copy();
        foreach (var hex in board.Hexes)
        {
            hex.IsImmune = game.ImmuneHexes.Contains(hex.Id);
            hex.HasRaid = game.BesiegedHexes.Contains(hex.Id) || game.Players.Any(player => player.Raid?.HexId == hex.Id);
        }

        return new TessavenStateModel
        {
            GameOptions = game.GameOptions,
            GameMap = new GameMapModel { MapModel = board, Nodes = [.. map.Nodes] },
            Players = [.. game.Players],
            Buildings = [.. game.Players.SelectMany(player => player.Buildings)],
            Roads = [.. game.Players.SelectMany(player => player.Roads)],
            Bridges = [.. game.Players.SelectMany(player => player.Bridges)],
            Metropolises = new(game.Metropolises),
        };
    }
}
