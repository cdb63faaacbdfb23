/*
 * Names account types, client platforms and sign-in results. Undefined is 0 in each, so an unset
 * field reads as Undefined and not as a real choice.
 */
namespace SharedModule.Enums.Authorization;

public enum AccountType
{
    Undefined = 0,
    Guest = 1,
    Facebook = 2,
    AppleId = 3,
    GoogleId = 4,
    Email = 5,
    Firebase = 6,
}

public enum ClientPlatformType
{
    Undefined = 0,
    IOS = 1,
    Android = 2,
}

/// <summary>Deprecated, with the sign-up call that answers it.</summary>
public enum LoginResultType
{
    Undefined = 0,
    PlayerRegistered = 1,
    AccountBinding = 2,
    AccountSynced = 3,
    PlayerAuthorized = 4,
}
