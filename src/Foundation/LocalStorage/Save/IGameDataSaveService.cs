using Essentials.Interfaces;
using Foundation.Domain.Settings;
using Foundation.Domain.User;

namespace Foundation.LocalStorage.Save;

/// <summary>The save file. Trouble with it is logged and told to the player, and never reaches the caller.</summary>
public interface IGameDataSaveService : IInitializable
{
    void SaveGameData(PlayerModel player);

    void SaveLocalUserSettingsData(UserLocalSettingsModel settings);

    GameDataSaveModel LoadGameData();
}

public sealed class GameDataSaveModel
{
    public string? BuildVersion { get; set; }
    public DateTime LoadTime { get; set; }
    public DateTime SaveTime { get; set; }
    public PlayerModel? Player { get; set; }
    public UserLocalSettingsModel? LocalSettings { get; set; }
}
