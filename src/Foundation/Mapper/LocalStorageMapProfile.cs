using Foundation.Domain.GameConfig;
using Foundation.Domain.Settings;
using Foundation.Domain.User;
using Foundation.LocalStorage.Save.GameData;
using Riok.Mapperly.Abstractions;
using SharedModule.DTOs.Config;

namespace Foundation.Mapper;

/// <summary>Copies members of equal name. A record that the source lacks keeps the default of a new target.</summary>
[Mapper(RequiredMappingStrategy = RequiredMappingStrategy.None, ThrowOnPropertyMappingNullMismatch = false)]
public sealed partial class LocalStorageMapProfile
{
    public partial StoredPlayerData ToStored(PlayerModel player);

    public partial StoredUserLocalSettingsData ToStored(UserLocalSettingsModel settings);

    public partial GameDataSaveModel ToModel(StoredGameData data);

    public partial GameMetaConfigModel ToModel(GameConfigMetaDataDto config);

    /// <summary>Any of the conversions above, chosen by the source's class and the target asked for.</summary>
    public partial object Map(object source, Type targetType);

    private static StoredPlayerSettingsData ToStored(UserSettingsModel _) => new();

    private static UserSettingsModel ToModel(StoredPlayerSettingsData _) => new();
}
