/*
 * Starts the lobby requests for the repository, each in the same three steps: Create supplies the
 * task, Setup gives it its arguments and Invoke sets it going. Setup has to precede Invoke,
 * because the task reads its fields when it executes. The methods return nothing, so a caller
 * learns the outcome from the hub's events.
 */
using Essentials.Tools.Tasks;
using Foundation.Common.Tasks;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums.Game;

namespace Foundation.Domain.Lobby;

public sealed class LobbyTasksProvider(ITaskService tasks) : BaseTasksProvider(tasks)
{
    public void CreateNewLobby(GameOptionsDto options) => Create<CreateNewLobbyTask>().Setup(options).Invoke();

    public void UpdateLobbyOptions(GameOptionsDto options) => Create<UpdateLobbyOptionsTask>().Setup(options).Invoke();

    public void GetLobbies(GameType gameType) => Create<GetLobbiesTask>().Setup(gameType).Invoke();

    public void KickPlayer(Guid playerId) => Create<KickPlayerTask>().Setup(playerId).Invoke();

    public void JoinToLobby(Guid lobbyId) => Create<JoinToLobbyTask>().Setup(lobbyId).Invoke();

    /// <summary>
    /// A null invite code is passed on as it is.
    /// </summary>
    public void JoinToLobbyWithType(GameType gameType, string? inviteCode) =>
        Create<JoinToLobbyWithTypeTask>().Setup(gameType, inviteCode).Invoke();

    public void AddBot(BotDifficulty botDifficulty) => Create<AddBotTask>().Setup(botDifficulty).Invoke();

    public void ChangeReadyState(bool isReady) => Create<ChangeReadyStateTask>().Setup(isReady).Invoke();

    public void LeaveLobby() => Create<LeaveLobbyTask>().Setup().Invoke();

    public void StartGame() => Create<StartGameTask>().Setup().Invoke();

    public void CancelStartGame() => Create<CancelStartGameTask>().Setup().Invoke();
}
