/*
 * Plays the local player's development cards. UseDevCard finds the card's action type and either
 * sends the card straight to the game controller or starts a delegate that first checks it or asks
 * for a choice. The bishop has its own path; the other registered cards go through Play, which has
 * the rules judge a view of the match built from the client's copy, then posts a refusal or opens
 * a picker. The choice is sent as JSON. The copy itself changes only when DevCardUsedCmd comes
 * back.
 */
using Essentials.Tools.Commands;
using Foundation.Common.Notices;
using Foundation.Domain.Application.Commands;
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
    /// <summary>
    /// Must run before the first card is played: without the delegates that it registers, cards
    /// would be sent with no check and no choice.
    /// </summary>
    void Initialize();

    /// <summary>
    /// Plays a card of the local player, after asking for its choice. A card that the rules would refuse says why and stays.
    /// </summary>
    void UseDevCard(DevCardModel devCard);
}

/// <summary>Plays the current card after the choice or the check that it needs.</summary>
public delegate void UseDevCardDelegate();

/// <summary>Applies to the client's copy what the played card changes and no other event reports.</summary>
public delegate void DevCardUsedDelegate(DevCardUsedCmd command);

public sealed partial class ClientDevCardService : IClientDevCardService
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

    /// <summary>The cards besides the bishop whose choice is made before they are played.</summary>
    private static readonly HashSet<DevCardActionType> ChosenFirst =
    [
        DevCardActionType.ResourceMonopoly,
        DevCardActionType.CommodityMonopoly,
        DevCardActionType.Inventor,
        DevCardActionType.Siege,
        DevCardActionType.Deserter,
        DevCardActionType.Raze,
        DevCardActionType.Vandal,
    ];

    private readonly IClientGameService _gameService;
    private readonly IGameMetaDataService _gameMetaDataService;
    private readonly IGameController _gameController;
    private readonly ICommandsProvider _commandsProvider;
    private readonly ITessavenJsonSerializer _jsonSerializer;
    /// <summary>
    /// Action types without an entry here are played at once with an empty payload.
    /// </summary>
    private readonly Dictionary<DevCardActionType, UseDevCardDelegate> _devCardDelegates = [];
    private readonly Dictionary<DevCardActionType, DevCardUsedDelegate> _devCardUsedDelegates = [];
    /// <summary>
    /// Hands the card to delegates that take no parameter. They read it at once and keep their own
    /// reference, since the next card played overwrites it.
    /// </summary>
    private DevCardModel? _currentDevCard;

    // The rules judge the choices and refusals of the cards on their own view of the match; the pickers ask the player.
    private readonly IGameMapService _map;
    private readonly ITessavenConfigService _rulesConfig;
    /// <summary>
    /// Lazy, so the pickers are created at the first pick and not along with this service.
    /// </summary>
    private readonly Lazy<IDevCardPickers> _pickers;
    private readonly PlayerNotices _notices;
    /// <summary>
    /// Stays null until a checked card is first played; Rules fills it.
    /// </summary>
    private DevCardAction? _rules;

    public ClientDevCardService(
        IClientGameService gameService, IGameMapService map, IGameMetaDataService gameMetaDataService,
        IGameController gameController, ITessavenConfigService rulesConfig, ITessavenJsonSerializer jsonSerializer,
        ICommandsProvider commandsProvider, Lazy<IDevCardPickers> pickers, PlayerNotices notices)
    {
        (_gameService, _gameMetaDataService, _gameController) = (gameService, gameMetaDataService, gameController);
        (_commandsProvider, _jsonSerializer) = (commandsProvider, jsonSerializer);
        (_map, _rulesConfig, _pickers, _notices) = (map, rulesConfig, pickers, notices);
    }

    public void Initialize()
    {
        _devCardDelegates[DevCardActionType.Bishop] = UseBishop;
        // The two sets overlap in Raze, Siege and Deserter. Their union has 8 kinds: the 7 with a
        // choice and MasterMerchant, which is checked but asks for nothing here.
        foreach (var kind in ChosenFirst.Union(RefusesWhenUnusable))
            _devCardDelegates[kind] = UseChecked;

        // These six change something that the copy would otherwise miss; for other types the
        // receiver only takes the card out of the hand.
        _devCardUsedDelegates[DevCardActionType.Bishop] = BishopUsed;
        _devCardUsedDelegates[DevCardActionType.Crane] = CraneUsed;
        _devCardUsedDelegates[DevCardActionType.Siege] = SiegeUsed;
        _devCardUsedDelegates[DevCardActionType.Vandal] = VandalUsed;
        _devCardUsedDelegates[DevCardActionType.Inventor] = InventorUsed;
        _devCardUsedDelegates[DevCardActionType.Spy] = SpyUsed;
        // Registered last, when the effects are in place, so that no used card arrives before its
        // handler is known.
        _commandsProvider.AddReceiver(this);
    }

    public void UseDevCard(DevCardModel devCard)
    {
        // A card without a known configuration is ignored, as its action type cannot be told.
        if (_gameMetaDataService.GetDevCardByGuid(devCard.ConfigId) is not { } card)
            return;

        if (_devCardDelegates.TryGetValue(card.ActionType, out var play))
        {
            // Must be set before the call, because the delegate reads the card from this field.
            _currentDevCard = devCard;
            play();
        }
        else
        {
            // The card stays in the hand for now; the receiver removes it when the use is reported
            // back.
            _gameController.UseDevCard(devCard.Id, "").Forget();
        }
    }

    // The board shows the raids against the player, also when there is none, and plays the card on the one confirmed.
    private void UseBishop()
    {
        var (bishop, me) = (_currentDevCard!, _gameService.MyPlayer!);
        // Collects the hexes of raids aimed at the local player. The list may be empty, and the
        // picker is opened all the same.
        var raidedHexes = _gameService.Players
            .Where(player => player != me && player.Raid?.ReceiverId == me.PlayerId)
            .Select(player => player.Raid!.HexId)
            .ToList();
        // The callback captures this bishop and does not go back to _currentDevCard, which may
        // have changed by the time the player confirms.
        _pickers.Value.PickRaid(
            _gameMetaDataService.GetDevCardByGuid(bishop.ConfigId)!, raidedHexes, hexId => OnBishopRaidSelected(bishop, hexId));
    }

    // The card of that pick, also if another has been played meanwhile.
    private void OnBishopRaidSelected(DevCardModel bishop, Guid hexId) =>
        _gameController.UseDevCard(bishop.Id, _jsonSerializer.SerializeToString(hexId)).Forget();

    private void UseChecked()
    {
        // Read before Play starts waiting, so a card played in the meantime cannot take this one's
        // place.
        var devCard = _currentDevCard!;
        Play(devCard.Id, _gameMetaDataService.GetDevCardByGuid(devCard.ConfigId)!).Forget();
    }

    private async Task Play(Guid cardId, DevCardConfig card)
    {
        var rules = await Rules();
        // Built after the rules are loaded, so the wait for them does not leave the view out of
        // date.
        var state = MatchAsTheRulesSeeIt();
        // Only the four kinds in RefusesWhenUnusable are put to CanUse; the others go straight to
        // Choose. A refused card is never sent, and the player is shown the translated reason.
        if (RefusesWhenUnusable.Contains(card.ActionType)
            && !rules.CanUse(state, _gameService.MyPlayer!, card.ActionType, out var reason))
            _notices.Post(new Notice(LocalizationProvider.GetDevCardString("refusal_title"), DevCardRefusals.Translate(reason)));
        else
            Choose(card, rules, state, choice =>
                _gameController.UseDevCard(cardId, choice is null ? "" : _jsonSerializer.SerializeToString(choice)).Forget());
    }

    /// <summary>
    /// Loaded at the first need and then kept. If loading fails the field stays null, so the next
    /// card tries again.
    /// </summary>
    private async Task<DevCardAction> Rules() => _rules ??= await DevCardAction.For(await _rulesConfig.GetConfig());

    /// <summary>
    /// Opens the picker that fits the card and passes the answer to play. The form of the choice is
    /// a contract with the effects that read it back: a hex id for Siege, an InventorChoice for
    /// Inventor, road coordinates for Vandal.
    /// </summary>
    private void Choose(DevCardConfig card, DevCardAction rules, TessavenStateModel state, Action<object?> play)
    {
        var me = _gameService.MyPlayer!;
        switch (card.ActionType)
        {
            case DevCardActionType.ResourceMonopoly or DevCardActionType.CommodityMonopoly:
                // The rules decide which resources fit which monopoly, so both kinds share this
                // case.
                _pickers.Value.PickResource(card, rules.MonopolyResources(card.ActionType), resourceId => play(resourceId));
                break;
            case DevCardActionType.Inventor:
                _pickers.Value.PickTwoHexes(card, rules.InventorHexes(state), (first, second) =>
                    play(new InventorChoice(first, second)));
                break;
            case DevCardActionType.Siege:
                _pickers.Value.PickHex(card, rules.SiegeHexes(state, me), hexId => play(hexId));
                break;
            case DevCardActionType.Deserter:
                _pickers.Value.PickPlayer(card, rules.DeserterVictims(state, me), victim => play(victim.PlayerId));
                break;
            case DevCardActionType.Raze:
                _pickers.Value.PickCity(card, rules.RazeTargets(state, me), city => play(city.Id));
                break;
            case DevCardActionType.Vandal:
                // Sends the coordinates and not the road itself; VandalUsed turns them back into a
                // model and looks for the road that lies there.
                _pickers.Value.PickRoad(card, rules.VandalTargets(state, me), road => play(road.RoadCoordinateModel.ToDto()));
                break;
            default:
                // MasterMerchant ends up here: it has passed its check, and a null choice is sent
                // as an empty payload.
                play(null);
                break;
        }
    }

    private TessavenStateModel MatchAsTheRulesSeeIt()
    {
        // The marks below are written on a copy, since they serve the rules alone and the map
        // service keeps using its own model.
        var board = _map.MapModel.Copy();
        foreach (var hex in board.Hexes)
        {
            hex.IsImmune = _gameService.ImmuneHexes.Contains(hex.Id);
            // A hex counts as raided through a siege card as well as through a player's raid,
            // which are stored in different places.
            hex.HasRaid = _gameService.BesiegedHexes.Contains(hex.Id)
                          || _gameService.Players.Any(player => player.Raid?.HexId == hex.Id);
        }

        // The lists are new, but the players and pieces in them are the live objects of the
        // client's copy. A rule that wrote to them would change the match on the screen, so this
        // view is for reading only.
        return new TessavenStateModel
        {
            GameOptions = _gameService.GameOptions,
            GameMap = new GameMapModel { MapModel = board, Nodes = [.. _map.Nodes] },
            Players = [.. _gameService.Players],
            Buildings = [.. _gameService.Players.SelectMany(player => player.Buildings)],
            Roads = [.. _gameService.Players.SelectMany(player => player.Roads)],
            Bridges = [.. _gameService.Players.SelectMany(player => player.Bridges)],
            Metropolises = new(_gameService.Metropolises),
        };
    }
}
