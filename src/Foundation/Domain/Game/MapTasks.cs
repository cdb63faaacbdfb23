/*
 * Fetches map lists and map details from the server, and saves a map that the player has made. The
 * tasks share one pattern: optional Setup, then Execute with a success and an error callback, each
 * of which completes the task before it publishes a command. Null lists are replaced before they
 * reach receivers of the list and details commands. SaveMapTask also converts the client's model
 * into the server's DTO before it sends anything.
 */
using Foundation.Common.Tasks;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Map.Models;
using Foundation.Server;
using Foundation.Server.Api;
using Foundation.Server.Common;
using SharedModule.Commands.Game.Requests;
using SharedModule.Commands.Game.Responses;
using SharedModule.DTOs.Tessaven;
using SharedModule.DTOs.Tessaven.Maps;
using TessavenGameplay.Mapping;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Domain.Game;

public sealed class GetPresetMapsTask(GameServerCommandsProvider server) : BaseApplicationTask
{
    public override void Execute()
    {
        base.Execute();
        server.GetPresetMaps(OnServerResponse, OnServerError);
    }

    private void OnServerResponse(GetPresetMapsResponse response)
    {
        Log("OnServerResponse: ");
        MarkAsComplete();
        // A server without preset maps may answer null; receivers then get an empty collection,
        // which is still a success and not a failure.
        PublishCommand(new OnGetPresetMapsSuccessCmd([.. response.Maps ?? []]));
    }

    private void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"OnServerError, error = {error.Message}");
        MarkAsComplete();
        PublishCommand(new OnGetPresetMapsFailedCmd());
    }
}

public sealed class GetPlayerMapsTask(GameServerCommandsProvider server) : BaseApplicationTask
{
    public override void Execute()
    {
        base.Execute();
        server.GetPlayerMaps(OnServerResponse, OnServerError);
    }

    private void OnServerResponse(GetPlayerMapsResponse response)
    {
        Log("OnServerResponse: ");
        MarkAsComplete();
        PublishCommand(new OnGetPlayerMapsSuccessCmd([.. response.Maps ?? []]));
    }

    private void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"OnServerError, error = {error.Message}");
        MarkAsComplete();
        PublishCommand(new OnGetPlayerMapsFailedCmd());
    }
}

public sealed class GetAnotherPlayerMapsTask(GameServerCommandsProvider server) : BaseApplicationTask
{
    /// <summary>
    /// Holds the player id between Setup and Execute; the callbacks do not read it.
    /// </summary>
    private readonly GetAnotherPlayerMapsRequest _request = new();

    public GetAnotherPlayerMapsTask Setup(long playerId)
    {
        _request.PlayerId = playerId;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        server.GetAnotherPlayerMaps(_request, OnServerResponse, OnServerError);
    }

    private void OnServerResponse(GetAnotherPlayerMapsResponse response)
    {
        Log("OnServerResponse: ");
        MarkAsComplete();
        // The command does not say whose maps these are, so a receiver that asks for several
        // players cannot tell the answers apart by it.
        PublishCommand(new OnGetAnotherPlayerMapsSuccessCmd([.. response.Maps ?? []]));
    }

    private void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"OnServerError, error = {error.Message}");
        MarkAsComplete();
        PublishCommand(new OnGetAnotherPlayerMapsFailedCmd());
    }
}

public sealed class GetGameMapDetailsTask(GameServerCommandsProvider server) : BaseApplicationTask
{
    private readonly GetGameMapDetailsRequest _request = new();
    /// <summary>
    /// Kept on the client only, to tell receivers of the answer what the details were asked for.
    /// </summary>
    private MapGettingType _mapGettingType;

    /// <summary>
    /// Sets both values in one step: the map id goes into the request, the getting type stays in
    /// the task until the answer arrives.
    /// </summary>
    public GetGameMapDetailsTask Setup(long mapId, MapGettingType mapGettingType)
    {
        (_request.MapId, _mapGettingType) = (mapId, mapGettingType);
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        server.GetGameMapDetails(_request, OnServerResponse, OnServerError);
    }

    private void OnServerResponse(GetGameMapDetailsResponse response)
    {
        Log("OnServerResponse: ");
        MarkAsComplete();
        // The details object itself must be present; only its hex list may be null, and it is
        // filled in place before the same object is published.
        response.GameMapDetails.Hexes ??= [];
        PublishCommand(new OnGetGameMapDetailsSuccessCmd(response.GameMapDetails, _mapGettingType));
    }

    private void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"OnServerError, error = {error.Message}");
        MarkAsComplete();
        PublishCommand(new OnGetGameMapDetailsFailedCmd());
    }
}

public sealed class SaveMapTask(GameServerCommandsProvider server, IMapper mapper) : BaseApplicationTask
{
    /// <summary>
    /// Has no usable value until Setup has run, and Execute reads its members straight away, so the
    /// order Setup, then Execute, is required.
    /// </summary>
    private MapModel _mapModell = null!;

    /// <summary>
    /// Keeps a reference and not a copy: changes made to the model before Execute runs are still
    /// sent.
    /// </summary>
    public SaveMapTask Setup(MapModel map)
    {
        _mapModell = map;
        return this;
    }

    public override void Execute()
    {
        base.Execute();
        // The hexes go through the mapper because their type differs from the DTO's, while the
        // plain values are copied by hand. A map without a name is sent with an empty string
        // instead of null.
        var map = new PlayerCreatedGameMapDto
        {
            Hexes = mapper.Map<List<HexConfigDto>>(_mapModell.Hexes),
            MaxPlayers = _mapModell.MaxPlayers,
            Name = _mapModell.Name ?? "",
            VictoryPoints = _mapModell.VictoryPoints,
            SizeX = _mapModell.SizeX,
            SizeY = _mapModell.SizeY,
        };
        server.SaveMap(new SaveMapRequest { PlayerCreatedGameMap = map }, OnServerResponse, OnServerError);
    }

    private void OnServerResponse(SaveMapResponse response)
    {
        Log("OnServerResponse: ");
        MarkAsComplete();
        // Passes on the details as the server returned them, not the model that was sent.
        PublishCommand(new SaveMapSuccessCmd(response.GameMapDetails));
    }

    private void OnServerError(ServiceOperationError error, ICommand command)
    {
        Log($"OnServerError, error = {error.Message}");
        MarkAsComplete();
        // Unlike the other failure commands here, this one tells receivers whether the server
        // refused the map, so that they can treat a refusal differently from other errors.
        PublishCommand(new SaveMapFailedCmd(error.IsRefusal));
    }
}
