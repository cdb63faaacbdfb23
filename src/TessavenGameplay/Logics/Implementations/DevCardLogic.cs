/*
 * Builds one shuffled deck per culture track, deals cards from them and plays the cards that
 * players hold. OnInitialize fetches the other logics, fills the decks from the config and creates
 * the DevCardAction that carries out the effects. UseDevCard checks the turn and the ownership of
 * the card, then Play runs the effect, removes the card and tells the room. Dealing goes through
 * AddRandomCultureCardToPlayer, which CultureLogic also calls after a throw.
 */
using TessavenGameplay.Extensions.DevCards;
using TessavenGameplay.Extensions.DevCards.Actions;

namespace TessavenGameplay.Logics.Implementations;

public class DevCardLogic : BaseLogic, IDevCardLogic
{
    private readonly List<DevCardActionType> CardTypesThatDoesNotCountTowardsHandSize;
    private readonly List<DevCardActionType> CardTypesThatGivesVictoryPoints;
    /// <summary>
    /// The cards still to be dealt, kept in this instance and filled by BuildDecks.
    /// </summary>
    private readonly Dictionary<TessavenCultureType, DevCardsDeck> _decks = [];
    private readonly List<TessavenCultureType> _cultureTypes = [];
    private IRandomLogic _randomLogic = null!;
    private IPlayersLogic _playerLogic = null!;
    private IResourcesLogic _resourcesLogic = null!;
    private IBuildingLogic _buildingLogic = null!;
    private ICultureLogic _cultureLogic = null!;
    private IRaidLogic _raidLogic = null!;
    private IBarbariansLogic _barbariansLogic = null!;
    private ITessavenJsonSerializer _jsonSerializer = null!;
    private DevCardAction _devCardAction = null!;

    public DevCardLogic()
    {
        CardTypesThatDoesNotCountTowardsHandSize = [DevCardActionType.Printer, DevCardActionType.Constitution];
        CardTypesThatGivesVictoryPoints = [DevCardActionType.Printer, DevCardActionType.Constitution];
    }

    public virtual async Task UseDevCard(TessavenStateModel state, Guid playerId, Guid devCardId, string? payload)
    {
        // Only the player whose turn it is can play a card; a request for anyone else is refused
        // before the card is looked up.
        var player = await _playerLogic.CurrentPlayer(state);
        if (player.PlayerId != playerId)
        {
            Refuse(state);
        }
        else if (player.FindDevCard(devCardId) is { } card)
        {
            await Play(state, player, card, payload);
        }
        else
        {
            Console.WriteLine($"Dev card {devCardId} not found by user {playerId}");
            Refuse(state);
        }
    }

    /// <summary>
    /// The track is picked first, whatever is left in its deck. If that deck has no card to give,
    /// the result is null and no other deck is tried.
    /// </summary>
    public virtual Task<DevCardModel?> AddRandomCardToPlayer(TessavenStateModel state, GamePlayerModel player) =>
        AddRandomCultureCardToPlayer(state, player, _randomLogic.Pick(_cultureTypes));

    public virtual async Task<DevCardModel?> AddRandomCultureCardToPlayer(
        TessavenStateModel state, GamePlayerModel player, TessavenCultureType cultureType)
    {
        var card = _decks[cultureType].GetCard();
        if (card is not null)
            await _playerLogic.AddDevCard(state, player.PlayerId, card);
        return card;
    }

    protected override async Task OnInitialize()
    {
        await FetchMapper();
        _randomLogic = await Provider.GetLogic<IRandomLogic>();
        _cultureLogic = await Provider.GetLogic<ICultureLogic>();
        await FetchConfig();
        _playerLogic = await Provider.GetLogic<IPlayersLogic>();
        _buildingLogic = await Provider.GetLogic<IBuildingLogic>();
        _raidLogic = await Provider.GetLogic<IRaidLogic>();
        _barbariansLogic = await Provider.GetLogic<IBarbariansLogic>();
        await FetchEvents();
        _jsonSerializer = await Provider.GetLogic<ITessavenJsonSerializer>();
        _resourcesLogic = await Provider.GetLogic<IResourcesLogic>();
        // Needs both Config and _randomLogic, so it has to come after they are fetched.
        BuildDecks();
        // Created last, because it is handed the logics and services themselves and would
        // otherwise receive fields that are still null.
        _devCardAction = new DevCardAction(
            _playerLogic, _buildingLogic, _cultureLogic, _raidLogic, _resourcesLogic, _barbariansLogic, Provider,
            EventService, Mapper, ConfigService, _jsonSerializer, _randomLogic);
    }

    /// <summary>
    /// Meant to run once per instance, since a second run would list each track twice in
    /// _cultureTypes.
    /// </summary>
    private void BuildDecks()
    {
        // Every track gets a deck, even one without cards in the config, so that looking up a
        // track in _decks does not throw.
        foreach (var track in Enum.GetValues<TessavenCultureType>())
        {
            _cultureTypes.Add(track);
            _decks[track] = new DevCardsDeck(_randomLogic);
        }

        // CardOf is called for each copy, so a QuantityInDeck of 3 gives three separate objects
        // and 0 gives none.
        foreach (var kind in Config.DevCardsConfig.DevCardConfigs)
            for (var copy = 0; copy < kind.QuantityInDeck; copy++)
                _decks[kind.CultureType].AddCard(CardOf(kind));

        // Shuffled only once all kinds are in, or copies of a kind would lie together in the order
        // of the config.
        foreach (var track in _cultureTypes)
            _decks[track].Shuffle();
    }

    /// <summary>
    /// Printer and Constitution cards are worth 1 victory point and stay out of the hand size.
    /// Other cards are worth 0 and count.
    /// </summary>
    private DevCardModel CardOf(DevCardConfigDto kind) => new()
    {
        ConfigId = kind.Id,
        QuantityInDeck = kind.QuantityInDeck,
        CultureType = kind.CultureType,
        CountTowardsHandSize = !CardTypesThatDoesNotCountTowardsHandSize.Contains(kind.ActionType),
        VictoryPoints = CardTypesThatGivesVictoryPoints.Contains(kind.ActionType) ? 1 : 0,
    };

    private async Task Play(TessavenStateModel state, GamePlayerModel player, DevCardModel card, string? payload)
    {
        // First throws if the config no longer has the card's kind.
        var kind = Config.DevCardsConfig.DevCardConfigs.First(kind => kind.Id == card.ConfigId).ActionType;
        // Any other card is played as far as it goes. These two would take from a richer player who is not there, or
        // leave their player's military power below nothing.
        if (kind is DevCardActionType.MasterMerchant or DevCardActionType.Raze
            && !_devCardAction.CanUse(state, player, kind, out _))
        {
            Refuse(state);
            return;
        }

        // Written before Use, as the stolen card has left the victim's hand afterwards. It names
        // the first card of the first victim, so it is right only while the spy's action takes
        // that same card.
        var report = kind == DevCardActionType.Spy ? DescribeTheft(state, player, payload) : payload ?? "";
        if (!await _devCardAction.Use(state, player, kind, payload))
        {
            Refuse(state);
            return;
        }

        // Removed only after the effect has succeeded, so a refused card stays in the player's
        // hand.
        player.RemoveDevCard(card.Id);
        await Store(state);
        await SendToRoom(state, new DevCardUsedEvent(player.PlayerId, card.Id, report), TessavenRoomEventType.DevCardUsed);
    }

    // The room has no other way to learn which card changed hands; when none does, the payload goes as it came.
    private string DescribeTheft(TessavenStateModel state, GamePlayerModel spy, string? payload) =>
        _devCardAction.SpyVictims(state, spy) is [var victim, ..]
            ? _jsonSerializer.SerializeToString(new SpyOutcome(victim.PlayerId, victim.DevCards[0].ToDto()))
            : payload ?? "";
}
