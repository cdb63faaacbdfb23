/*
 * Contract for a single asynchronous points update, which hands back a state; it does not extend
 * ILogic.
 */
namespace TessavenGameplay.Logics.Interfaces;

public interface IExperienceLogic
{
    Task<TessavenStateModel> UpdatePoints(TessavenStateModel stateModel);
}
