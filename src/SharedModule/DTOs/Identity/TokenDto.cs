/*
 * Holds a token pair; ToString avoids the generated text, which would print both.
 */
using SharedModule.Serialization;

namespace SharedModule.DTOs.Identity;

public sealed record TokenDto(string AccessToken, string RefreshToken, int ExpiresIn)
{
    public override string ToString() => RecordText.WithoutCredentials(this);
}
