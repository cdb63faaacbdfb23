/*
 * Answers the calls that log a player in, renew his tokens and log him out. Guest and e-mail
 * logins check the request, find or create the account and end in LogIn, which issues the tokens
 * and builds the profile. An e-mail login follows a ConfirmEmail that sent the code, and both read
 * the address through ReadAddress, so that one spelling leads to both code and account. Refusals
 * are thrown as CallRejectedException and become error bodies in RestCall.
 */
using System.Net.Mail;
using Microsoft.AspNetCore.Http;
using SharedModule.Commands;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Authorization.Responses;
using SharedModule.DTOs.Player;
using Tessaven.LocalServer.Accounts;
using Tessaven.LocalServer.Matches;
using Tessaven.LocalServer.Sockets;
using static Tessaven.LocalServer.Rest.CallRejectedException;

namespace Tessaven.LocalServer.Rest;

internal sealed class AuthCalls(
    AccountStore accounts, EmailCodes codes, Tokens tokens, MatchDirectory matches, LocalServerOptions options)
{
    private const int MaxDeviceIdLength = 256;
    private const int MaxLanguageCodeLength = 16;
    /// <summary>
    /// Measured on the whole text typed, a display name and its brackets included.
    /// </summary>
    private const int MaxAddressLength = 254;

    /// <summary>
    /// Kept for as long as this object, and spent by requester, so machines in one IPv6 /64 draw on
    /// the same allowance.
    /// </summary>
    private readonly Allowance _newGuests = new(options.Limits.GuestAccountsPerMinute, TimeSpan.FromMinutes(1), options.Clock);

    public BaseLoginResponse GuestLogin(HttpContext context, GuestLoginRequest request)
    {
        Check(request);
        var account = accounts.Find(AccountType.Guest, request.DeviceId);
        // The account is looked up first and && stops there, so a returning guest spends nothing
        // and gets in even when his address has used up its new guests.
        if (account is null && !_newGuests.TrySpend(Requester.Of(context)))
            throw new CallRejectedException(
                MetaErrorsType.OperationFailed,
                "Too many new guests from this address. Try again in a minute.",
                StatusCodes.Status429TooManyRequests);
        // Another call with the same device id may have made the account since the Find above, so
        // this has to look again rather than just create.
        return LogIn(context, request, account ?? accounts.FindOrCreate(AccountType.Guest, request.DeviceId));
    }

    public ConfirmEmailResponseWrapper ConfirmEmail(HttpContext context, ConfirmEmailRequest request)
    {
        var address = ReadAddress(request.Email);
        return new()
        {
            Response = new ConfirmEmailResponse { Email = address, Expires = codes.Send(address, Requester.Of(context)) },
        };
    }

    public BaseLoginResponse LoginWithEmail(HttpContext context, LoginWithEmailRequest request)
    {
        Check(request);
        var address = ReadAddress(request.Email);
        Require(
            !string.IsNullOrWhiteSpace(request.VerificationCode), MetaErrorsType.EmptyVerificationCode, "The code is missing.");
        // Has to come before FindOrCreate, which makes an account for whatever address reaches it;
        // no result is looked at here, so an exception is what stops a login with a wrong code.
        codes.Verify(address, request.VerificationCode.Trim(), request.DeviceId);
        return LogIn(context, request, accounts.FindOrCreate(AccountType.Email, address));
    }

    /// <summary>
    /// Declared to return an object, though it just throws, so that it fits what RestCall.Answer
    /// takes.
    /// </summary>
    public static object RefuseSocialLogin(HttpContext _) =>
        throw new CallRejectedException(
            MetaErrorsType.ValidateTokenError, "The local server cannot check another service's token.");

    // A client whose refresh fails never sends its login, so a deleted account may refresh too. Its tokens open nothing.
    public async Task<object> RefreshToken(HttpContext context)
    {
        var request = await context.ReadAsync<RefreshTokenRequest>();
        Require(
            !string.IsNullOrWhiteSpace(request.RefreshToken), MetaErrorsType.EmptyRefreshToken, "The refresh token is missing.");
        // Null means that the token was not accepted. That is answered with 401 instead of the
        // default 400, and new tokens go in the body, where a login puts them in headers.
        var renewed = await tokens.RefreshAsync(request.RefreshToken, Requester.Of(context))
            ?? throw new CallRejectedException(MetaErrorsType.TokenNotValid, "Log in again.", StatusCodes.Status401Unauthorized);
        return new RefreshTokenResponseWrapper { Response = renewed };
    }

    /// <summary>The tokens of every device of the player end now, and so do their connections.</summary>
    public BaseResponse Logout(HttpContext context)
    {
        tokens.Revoke(context.Caller().Id);
        return new BaseResponse();
    }

    /// <summary>
    /// Checks nothing itself: whoever calls it must already have settled that the account belongs
    /// to the client.
    /// </summary>
    private BaseLoginResponse LogIn(HttpContext context, BaseLoginRequest request, Account account)
    {
        var issued = tokens.Issue(account.Id, request.DeviceId);
        // The connection has proved its account as well as a token would.
        GatedListener.PlaceOf(context)?.SignIn(account.Id);
        // The tokens travel in headers alone, which must be set before the body starts; RestCall
        // writes the body after this method has returned.
        context.Response.Headers.Authorization = issued.AccessToken;
        context.Response.Headers["Refresh-Token"] = issued.RefreshToken;

        var games = matches.FindMatchOf(account.Id) is null ? 0 : 1;
        return new BaseLoginResponse
        {
            AccountType = account.Type,
            PlayerMainScreenOverview = new PlayerMainScreenOverviewDto
            {
                IsOnline = true,
                GameInProgress = games,
                MyGamesCount = games,
            },
            PlayerLoginProfile = new PlayerLoginProfileDto
            {
                PlayerId = account.Number,
                GlobalPlayerId = account.Id,
                Name = account.Name,
                LanguageCode = request.LanguageCode,
                WillBeDeletedAt = account.WillBeDeletedAt,
            },
        };
    }

    /// <summary>
    /// One error stands for all that PlainText.Fits refuses, so a device id of 257 characters gets
    /// EmptyDeviceId just as a blank one does.
    /// </summary>
    private static void Check(BaseLoginRequest request)
    {
        Require(PlainText.Fits(request.DeviceId, MaxDeviceIdLength), MetaErrorsType.EmptyDeviceId, "Bad device id.");
        Require(PlainText.Fits(request.LanguageCode, MaxLanguageCodeLength), MetaErrorsType.EmptyLanguageCode, "Bad language.");
    }

    /// <summary>
    /// Blank text gets EmptyEmail and anything else unusable InvalidEmail. Length and control
    /// characters are checked before parsing, and the result is in lower case, so that different
    /// capitals do not make a second account.
    /// </summary>
    private static string ReadAddress(string email)
    {
        Require(!string.IsNullOrWhiteSpace(email), MetaErrorsType.EmptyEmail, "The address is missing.");

        // The client sends what was typed, which may be "Ada <ada@example.org>".
        return PlainText.Fits(email, MaxAddressLength) && MailAddress.TryCreate(email, out var mailbox)
            && IsOnlyAddress(email.Trim(), mailbox.Address)
            ? mailbox.Address.ToLowerInvariant()
            : throw new CallRejectedException(MetaErrorsType.InvalidEmail, "That is not an e-mail address.");
    }

    // A list such as "a@x.org, b@y.org" parses as its last address, which would get a code that another one asked for.
    private static bool IsOnlyAddress(string text, string address)
    {
        if (text.Equals(address, StringComparison.OrdinalIgnoreCase))
            return true;
        var opening = text.LastIndexOf('<');
        return opening >= 0 && text.EndsWith('>')
            && text[(opening + 1)..^1].Trim().Equals(address, StringComparison.OrdinalIgnoreCase)
            && text[..opening].IndexOfAny(['@', '<', '>']) < 0;
    }
}
