using Essentials.Tools.Commands;
using Foundation.LocalStorage;
using Foundation.LocalStorage.Session;

namespace Foundation.Domain.User;

public sealed class UserRepository(ILocalStorageController storage, ISessionService session, ICommandsProvider commands)
    : BaseLocalRepository(storage, session, commands), IUserRepository
{
    public PlayerModel CreateDefaultUser(DateTime creationTime)
    {
        var player = new PlayerModel();
        Storage.SavePlayer(player);
        return player;
    }

    public PlayerModel? GetUser() => Storage.LoadPlayer();

    public bool HasUser() => GetUser() is not null;

    public void LogUser()
    {
        if (GetUser() is { } player)
            Log($"LogPlayer, LocalId = {player.GlobalUserId}");
    }

    // The server has no calls for changing a profile. The profile screen edits the shared record itself, for this run,
    // and an account is deleted through PlayerTasksProvider.
    public void UpdatePlayerName(string name) { }

    public void UpdatePlayerEmail(string email) { }

    public void UpdatePlayerCity(string city) { }

    public void UpdatePlayerColor(Guid colorId) { }

    public void DeletePlayer(long playerId) { }
}
