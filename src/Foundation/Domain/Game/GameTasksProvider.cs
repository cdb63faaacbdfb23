/*
 * Gives the screens one method per server request. Each creates a fresh task, passes its arguments
 * through Setup where it has some, and invokes it. Nothing is returned, so a caller must listen
 * for the success or failure command that the task publishes.
 */
using Essentials.Tools.Tasks;
using Foundation.Common.Tasks;
using Foundation.Domain.Map.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Domain.Game;

/// <summary>Asks the metagame server about maps and finished games. The answers arrive as commands on the bus.</summary>
public sealed class GameTasksProvider(ITaskService tasks) : BaseTasksProvider(tasks)
{
    public void GetPlayerGamesHistory() => Create<GetPlayerGamesHistoryTask>().Invoke();

    public void GetAnotherPlayerGamesHistory(long playerId) =>
        Create<GetAnotherPlayerGamesHistoryTask>().Setup(playerId).Invoke();

    public void GetPlayerMaps() => Create<GetPlayerMapsTask>().Invoke();

    public void GetAnotherPlayerMaps(long playerId) => Create<GetAnotherPlayerMapsTask>().Setup(playerId).Invoke();

    public void GetPresetMaps() => Create<GetPresetMapsTask>().Invoke();

    /// <summary>
    /// The getting type is not sent to the server; it comes back with the success command.
    /// </summary>
    public void GetGameMapDetails(long mapId, MapGettingType mapGettingType) =>
        Create<GetGameMapDetailsTask>().Setup(mapId, mapGettingType).Invoke();

    public void SaveMap(MapModel mapModel) => Create<SaveMapTask>().Setup(mapModel).Invoke();
}
