/*
 * Defines the answers to the profile, item and account deletion calls. Each update answer carries
 * the changed value, so a caller can take its new state from the answer instead of from what it
 * sent. Single objects have no default and are null until assigned, while the item list starts
 * empty.
 */
using SharedModule.DTOs.Player;
using SharedModule.Enums.Authorization;

namespace SharedModule.Commands.Player.Responses;

public sealed class DeletePlayerResponse : BaseResponse
{
    /// <summary>
    /// A point in time, whereas ProfileConfigDto.WillBeDeletedInMin is a duration.
    /// </summary>
    public DateTime WillBeDeletedAt { get; set; }
}

public sealed class GetPlayerProfileResponse : BaseResponse
{
    public PlayerProfileDto PlayerProfile { get; set; }
}

public sealed class GetAnotherPlayerProfileResponse : BaseResponse
{
    public AnotherPlayerProfileDto AnotherPlayerProfile { get; set; }
}

public sealed class GetPlayerItemsResponse : BaseResponse
{
    public List<PlayerItemDto> PlayerItems { get; set; } = [];
}

public sealed class SelectPlayerItemResponse : BaseResponse
{
    public PlayerItemDto PlayerItem { get; set; }
}

public sealed class UpdatePlayerCityResponse : BaseResponse
{
    public string City { get; set; }
}

public sealed class UpdatePlayerColorResponse : BaseResponse
{
    /// <summary>Spelt with a Cyrillic Es, as the server spells it.</summary>
    public Guid СolorCodeConfigId { get; set; }
}

public sealed class UpdatePlayerCountryResponse : BaseResponse
{
    public Guid CountryCodeConfigId { get; set; }
}

public sealed class UpdatePlayerEmailResponse : BaseResponse
{
    public string Email { get; set; }
    /// <summary>
    /// Returned with the email, so a caller can refresh both together.
    /// </summary>
    public AccountType AccountType { get; set; }
}

public sealed class UpdatePlayerNameResponse : BaseResponse
{
    public string Name { get; set; }
}
