/*
 * Carries player profiles, main screen counts and owned items as plain mutable objects without
 * serialization keys, so a serializer that goes by name depends on the property names as they are
 * spelt. The login profile and PlayerProfileDto both describe a player with his colour, language
 * and pending deletion. AnotherPlayerProfileDto is the narrower view of a player.
 */
using SharedModule.Enums;

namespace SharedModule.DTOs.Player;

public sealed class PlayerLoginProfileDto
{
    public long PlayerId { get; set; }
    /// <summary>
    /// Named GlobalPlayerId here but PlayerGlobalId in the two other profiles, so mapping by name
    /// between them misses it.
    /// </summary>
    public Guid GlobalPlayerId { get; set; }
    public string Name { get; set; }

    /// <summary>Spelt with a Cyrillic Es, as the server spells it.</summary>
    public Guid PreferredСolorCodeConfigId { get; set; }

    public string LanguageCode { get; set; }
    public Guid PlayerAvatarConfigId { get; set; }
    public Guid PlayerAvatarFrameConfigId { get; set; }
    public DateTime? WillBeDeletedAt { get; set; }
}

public sealed class PlayerMainScreenOverviewDto
{
    public bool IsOnline { get; set; }
    public long GemAmount { get; set; }
    public int GameInProgress { get; set; }
    public int NotificationCount { get; set; }
    public int PendingTurnsCount { get; set; }
    public int UnreadMessagesCount { get; set; }
    public int MyGamesCount { get; set; }
}

public sealed class PlayerProfileDto
{
    public long PlayerId { get; set; }
    public Guid PlayerGlobalId { get; set; }
    public string Name { get; set; }
    public string? Email { get; set; }
    public string? CountryCode { get; set; }
    public string LanguageCode { get; set; }
    public string? City { get; set; }

    /// <summary>Spelt with a Cyrillic Es, as the server spells it.</summary>
    public Guid PreferredСolorCodeConfigId { get; set; }

    public Guid PlayerAvatarConfigId { get; set; }
    public Guid PlayerAvatarFrameConfigId { get; set; }
    public bool IsOnline { get; set; }
    public DateTime? WillBeDeletedAt { get; set; }
}

/// <summary>
/// Has the properties of PlayerProfileDto except the email, language code, preferred colour and
/// deletion time; add nothing here that other players should not see.
/// </summary>
public sealed class AnotherPlayerProfileDto
{
    public long PlayerId { get; set; }
    public Guid PlayerGlobalId { get; set; }
    public string Name { get; set; }
    public string? CountryCode { get; set; }
    public string? City { get; set; }
    public Guid PlayerAvatarConfigId { get; set; }
    public Guid PlayerAvatarFrameConfigId { get; set; }
    public bool IsOnline { get; set; }
}

public sealed class PlayerItemDto
{
    public bool IsSelected { get; set; }
    public Guid ItemConfigId { get; set; }
    public ItemType ItemType { get; set; }
}
