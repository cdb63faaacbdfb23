using System.Buffers.Binary;
using Essentials.Tools.Commands;
using Foundation.Domain.GameConfig;
using Foundation.Domain.User;
using SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Services;

public sealed partial class ClientGameService(
    ICommandsProvider commands,
    IGameMetaDataService metaData,
    IUserRepository users,
    FrameLoop loop,
    Random random) : IClientGameService
{
    private Match _match = new();
    private Guid _matchId;
    private int _drawnColor;

    public IReadOnlyList<GamePlayerModel> Players => _match.Players.Values;
    public Guid MyPlayerId => users.GetUser()?.GlobalUserId ?? Guid.Empty;
    public GamePlayerModel? MyPlayer => GetPlayerById(MyPlayerId);
    public GamePlayerModel? CurrentPlayer => _match.CurrentPlayer;
    public GameOptionsDto GameOptions { get; private set; } = new();
    public IReadOnlyDictionary<TessavenCultureType, MetropolisModel> Metropolises => _match.Metropolises;
    public ISet<Guid> ImmuneHexes => _match.ImmuneHexes;
    public ISet<Guid> BesiegedHexes => _match.BesiegedHexes;
    public RoundType? RoundType => _match.RoundType;

    public bool IsMyPlayerRound => CurrentPlayer?.PlayerId == MyPlayerId;
    public bool IsPlayerMoveRound => RoundType == SharedMetaModule.Enums.RoundType.Move;
    public bool CanPlaceBuilding => IsMyPlayerRound && (!IsPlayerMoveRound || IsDiceRolled);
    public bool CanDoMoveAction => IsMyPlayerRound && IsPlayerMoveRound && IsDiceRolled;
    public bool IsDiceRolled => _match.IsDiceRolled;
    public int BarbarianStep => _match.Barbarians.Step;
    public int BarbarianStrength => _match.Barbarians.Strength;
    public int RealmStrength => _match.Barbarians.RealmStrength;

    /// <summary>The local player, once the match is under way.</summary>
    private GamePlayerModel? Me => CurrentPlayer is null ? null : GetPlayerById(MyPlayerId);

    public void Initialize()
    {
        commands.AddReceiver(this);
        loop.WantsToQuit += PostponeQuit;
    }

    public void BeginMatch(Guid matchId, GameOptionsDto options)
    {
        (GameOptions, _matchId, _drawnColor) = (options, matchId, random.Next(metaData.PlayerColors.Count));
        Reset();
    }

    public bool IsActiveToReceive() => true;

    public GamePlayerModel? GetPlayerById(Guid playerId) => _match.Players.GetValueOrDefault(playerId);

    public MetropolisModel? GetMetropolisByCultureType(TessavenCultureType cultureType) =>
        Metropolises.GetValueOrDefault(cultureType);

    public MetropolisModel? GetMetropolisByBuildingId(Guid buildingId) =>
        Metropolises.Values.FirstOrDefault(metropolis => metropolis.BuildingId == buildingId);

    public int GetCultureUpgradeCost(TessavenCultureType cultureType) =>
        CultureLogic.CultureUpgradeCost(MyPlayer!, MyPlayer!.GetCultureLevel(cultureType));

    public bool CanUpgradeCulture(TessavenCultureType cultureType) =>
        Me is { } me
        && me.GetCultureLevel(cultureType) < metaData.MaxCultureLevel
        && me.AmountOf(metaData.CultureConfig.GetUpgradeResource(cultureType)) >= GetCultureUpgradeCost(cultureType)
        && HasBuildingForCulture(cultureType);

    public bool HasBuildingForCulture(TessavenCultureType cultureType)
    {
        if (Me is not { } me)
            return false;

        var nextLevel = me.GetCultureLevel(cultureType) + 1;
        if (nextLevel < metaData.FirstMetropolisCultureLevel)
            return HasCity() || HasMetropolis();

        // An upgrade that wins the track's metropolis needs a city to turn into it.
        var holder = GetMetropolisByCultureType(cultureType) is { } metropolis ? GetPlayerById(metropolis.PlayerId) : null;
        return holder == me || holder?.GetCultureLevel(cultureType) >= nextLevel || HasCity();
    }

    public bool HasCity() => Me is { } me && me.Owns(BuildingType.City);

    public bool HasMetropolis() => Me is { } me && me.Owns(BuildingType.Metropolis);

    public bool CanBuild(BuildingType buildingType) => CanAfford(metaData.GetBuildingByType(buildingType).Resources);

    public bool CanUpgradeMilitary() => !HasBarracksPrediction() && CanAfford(metaData.MilitaryUpgradeResources);

    public bool HasBarracksPrediction() => Me is { } me && !PlayersLogic.HasRoomForMilitary(me);

    private bool CanAfford(IEnumerable<ResourceConfigWithAmount> cost) =>
        Me is { } me && cost.All(price => me.AmountOf(price.ResourceId) >= price.Amount);

    private GamePlayerModel Player(Guid playerId) => _match.Players[playerId];

    private void Reset()
    {
        var colors = metaData.PlayerColors;
        var preferred = users.GetUser()?.ColorId;
        var mine = colors.FirstOrDefault(color => color.Id == preferred) ?? colors[DrawMyColor(colors.Count)];
        _match = new Match { MyColorId = mine.Id };
    }

    // A match that has an id gives the player the same colour each time they join it, even after a restart.
    private int DrawMyColor(int count)
    {
        if (_matchId == Guid.Empty)
            return _drawnColor % count;

        Span<byte> bytes = stackalloc byte[32];
        _matchId.TryWriteBytes(bytes);
        MyPlayerId.TryWriteBytes(bytes[16..]);
        var mixed = 0UL;
        for (var at = 0; at < bytes.Length; at += sizeof(ulong))
            mixed = (mixed ^ BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..])) * 0x9E3779B97F4A7C15;
        return (int)((mixed >> 32) % (ulong)count);
    }

    private bool PostponeQuit()
    {
        loop.WantsToQuit -= PostponeQuit;
        loop.Post(loop.RequestQuit);
        return false;
    }

    /// <summary>Everything that belongs to one match, so that nothing of it can survive into the next.</summary>
    private sealed class Match
    {
        public OrderedDictionary<Guid, GamePlayerModel> Players { get; } = [];
        public Dictionary<TessavenCultureType, MetropolisModel> Metropolises { get; } = [];
        public HashSet<Guid> ImmuneHexes { get; } = [];
        public HashSet<Guid> BesiegedHexes { get; } = [];
        public List<(Guid CardId, Guid WantedResourceId)> CardsOnOffer { get; } = [];
        public Guid MyColorId { get; init; }
        public GamePlayerModel? CurrentPlayer { get; set; }
        public RoundType? RoundType { get; set; }
        public bool IsDiceRolled { get; set; }
        public (int Step, int Strength, int RealmStrength) Barbarians { get; set; }
    }
}
