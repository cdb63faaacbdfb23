using TessavenGameplay.Extensions.DevCards;

namespace TessavenGameplay.Logics.Implementations;

public sealed class DevCardLogic : BaseLogic, IDevCardLogic
{
    private readonly TessavenCultureType[] _cultureTypes = Enum.GetValues<TessavenCultureType>();
    private readonly Dictionary<TessavenCultureType, DevCardsDeck> _decks = [];
    private IRandomLogic _random = null!;
    private IPlayersLogic _players = null!;
    private ITessavenJsonSerializer _json = null!;
    private DevCardRules _rules = null!;
    private DevCardAction _devCardAction = null!;

    public async Task UseDevCard(TessavenStateModel state, Guid playerId, Guid devCardId, string? payload)
    {
        var player = await _players.CurrentPlayer(state);
        if (player.PlayerId != playerId)
        {
            Refuse(state, "It is not your turn.");
        }
        else if (player.FindDevCard(devCardId) is { } card)
        {
            await Play(state, player, card, payload);
        }
        else
        {
            Log($"Dev card {devCardId} not found by user {playerId}");
            Refuse(state, "You do not hold that card.");
        }
    }

    public Task<DevCardModel?> AddRandomCardToPlayer(TessavenStateModel state, GamePlayerModel player) =>
        AddRandomCultureCardToPlayer(state, player, _cultureTypes[_random.Next(0, _cultureTypes.Length)]);

    public async Task<DevCardModel?> AddRandomCultureCardToPlayer(
        TessavenStateModel state, GamePlayerModel player, TessavenCultureType cultureType)
    {
        var card = _decks[cultureType].GetCard();
        if (card is not null)
            await _players.AddDevCard(state, player.PlayerId, card);
        return card;
    }

    protected override async Task OnInitialize()
    {
        _random = await Provider.GetLogic<IRandomLogic>();
        _players = await Provider.GetLogic<IPlayersLogic>();
        _json = await Provider.GetLogic<ITessavenJsonSerializer>();
        _rules = await Provider.GetLogic<DevCardRules>();
        _devCardAction = await Provider.GetLogic<DevCardAction>();
        BuildDecks();
    }

    private void BuildDecks()
    {
        foreach (var track in _cultureTypes)
            _decks[track] = new DevCardsDeck(_random);

        foreach (var kind in Config.DevCardsConfig.DevCardConfigs)
            for (var copy = 0; copy < kind.QuantityInDeck; copy++)
                _decks[kind.CultureType].AddCard(CardOf(kind));

        foreach (var track in _cultureTypes)
            _decks[track].Shuffle();
    }

    private static DevCardModel CardOf(DevCardConfigDto kind)
    {
        var scores = kind.ActionType is DevCardActionType.Printer or DevCardActionType.Constitution;
        return new DevCardModel
        {
            ConfigId = kind.Id,
            QuantityInDeck = kind.QuantityInDeck,
            CultureType = kind.CultureType,
            CountTowardsHandSize = !scores,
            VictoryPoints = scores ? DevCardAction.CardVictoryPoints : 0,
        };
    }

    private async Task Play(TessavenStateModel state, GamePlayerModel player, DevCardModel card, string? payload)
    {
        var kind = _rules.KindOf(card);
        if (!_devCardAction.CanUse(state, player, kind, out var reason))
        {
            Refuse(state, reason);
            return;
        }

        var report = kind == DevCardActionType.Spy ? DescribeTheft(state, player) : payload ?? "";
        if (!await _devCardAction.Use(state, player, kind, payload))
        {
            Refuse(state, "The card cannot be played with that choice.");
            return;
        }

        player.RemoveDevCard(card.Id);
        await Store(state);
        await SendToRoom(state, new DevCardUsedEvent(player.PlayerId, card.Id, report), TessavenRoomEventType.DevCardUsed);
    }

    private string DescribeTheft(TessavenStateModel state, GamePlayerModel spy)
    {
        var victim = _rules.SpyVictims(state, spy)[0];
        return _json.SerializeToString(new SpyOutcome(victim.PlayerId, victim.DevCards[0].ToDto()));
    }
}
