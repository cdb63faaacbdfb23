using Essentials.Interfaces;
using Foundation.Domain.Settings;
using Foundation.Domain.User;
using Foundation.LocalStorage.Save.GameData;

namespace Foundation.LocalStorage.Save;

/// <summary>The save file. Trouble with it is logged and told to the player, and never reaches the caller.</summary>
public interface IGameDataSaveService : IInitializable
{
    void SaveGameData(PlayerModel player);

    void SaveLocalUserSettingsData(UserLocalSettingsModel settings);

    GameDataSaveModel LoadGameData();
}
