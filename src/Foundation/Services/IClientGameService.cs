using Foundation.Domain.Application.Commands;
using Foundation.Domain.GameConfig;
using SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Services;

/// <summary>
/// The client's copy of the match, kept from the commands on the bus, and the rule checks that the screens ask before they
/// offer an action. The checks judge the local player, and answer false while there is no current player.
/// </summary>
public interface IClientGameService
{
    event Action<DicesThrownCmd>? DicesThrowStarted;

    /// <summary>The dice have had the time to come to rest.</summary>
    event Action? DicesThrowComplete;

    /// <summary>This player has thrown a seven, which has lifted every raid and siege.</summary>
    event Action<Guid>? DicesThrownReset;

    /// <summary>In the order in which they joined.</summary>
    IReadOnlyList<GamePlayerModel> Players { get; }

    Guid MyPlayerId { get; }

    /// <summary>The local player; none outside a match.</summary>
    GamePlayerModel? MyPlayer { get; }

    GamePlayerModel? CurrentPlayer { get; }
    IReadOnlyDictionary<TessavenCultureType, MetropolisModel> Metropolises { get; }
    bool IsMyPlayerRound { get; }
    bool IsPlayerMoveRound { get; }
    bool CanPlaceBuilding { get; }
    bool CanDoMoveAction { get; }
    bool IsDiceRolled { get; }
    int BarbarianStep { get; }
    int BarbarianStrength { get; }
    int RealmStrength { get; }

    void Initialize();

    GamePlayerModel? GetPlayerById(Guid playerId);
    MetropolisModel? GetMetropolisByCultureType(TessavenCultureType cultureType);
    MetropolisModel? GetMetropolisByBuildingId(Guid buildingId);

    bool CanUpgradeCulture(TessavenCultureType cultureType);

    bool HasCity();
    bool HasMetropolis();
    bool CanBuild(BuildingType buildingType);
    bool CanUpgradeMilitary();

    /// <summary>The military is at the limit that only barracks lift.</summary>
    bool HasBarracksPrediction();

    // What the card pickers and effects, the HUD's round, the start of a match and the culture popup need beyond the above.
    GameOptionsDto GameOptions { get; }

    ISet<Guid> ImmuneHexes { get; }
    ISet<Guid> BesiegedHexes { get; }

    /// <summary>The step that was last announced; null before the first.</summary>
    RoundType? RoundType { get; }

    /// <summary>Forgets the previous match, for one with this id (empty where it has none) and these options.</summary>
    void BeginMatch(Guid matchId, GameOptionsDto options);

    /// <summary>
    /// Notes a trade on its way out. Its confirmation carries only the resources, not a development card given.
    /// </summary>
    void ExpectTrade(ResourceTradingModel trade);

    /// <summary>The commodities that the next level of the track costs, less the discount of a crane.</summary>
    int GetCultureUpgradeCost(TessavenCultureType cultureType);

    /// <summary>The player has the city or metropolis that the next level of the track calls for, if it calls for one.</summary>
    bool HasBuildingForCulture(TessavenCultureType cultureType);
}
