/*
 * Applies one cheat, chosen by type with an optional text payload, to a match state and returns
 * the resulting state.
 */
namespace Gameplay.GameplayModule.TessavenGameplay.Cheat;

public interface ICheatLogic : ILogic
{
    Task<TessavenStateModel> HandleCheat(TessavenStateModel state, CheatType cheat, string? payload);
}
