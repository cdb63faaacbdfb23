/*
 * Holds the inputs for reading profiles and items and for editing one profile field per call.
 * Items, colours and countries are chosen by the Guid of a configuration entry, not by name or
 * code.
 */
using SharedModule.Enums;

namespace SharedModule.Commands.Player.Requests;

public sealed class GetAnotherPlayerProfileRequest
{
    public long PlayerId { get; set; }
}

public sealed class GetPlayerItemsRequest
{
    /// <summary>
    /// Has no empty-list default, so it is null unless the caller assigns it.
    /// </summary>
    public List<ItemType> ItemTypes { get; set; }
}

public sealed class SelectPlayerItemRequest
{
    public Guid ItemConfigId { get; set; }
}

public sealed class UpdatePlayerCityRequest
{
    public string City { get; set; }
}

public sealed class UpdatePlayerColorRequest
{
    /// <summary>Spelt with a Cyrillic Es, as the server spells it.</summary>
    public Guid СolorCodeConfigId { get; set; }
}

public sealed class UpdatePlayerCountryRequest
{
    public Guid CountryCodeConfigId { get; set; }
}

public sealed class UpdatePlayerEmailRequest
{
    public string Email { get; set; }
    public string VerificationCode { get; set; }
}

public sealed class UpdatePlayerNameRequest
{
    public string Name { get; set; }
}
