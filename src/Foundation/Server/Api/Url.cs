/*
 * Holds the address and version of the metagame server and the table of its endpoints, grouped by
 * controller. Commands return one of these endpoints from GetEndpoint. An endpoint stores only its
 * path and HTTP method and reads the address and version each time a URL is made, so SetInfo has
 * to run before the first URL is built.
 */
using Foundation.Server.Common;
using static Foundation.Server.Common.HttpMethodType;

namespace Foundation.Server.Api;

/// <summary>The endpoints of the metagame server, and its address, set once at start.</summary>
public static class Url
{
    public static string ServerUrl { get; private set; } = "";
    public static int ApiVersion { get; private set; }

    /// <summary>
    /// The address is given without a slash at its end, because the URL methods put one after it.
    /// </summary>
    public static void SetInfo(string serverUrl, int apiVersion) => (ServerUrl, ApiVersion) = (serverUrl, apiVersion);

    /// <summary>
    /// Carries the HTTP method with the path, so that a command names both by returning one value.
    /// </summary>
    public sealed record Endpoint(string Controller, string Action, HttpMethodType MethodType)
    {
        /// <summary>
        /// For GuestLogin this gives the address followed by /metagame/api/Auth/GuestLogin. The
        /// base provider uses this form to name the call in its error for an answer without a
        /// record.
        /// </summary>
        public string CreateUrlUnversion() => $"{ServerUrl}/{Controller}/{Action}";

        /// <summary>
        /// With version 2 the URL above ends in ?api-version=2.
        /// </summary>
        public string CreateUrl() => $"{CreateUrlUnversion()}?api-version={ApiVersion}";
    }

    public static class Server
    {
        /// <summary>
        /// This controller has no metagame prefix, unlike the other groups.
        /// </summary>
        public const string Controller = "api/Server";

        public static readonly Endpoint Ping = new(Controller, "Ping", GET);
    }

    public static class Authorization
    {
        public const string Controller = "metagame/api/Auth";

        public static readonly Endpoint GuestLogin = new(Controller, "GuestLogin", POST);
        public static readonly Endpoint LoginWithApple = new(Controller, "LoginWithApple", POST);
        public static readonly Endpoint ConfirmEmail = new(Controller, "ConfirmEmail", POST);
        public static readonly Endpoint LoginWithEmail = new(Controller, "LoginWithEmail", POST);
        public static readonly Endpoint LoginWithFacebook = new(Controller, "LoginWithFacebook", POST);
        public static readonly Endpoint LoginWithGoogle = new(Controller, "LoginWithGoogle", POST);
        public static readonly Endpoint Logout = new(Controller, "Logout", POST);
        /// <summary>
        /// The one PUT in this group; the other endpoints are POSTs.
        /// </summary>
        public static readonly Endpoint RefreshToken = new(Controller, "RefreshToken", PUT);
        /// <summary>
        /// The action contains a slash, so the path gets one more segment:
        /// metagame/api/Auth/Service/ServiceLogin.
        /// </summary>
        public static readonly Endpoint ServiceLogin = new(Controller, "Service/ServiceLogin", POST);
    }

    /// <summary>
    /// Endpoints whose command carries a request are POSTs, even those that only read; those
    /// without input are GETs. A new entry has to match what its command sends.
    /// </summary>
    public static class Game
    {
        public const string Controller = "metagame/api/Game";

        public static readonly Endpoint GetAnotherPlayerGamesHistory = new(Controller, "GetAnotherPlayerGamesHistory", POST);
        public static readonly Endpoint GetPlayerGamesHistory = new(Controller, "GetPlayerGamesHistory", GET);
        public static readonly Endpoint GetPlayerMaps = new(Controller, "GetPlayerMaps", GET);
        public static readonly Endpoint GetPresetMaps = new(Controller, "GetPresetMaps", GET);
        public static readonly Endpoint GetAnotherPlayerMaps = new(Controller, "GetAnotherPlayerMaps", POST);
        public static readonly Endpoint GetGameMapDetails = new(Controller, "GetGameMapDetails", POST);
        public static readonly Endpoint SaveMap = new(Controller, "SaveMap", POST);
    }

    public static class Config
    {
        public const string Controller = "metagame/api/Config";

        /// <summary>
        /// The action on the server is GetGameConfig, which differs from the name of this field, so
        /// renaming the field must not touch the string.
        /// </summary>
        public static readonly Endpoint GetGameMetaConfig = new(Controller, "GetGameConfig", GET);
    }

    /// <summary>
    /// The method tells these calls apart in kind: PUT cancels a deletion, DELETE asks for one and
    /// GET reads the profile.
    /// </summary>
    public static class Player
    {
        public const string Controller = "metagame/api/Player";

        public static readonly Endpoint CancelAccountDeletion = new(Controller, "CancelAccountDeletion", PUT);
        public static readonly Endpoint DeletePlayer = new(Controller, "DeletePlayer", DELETE);
        public static readonly Endpoint GetPlayerProfile = new(Controller, "GetPlayerProfile", GET);
    }
}
