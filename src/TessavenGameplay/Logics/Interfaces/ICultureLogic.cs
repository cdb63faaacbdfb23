/*
 * Contract for raising a player's culture and placing the metropolises that go with it. Upgrading
 * and placing a metropolis return a TessavenStateOperation, whereas a dice throw returns the state
 * model itself, so callers must handle the two results differently.
 */
namespace TessavenGameplay.Logics.Interfaces;

/// <summary>The culture tracks and their metropolises.</summary>
public interface ICultureLogic : ILogic
{
    Task<bool> AvailableUpgradeCulture(TessavenStateModel state, GamePlayerModel player, TessavenCultureType cultureType);

    Task<TessavenStateOperation> UpgradeCulture(
        TessavenStateModel stateModel, GamePlayerModel player, TessavenCultureType tessavenCultureType);

    Task<TessavenStateModel> ThrownDices(TessavenStateModel state, DiceThrowModel diceThrowModel);
    Task<TessavenStateOperation> MetropolisPlaced(TessavenStateModel state, GamePlayerModel player, NodeModel nodeModel);
    int GetCultureForPlayer(GamePlayerModel player, TessavenCultureType type);
    Task<int> GetMetroAchievementLevel(TessavenStateModel state, Guid playerModelPlayerId, TessavenCultureType cultureType);

    /// <summary>
    /// Synchronous, and judged for the level that the caller passes in.
    /// </summary>
    bool CultureUpgradeRulesSatisfied(
        TessavenStateModel state, GamePlayerModel player, TessavenCultureType cultureType, int upgradedCultureLevel);
}
