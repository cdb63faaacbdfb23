/*
 * Guards the text form of records that carry credentials, since a record's generated ToString
 * would print their values wherever it is logged.
 */
using SharedModule.Commands.Authorization;
using SharedModule.DTOs.Identity;
using SharedModule.Enums.Authorization;

namespace SharedModule.Tests.Commands;

public sealed class ValueRecordTests
{
    /// <summary>
    /// Unset members still appear, with nothing after the equals sign, so the expected text fixes
    /// the order of the whole list.
    /// </summary>
    [Fact]
    public void The_text_form_lists_base_members_first_and_masks_credentials() => Assert.Equal(
        "ApplePayload { Id = 7, Name = , Email = , AppleIdentityToken = ***, AppleAuthorizationCode = *** }",
        new ApplePayload { Id = "7", AppleIdentityToken = "secret", AppleAuthorizationCode = "secret" }.ToString());

    [Fact]
    public void No_record_shows_a_credential()
    {
        var token = new TokenDto("secret", "secret", 60);
        object[] records =
        [
            token,
            new SignupRequest { Payload = "secret" },
            new ConvertGuestToSocialAccountRequest(AccountType.Email, "secret"),
            new ConvertGuestToSocialAccountResponse { Token = token },
            new EmailPayload { Passcode = "secret" },
            new GuestToEmailPayload { Passcode = "secret" },
            new GuestToFacebookPayload { FacebookAccessToken = "secret" },
        ];

        // The response holds a token record, so masking has to work for nested records too.
        Assert.All(records, record => Assert.DoesNotContain("secret", record.ToString()));
    }
}
