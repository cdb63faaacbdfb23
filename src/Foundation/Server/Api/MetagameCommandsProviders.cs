/*
 * Entry points for the game, player and configuration calls. Each method creates a command through
 * the factory passed to Construct, which must therefore have run first, and gives it to the base
 * class together with the caller's two handlers. Execute turns a null answer into an error, and
 * the two calls about a single map add a check of their own. Cancelling an account deletion goes
 * through ExecuteUnchecked instead.
 */
using SharedModule.Commands.Config.Responses;
using SharedModule.Commands.Game.Requests;
using SharedModule.Commands.Game.Responses;
using SharedModule.Commands.Player.Responses;

namespace Foundation.Server.Api;

public class GameServerCommandsProvider : BaseServerCommandsProvider
{
    /// <summary>
    /// A new command is made for each call, because the handlers are attached to the command
    /// itself.
    /// </summary>
    public virtual void GetAnotherPlayerGamesHistory(
        GetAnotherPlayerGamesHistoryRequest request, Action<GetAnotherPlayerGamesHistoryResponse> onResponse,
        ServerErrorHandler onError) =>
        Execute(Create<GetAnotherPlayerGamesHistoryCommand>(request), onResponse, onError);

    public virtual void GetPresetMaps(Action<GetPresetMapsResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetPresetMapsCommand>(), onResponse, onError);

    public virtual void GetPlayerGamesHistory(Action<GetPlayerGamesHistoryResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetPlayerGamesHistoryCommand>(), onResponse, onError);

    public virtual void GetPlayerMaps(Action<GetPlayerMapsResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetPlayerMapsCommand>(), onResponse, onError);

    /// <summary>
    /// The saved map has to come back: an answer without GameMapDetails goes to onError, although
    /// the server did reply.
    /// </summary>
    public virtual void SaveMap(SaveMapRequest request, Action<SaveMapResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<SaveMapCommand>(request), onResponse, onError, response => response.GameMapDetails is not null);

    public virtual void GetGameMapDetails(
        GetGameMapDetailsRequest request, Action<GetGameMapDetailsResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetGameMapDetailsCommand>(request), onResponse, onError, response => response.GameMapDetails is not null);

    /// <summary>
    /// There is no completeness check here, so onResponse gets any answer that is not null,
    /// whatever it lacks inside.
    /// </summary>
    public virtual void GetAnotherPlayerMaps(
        GetAnotherPlayerMapsRequest request, Action<GetAnotherPlayerMapsResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetAnotherPlayerMapsCommand>(request), onResponse, onError);
}

public class PlayerServerCommandsProvider : BaseServerCommandsProvider
{
    public virtual void DeletePlayer(Action<DeletePlayerResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<DeletePlayerCommand>(), onResponse, onError);

    /// <summary>
    /// The handler must accept null, since an answer without a result is passed on as it is.
    /// </summary>
    public virtual void CancelAccountDeletion(Action<object?> onResponse, ServerErrorHandler onError) =>
        ExecuteUnchecked(Create<CancelAccountDeletionCommand>(), onResponse, onError);
}

/// <summary>
/// Sealed and without virtual methods, so it cannot be overridden as the two providers above can.
/// </summary>
public sealed class GameMetaConfigServerCommandsProvider : BaseServerCommandsProvider
{
    public void GetGameMetaConfig(Action<GetGameConfigResponse> onResponse, ServerErrorHandler onError) =>
        Execute(Create<GetGameMetaConfigCommand>(), onResponse, onError);
}
