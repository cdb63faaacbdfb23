/*
 * Carries a loaded save in domain types; LoadTime is stamped on loading, and Player and
 * LocalSettings may be null.
 */
using Foundation.Domain.Settings;
using Foundation.Domain.User;

namespace Foundation.LocalStorage.Save.GameData;

public sealed class GameDataSaveModel
{
    public string? BuildVersion { get; set; }
    public DateTime LoadTime { get; set; }
    public DateTime SaveTime { get; set; }
    public PlayerModel? Player { get; set; }
    public UserLocalSettingsModel? LocalSettings { get; set; }
}
