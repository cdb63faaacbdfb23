/*
 * Defines positional records for reading and editing a player, with the validation codes for those
 * edits.
 */
using SharedModule.DTOs.Player;
using SharedModule.Enums.Player;

namespace SharedModule.Commands.Player;

/// <summary>
/// Takes a Guid, whereas GetAnotherPlayerProfileRequest takes a long, so the two ids are not
/// interchangeable.
/// </summary>
public sealed record GetAnotherPlayerRequest(Guid PlayerId);

public sealed record GetAnotherPlayerResponse(AnotherPlayerInfoDTO Player);

public sealed record UpdatePlayerBioRequest(string Bio);

public sealed record UpdatePlayerGenderRequest(GenderType Gender);

public sealed record UpdatePlayerLocaleRequest(string Locale);

public sealed record UpdatePlayerLanguageRequest(string Language);

/// <summary>
/// Codes restart at zero in each enum, so a number needs its request: 1 is
/// InvalidNumberOfCharacters for a bio but InvalidLanguageCode for a language.
/// </summary>
public enum GetAnotherPlayerRequestValidationErrorCodes
{
    EmptyUserId = 0,
}

public enum UpdatePlayerBioRequestValidationErrorCodes
{
    Empty = 0,
    InvalidNumberOfCharacters = 1,
}

public enum UpdatePlayerNameRequestValidationErrorCodes
{
    Empty = 0,
    InvalidNumberOfCharacters = 1,
}

public enum UpdatePlayerGenderRequestValidationErrorCodes
{
    InvalidGender = 0,
}

public enum UpdatePlayerLocaleRequestValidationErrorCodes
{
    Empty = 0,
}

public enum UpdatePlayerLanguageRequestValidationErrorCodes
{
    Empty = 0,
    InvalidLanguageCode = 1,
}
