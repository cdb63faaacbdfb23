using Microsoft.AspNetCore.Authentication.JwtBearer;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Tessaven.LocalServer.Rest;

namespace Tessaven.LocalServer.Accounts;

/// <summary>Turns a bearer token into the account behind it.</summary>
internal static class PlayerAuthentication
{
    public static void AddPlayerAuthentication(this IServiceCollection services)
    {
        services.AddAuthentication(JwtBearerDefaults.AuthenticationScheme).AddJwtBearer();
        // Authentication brings a start-up service that writes cookie keys into the home folder; we have no cookies.
        services.RemoveAll<IHostedService>();
        services.AddOptions<JwtBearerOptions>(JwtBearerDefaults.AuthenticationScheme).Configure<Tokens>((bearer, tokens) =>
        {
            bearer.TokenValidationParameters = tokens.AccessRules;
            bearer.Events = new JwtBearerEvents { OnTokenValidated = FindAccount, OnChallenge = Reject };
        });
    }

    /// <summary>The account of an authorised request, and where the request came from.</summary>
    public static Account Caller(this HttpContext context) =>
        ((Account)context.Items[typeof(Account)]!) with { Requester = Requester.Of(context) };

    /// <summary>The access token that an authorised request presented.</summary>
    public static JsonWebToken AccessToken(this HttpContext context) => (JsonWebToken)context.Items[typeof(JsonWebToken)]!;

    private static Task FindAccount(TokenValidatedContext context)
    {
        var services = context.HttpContext.RequestServices;
        var token = (JsonWebToken)context.SecurityToken;
        // A token that we signed always names a player by id; anything else is refused like a forged one.
        if (!Guid.TryParse(token.Subject, out var playerId))
            context.Fail("The token names no player.");
        else if (!services.GetRequiredService<Tokens>().IsLive(playerId, token))
            context.Fail("The player has logged out.");
        else if (services.GetRequiredService<AccountStore>().Find(playerId) is { } account)
        {
            context.HttpContext.Items[typeof(Account)] = account;
            context.HttpContext.Items[typeof(JsonWebToken)] = token;
        }
        else
            context.Fail("The account has been deleted.");
        return Task.CompletedTask;
    }

    private static Task Reject(JwtBearerChallengeContext context)
    {
        context.HandleResponse();
        var error = context.AuthenticateFailure is SecurityTokenInvalidLifetimeException
            ? MetaErrorsType.TokenExpired
            : MetaErrorsType.TokenNotValid;
        return RestCall.Reject(context.HttpContext, new(error, "Log in first.", StatusCodes.Status401Unauthorized));
    }
}
