/*
 * Holds the client's copy of the running match and answers questions about it, such as whose turn
 * it is and what the local player can afford. Initialize registers the object for commands;
 * BeginMatch sets the options and the colour draw and then clears the copy through Reset. From
 * there the command handlers of the class fill the players, metropolises and flags that the
 * properties here read. Until a round has made someone current, Me is null and the questions that
 * depend on it answer false.
 */
using System.Buffers.Binary;
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.GameConfig;
using Foundation.Domain.User;
using SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Services;

public sealed partial class ClientGameService : IClientGameService
{
    public const int DicesRollTimeInMilliseconds = 2000;

    private readonly ICommandsProvider _commandsProvider;
    private readonly IGameMetaDataService _metaDataService;
    private readonly IUserRepository _userRepository;
    private readonly FrameLoop _loop;
    private readonly Random _random;
    /// <summary>
    /// Keeps the order of joining, on which the colours in ColorOf and the order of Players depend.
    /// </summary>
    private readonly OrderedDictionary<Guid, GamePlayerModel> _players = [];
    private Guid _myUserColorId;
    private readonly Dictionary<TessavenCultureType, MetropolisModel> _metropolises = [];

    // What the rules' view of the match needs beyond the Part's copy, and the trades that wait for their confirmation.
    private readonly HashSet<Guid> _immuneHexes = [];
    /// <summary>
    /// Filled from outside through BesiegedHexes when a siege card is used, and emptied by the
    /// reset throw or a new match.
    /// </summary>
    private readonly HashSet<Guid> _besiegedHexes = [];
    /// <summary>
    /// Written by ExpectTrade, searched when a trade of the local player arrives, and emptied at
    /// the start of each round.
    /// </summary>
    private readonly List<(Guid CardId, Guid WantedResourceId)> _cardsOnOffer = [];
    private Guid _matchId;
    /// <summary>
    /// Drawn once in BeginMatch and not in Reset, so a repeated Reset gives the same colour. It
    /// counts only when the match has no id.
    /// </summary>
    private int _drawnColor;

    public ClientGameService(
        ICommandsProvider commandsProvider, IGameMetaDataService metaDataService, IUserRepository userRepository,
        FrameLoop loop, Random random)
    {
        (_commandsProvider, _metaDataService, _userRepository) = (commandsProvider, metaDataService, userRepository);
        (_loop, _random) = (loop, random);
    }

    public event Action<DicesThrownCmd>? DicesThrowStarted;

    public event Action? DicesThrowComplete;

    public event Action<Guid>? DicesThrownReset;

    public IReadOnlyList<GamePlayerModel> Players => _players.Values;
    /// <summary>
    /// Empty while no user is known, in which case MyPlayer normally finds nobody.
    /// </summary>
    public Guid MyPlayerId => _userRepository.GetUser()?.GlobalUserId ?? Guid.Empty;
    public GamePlayerModel? MyPlayer => GetPlayerById(MyPlayerId);
    public GamePlayerModel? CurrentPlayer { get; private set; }
    public GameOptionsDto GameOptions { get; private set; } = new();
    public IReadOnlyDictionary<TessavenCultureType, MetropolisModel> Metropolises => _metropolises;
    public ISet<Guid> ImmuneHexes => _immuneHexes;
    public ISet<Guid> BesiegedHexes => _besiegedHexes;
    public RoundType? RoundType { get; private set; }

    /// <summary>
    /// Without a current player the comparison is between null and an id, which is false.
    /// </summary>
    public bool IsMyPlayerRound => CurrentPlayer?.PlayerId == MyPlayerId;
    public bool IsPlayerMoveRound { get; private set; }
    /// <summary>
    /// Outside a move round building needs no throw; in a move round it has to wait for the dice.
    /// </summary>
    public bool CanPlaceBuilding => IsMyPlayerRound && (!IsPlayerMoveRound || IsDiceRolled);
    public bool CanDoMoveAction => IsMyPlayerRound && IsPlayerMoveRound && IsDiceRolled;
    public bool IsDiceRolled { get; private set; }
    public int BarbarianStep { get; private set; }
    public int BarbarianStrength { get; private set; }
    public int RealmStrength { get; private set; }

    /// <summary>The local player, once the match is under way.</summary>
    private GamePlayerModel? Me => CurrentPlayer is null ? null : GetPlayerById(MyPlayerId);

    public void Initialize()
    {
        _commandsProvider.AddReceiver(this);
        // Holds back the first request to quit; see PostponeQuit.
        _loop.WantsToQuit += PostponeQuit;
    }

    public void BeginMatch(Guid matchId, GameOptionsDto options)
    {
        (GameOptions, _matchId, _drawnColor) = (options, matchId, _random.Next(_metaDataService.PlayerColors.Count));
        // Comes after the assignment, because Reset picks the colour from the new match id and
        // draw.
        Reset();
    }

    public bool IsActiveToReceive() => true;

    public GamePlayerModel? GetPlayerById(Guid playerId) => _players.GetValueOrDefault(playerId);

    public MetropolisModel? GetMetropolisByCultureType(TessavenCultureType cultureType) =>
        Metropolises.GetValueOrDefault(cultureType);

    public MetropolisModel? GetMetropolisByBuildingId(Guid buildingId) =>
        Metropolises.Values.FirstOrDefault(metropolis => metropolis.BuildingId == buildingId);

    /// <summary>
    /// Expects the local player to have joined. CanUpgradeCulture makes sure of that by testing Me
    /// first.
    /// </summary>
    public int GetCultureUpgradeCost(TessavenCultureType cultureType) =>
        CultureLogic.CultureUpgradeCost(MyPlayer!, MyPlayer!.GetCultureLevel(cultureType));

    public bool CanUpgradeCulture(TessavenCultureType cultureType) =>
        Me is { } me
        && me.GetCultureLevel(cultureType) < _metaDataService.MaxCultureLevel
        && me.AmountOf(_metaDataService.CultureConfig.GetUpgradeResource(cultureType)) >= GetCultureUpgradeCost(cultureType)
        && HasBuildingForCulture(cultureType);

    public bool HasBuildingForCulture(TessavenCultureType cultureType)
    {
        if (Me is not { } me)
            return false;

        var nextLevel = me.GetCultureLevel(cultureType) + 1;
        // Below the first metropolis level no metropolis is at stake, so a city or a metropolis is
        // enough.
        if (nextLevel < _metaDataService.FirstMetropolisCultureLevel)
            return HasCity() || HasMetropolis();

        // An upgrade that wins the track's metropolis needs a city to turn into it.
        var holder = GetMetropolisByCultureType(cultureType) is { } metropolis ? GetPlayerById(metropolis.PlayerId) : null;
        // No city is needed if the player holds the metropolis already, or if the holder's level
        // is not passed. If the first such level is 4 and the player goes from 3 to 4, a holder at
        // 4 keeps it; with no holder, a city is required.
        return holder == me || holder?.GetCultureLevel(cultureType) >= nextLevel || HasCity();
    }

    public bool HasCity() => Me is { } me && me.Owns(BuildingType.City);

    public bool HasMetropolis() => Me is { } me && me.Owns(BuildingType.Metropolis);

    /// <summary>
    /// Looks at the price alone; whose turn it is and where the piece could stand are not
    /// considered.
    /// </summary>
    public bool CanBuild(BuildingType buildingType) => CanAfford(_metaDataService.GetBuildingByType(buildingType).Resources);

    public bool CanUpgradeMilitary() => !HasBarracksPrediction() && CanAfford(_metaDataService.MilitaryUpgradeResources);

    /// <summary>
    /// True when the rules find no more room for military power, which blocks the upgrade whatever
    /// the player can pay.
    /// </summary>
    public bool HasBarracksPrediction() => Me is { } me && !PlayersLogic.HasRoomForMilitary(me);

    private bool CanAfford(IEnumerable<ResourceConfigWithAmount> cost) =>
        Me is { } me && cost.All(price => me.AmountOf(price.ResourceId) >= price.Amount);

    /// <summary>
    /// Throws for an unknown id, so handlers use it where the player must have joined.
    /// GetPlayerById returns null instead.
    /// </summary>
    private GamePlayerModel Player(Guid playerId) => _players[playerId];

    // Nothing of the previous match stays: a holder of a metropolis who is not in the new match could not be looked up.
    private void Reset()
    {
        var colors = _metaDataService.PlayerColors;
        var preferred = _userRepository.GetUser()?.ColorId;
        // The user's own colour is taken if the game offers it, otherwise one is drawn. At least
        // one colour must be configured.
        _myUserColorId = (colors.FirstOrDefault(color => color.Id == preferred) ?? colors[DrawMyColor(colors.Count)]).Id;
        _players.Clear();
        _metropolises.Clear();
        _immuneHexes.Clear();
        _besiegedHexes.Clear();
        _cardsOnOffer.Clear();
        (CurrentPlayer, RoundType, IsPlayerMoveRound, IsDiceRolled) = (null, null, false, false);
        (BarbarianStep, BarbarianStrength, RealmStrength) = (0, 0, 0);
    }

    // A match that has an id gives the player the same colour each time they join it, even after a restart.
    private int DrawMyColor(int count)
    {
        // The remainder keeps the earlier draw within the present number of colours.
        if (_matchId == Guid.Empty)
            return _drawnColor % count;

        // Two ids of 16 bytes fill the 32: the match first, then the player. The loop reads them
        // as four words of 8 bytes, at 0, 8, 16 and 24.
        Span<byte> bytes = stackalloc byte[32];
        _matchId.TryWriteBytes(bytes);
        MyPlayerId.TryWriteBytes(bytes[16..]);
        var mixed = 0UL;
        for (var at = 0; at < bytes.Length; at += sizeof(ulong))
            mixed = (mixed ^ BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..])) * 0x9E3779B97F4A7C15;
        // Uses the upper half of the product, where the multiplication mixes the bits best. The
        // unsigned remainder lies between 0 and count - 1, so it is a valid index.
        return (int)((mixed >> 32) % (ulong)count);
    }

    private bool PostponeQuit()
    {
        // Unsubscribing first lets the second request through. That request is posted to the loop,
        // and the false below turns down the present one.
        _loop.WantsToQuit -= PostponeQuit;
        _loop.Post(_loop.RequestQuit);
        return false;
    }
}
