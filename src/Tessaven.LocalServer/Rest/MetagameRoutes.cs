/*
 * Ties the server's REST paths to the code that answers them. MapMetagame is called once on the
 * built application and hands a group of routes to each of the other methods. Ping and the logins
 * are open to anyone, while the rest need a logged-in caller. Handlers are wrapped by RestCall, so
 * they return a plain response object or throw, and leave envelope, status and error body to it.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using SharedModule.Commands;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Config.Responses;
using SharedModule.Commands.Game.Requests;
using SharedModule.Commands.Game.Responses;
using SharedModule.Commands.Player.Responses;
using SharedModule.DTOs.Config;
using Tessaven.LocalServer.Accounts;
using Tessaven.LocalServer.Lobbies;
using Tessaven.LocalServer.Maps;
using Tessaven.LocalServer.Storage;
using static Tessaven.LocalServer.Rest.RestCall;

namespace Tessaven.LocalServer.Rest;

internal static class MetagameRoutes
{
    public static void MapMetagame(this WebApplication app)
    {
        // The services are taken from the application's root provider as the routes are mapped,
        // and the handlers hold on to them. One instance therefore serves requests that run at the
        // same time, and a missing registration shows at start, not at the first call.
        var services = app.Services;
        // The answer says whether the server is under maintenance.
        app.MapGet("api/Server/Ping", Answer(_ => false));
        MapAuth(app.MapGroup("metagame/api/Auth"), services.GetRequiredService<AuthCalls>());

        // Groups made from this one inherit the requirement, so a route added to Config, Player or
        // Game needs a login without saying so. Auth is mapped from the application instead, since
        // a client has no token before it logs in.
        var loggedIn = app.MapGroup("metagame/api").RequireAuthorization();
        MapConfig(loggedIn.MapGroup("Config"), services.GetRequiredService<ShippedContent>());
        MapPlayer(loggedIn.MapGroup("Player"), services.GetRequiredService<AccountStore>());
        MapMaps(loggedIn.MapGroup("Game"), services.GetRequiredService<MapStore>(), services.GetRequiredService<LobbyDirectory>());
        // Shares the Game prefix with the maps, so action names must differ between the two
        // methods.
        MapHistory(loggedIn.MapGroup("Game"), services.GetRequiredService<HistoryStore>());
    }

    private static void MapAuth(RouteGroupBuilder routes, AuthCalls auth)
    {
        routes.MapPost("GuestLogin", Answer<GuestLoginRequest>(auth.GuestLogin));
        routes.MapPost("ConfirmEmail", Answer<ConfirmEmailRequest>(auth.ConfirmEmail));
        routes.MapPost("LoginWithEmail", Answer<LoginWithEmailRequest>(auth.LoginWithEmail));
        // Reads its own body, since it has to await the tokens, and asks for no authorization,
        // since the client's access token may have run out by now.
        routes.MapPut("RefreshToken", AnswerAsync(auth.RefreshToken));
        // The one route here that needs authorization: Logout asks for the caller, whose tokens it
        // ends.
        routes.MapPost("Logout", Answer(auth.Logout)).RequireAuthorization();
        foreach (var action in (string[])["LoginWithApple", "LoginWithFacebook", "LoginWithGoogle"])
            routes.MapPost(action, Answer(AuthCalls.RefuseSocialLogin));
    }

    /// <summary>
    /// Just the languages come from the shipped content; the other values are fixed.
    /// </summary>
    private static void MapConfig(RouteGroupBuilder routes, ShippedContent content) =>
        routes.MapGet("GetGameConfig", Answer(_ => new GetGameConfigResponse
        {
            GameConfigMetaData = new GameConfigMetaDataDto
            {
                GameConfigId = 1,
                ConfigName = "Local",
                ConfigVersion = 1,
                IsActive = true,
                GeneralConfig =
                    new GeneralConfigDto { LanguagesConfig = new LanguagesConfigDto { Languages = content.Languages } },
            },
        }));

    private static void MapPlayer(RouteGroupBuilder routes, AccountStore accounts)
    {
        // Sets a time instead of deleting at once. The login profile reports an account's deletion
        // time too, and CancelAccountDeletion below withdraws it.
        routes.MapDelete("DeletePlayer", Answer(call => new DeletePlayerResponse
        {
            WillBeDeletedAt = accounts.ScheduleDeletion(call.Caller()),
        }));
        routes.MapPut("CancelAccountDeletion", Answer(call =>
        {
            accounts.CancelDeletion(call.Caller());
            return new BaseResponse();
        }));
    }

    private static void MapMaps(RouteGroupBuilder routes, MapStore maps, LobbyDirectory lobbies)
    {
        // The client's screens ask only for the presets, so a player's own maps have to be among them, and so has the map
        // that the host of his lobby chose, which a guest finds there by its id.
        routes.MapGet("GetPresetMaps", Answer(call =>
        {
            // A new list for this request, so the Add below does not reach into what the store
            // holds.
            List<GameMapListItemDto> presets = [.. maps.ListShipped(), .. maps.ListSavedBy(call.Caller().Number)];
            // No chosen map means nothing to add, and the id check keeps a map from being listed
            // twice. With 10 shipped maps and 2 of his own, a guest whose host chose a third
            // player's map gets 13; had the host chosen a shipped one, he would get 12.
            if (lobbies.MapOfHostedLobby(call.Caller()) is { } chosen && presets.TrueForAll(map => map.MapGuidId != chosen.MapGuidId))
                presets.Add(maps.ToListItem(chosen));
            return new GetPresetMapsResponse { Maps = presets };
        }));
        routes.MapGet("GetPlayerMaps", Answer(call =>
            new GetPlayerMapsResponse { Maps = maps.ListSavedBy(call.Caller().Number) }));
        // PlayerId is the number that a login returns as the profile's PlayerId, not the account's
        // Guid. The history of another player is asked for in the same way.
        routes.MapPost("GetAnotherPlayerMaps", Answer<GetAnotherPlayerMapsRequest>((_, request) =>
            new GetAnotherPlayerMapsResponse { Maps = maps.ListSavedBy(request.PlayerId) }));
        routes.MapPost("GetGameMapDetails", Answer<GetGameMapDetailsRequest>((_, request) =>
            new GetGameMapDetailsResponse { GameMapDetails = maps.Get(request.MapId) }));
        // The number says whose map it is, and is what the lists above search by; the requester
        // goes along because saved maps are limited by address.
        routes.MapPost("SaveMap", Answer<SaveMapRequest>((call, request) =>
            new SaveMapResponse { GameMapDetails = maps.Save(call.Caller().Number, call.Caller().Requester, request.PlayerCreatedGameMap) }));
    }

    private static void MapHistory(RouteGroupBuilder routes, HistoryStore history)
    {
        routes.MapGet("GetPlayerGamesHistory", Answer(call =>
            new GetPlayerGamesHistoryResponse { GamesHistory = history.GamesOf(call.Caller().Number) }));
        routes.MapPost("GetAnotherPlayerGamesHistory", Answer<GetAnotherPlayerGamesHistoryRequest>((_, request) =>
            new GetAnotherPlayerGamesHistoryResponse { GamesHistory = history.GamesOf(request.PlayerId) }));
    }
}
