using SharedModule.Enums.Authorization;

namespace Foundation.Domain.User;

/// <summary>Who is signed in on this device, and how. One copy lives in memory and is shared by all readers.</summary>
public sealed class PlayerModel
{
    /// <summary>The server's id of the player: 0 in a new record, -1 after a log-out.</summary>
    public long PlayerId { get; set; }

    public Guid? GlobalUserId { get; set; }
    public string? ProviderId { get; set; }
    public UserApplicationModel Application { get; set; } = new();
    public UserSettingsModel Settings { get; set; } = new();
    public AccountType LoginType { get; set; }

    /// <summary>How many server logins this device has made.</summary>
    public int SessionLoginNumber { get; set; }

    public bool IsLoggedIn { get; set; }

    public string? Email { get; set; }

    public string? Name { get; set; }

    /// <summary>The sign-in provider's token: a credential, never to be logged.</summary>
    public string? Token { get; set; }

    public Guid ColorId { get; set; }
    public string? LanguageCode { get; set; }
    public Guid AvatarId { get; set; }
    public Guid AvatarFrameId { get; set; }
    public DateTime? WillBeDeletedAt { get; set; }
}

/// <summary>What the profile edits. It is never stored.</summary>
public sealed class UserSettingsModel
{
    public Guid ColorId { get; set; }
    public Guid CountryId { get; set; }
    public string? City { get; set; }
}

/// <summary>When and how often the application has been started on this device.</summary>
public sealed class UserApplicationModel
{
    public DateTime FirstStartTime { get; set; }
    public int StartNumber { get; set; }
    public string? InstallVersion { get; set; }
}
