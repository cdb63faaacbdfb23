namespace Foundation.Domain.User;

/// <summary>The player record as a whole.</summary>
public interface IUserRepository
{
    PlayerModel CreateDefaultUser(DateTime creationTime);

    /// <summary>The shared record; absent only until the application's first start has created it.</summary>
    PlayerModel? GetUser();

    bool HasUser();
    void LogUser();
    void UpdatePlayerName(string name);
    void UpdatePlayerEmail(string email);
    void UpdatePlayerCity(string city);
    void UpdatePlayerColor(Guid colorId);
    void DeletePlayer(long playerId);
}
