using SharedModule.Enums.Authorization;

namespace Foundation.LocalStorage.Save.GameData;

/// <summary>The save file. Members are written under these names and in this order.</summary>
public sealed class StoredGameData
{
    public DateTime SaveTime { get; set; }

    /// <summary>The version that created the file; later writes leave it.</summary>
    public string? BuildVersion { get; set; }

    /// <summary>Reserved.</summary>
    public StoredPlayerApplicationData? Application { get; set; }

    public StoredPlayerData? Player { get; set; }

    public StoredUserLocalSettingsData? LocalSettings { get; set; }

    public bool ShouldSerializeApplication() => false;
}

public sealed class StoredPlayerData
{
    public long PlayerId { get; set; }
    public Guid? GlobalUserId { get; set; }
    public string? ProviderId { get; set; }
    public StoredPlayerApplicationData? Application { get; set; }
    public StoredPlayerSettingsData? Settings { get; set; }
    public AccountType LoginType { get; set; }
    public int SessionLoginNumber { get; set; }
    public bool IsLoggedIn { get; set; }
    public string? Email { get; set; }
    public string? Name { get; set; }
    public string? Token { get; set; }

    // Older files hold it, so it is still read; it is written to the secret store only.
    public bool ShouldSerializeToken() => false;
}

public sealed class StoredPlayerApplicationData
{
    public DateTime FirstStartTime { get; set; }
    public int StartNumber { get; set; }
    public string? InstallVersion { get; set; }
}

public sealed class StoredPlayerSettingsData;

public sealed class StoredUserLocalSettingsData
{
    public string? LanguageCode { get; set; }
    public bool IsSoundEnabled { get; set; }
    public bool IsMusicEnabled { get; set; }
}
