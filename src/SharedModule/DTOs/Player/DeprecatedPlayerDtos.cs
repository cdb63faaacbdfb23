/*
 * Carries a player's details and devices as positional records, whose values are given at
 * construction and whose equality compares those values, not references.
 */
using SharedModule.Enums.Authorization;
using SharedModule.Enums.Player;

namespace SharedModule.DTOs.Player;

public sealed record PlayerInfoDTO(
    Guid Id, string Name, PlayerType PlayerType, GenderType GenderType, string LanguageCode, string LocaleCode, string Bio,
    int Level, long TotalExp, DateTimeOffset CreatedOnUtc, DateTimeOffset ModifiedOnUtc);

/// <summary>
/// Leaves out the player type, language code and both timestamps of PlayerInfoDTO.
/// </summary>
public record AnotherPlayerInfoDTO(
    Guid Id, string Name, GenderType GenderType, string LocaleCode, string Bio, int Level, long TotalExp);

public sealed record PlayerDeviceDTO(
    string DeviceId, string DeviceName, string DeviceOS, ClientPlatformType PlatformType,
    DateTimeOffset CreatedOnUtc, DateTimeOffset? ModifiedOnUtc, bool IsActiveSession);
