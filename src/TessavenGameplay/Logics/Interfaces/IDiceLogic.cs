/*
 * Contract for throwing the dice for one player, handing back the state to carry on with.
 */
namespace TessavenGameplay.Logics.Interfaces;

public interface IDiceLogic : ILogic
{
    Task<TessavenStateModel> ThrowDice(TessavenStateModel state, Guid playerId);
}
