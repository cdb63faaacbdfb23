using Foundation.Domain.Application.Commands;
using Foundation.Server.Api;
using Foundation.Server.Common;
using SharedModule.Commands;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums;
using TessavenGameplay.Mapping;
using TessavenGameplay.Models.Map;

namespace Foundation.Domain.Game;

public sealed class GetPresetMapsTask(GameServerCommandsProvider server) : ServerRequestTask<GetPresetMapsResponse>
{
    protected override void Send() => server.GetPresetMaps(OnServerResponse, OnServerError);

    protected override void OnSucceeded(GetPresetMapsResponse response) =>
        PublishCommand(new OnGetPresetMapsSuccessCmd([.. response.Maps ?? []]));

    protected override void OnFailed(ServiceOperationError error) => PublishCommand(new OnGetPresetMapsFailedCmd());
}

public sealed class GetPlayerMapsTask(GameServerCommandsProvider server) : ServerRequestTask<GetPlayerMapsResponse>
{
    protected override void Send() => server.GetPlayerMaps(OnServerResponse, OnServerError);

    protected override void OnSucceeded(GetPlayerMapsResponse response) =>
        PublishCommand(new OnGetPlayerMapsSuccessCmd([.. response.Maps ?? []]));

    protected override void OnFailed(ServiceOperationError error) => PublishCommand(new OnGetPlayerMapsFailedCmd());
}

public sealed class GetAnotherPlayerMapsTask(GameServerCommandsProvider server) : ServerRequestTask<GetAnotherPlayerMapsResponse>
{
    private readonly GetAnotherPlayerMapsRequest _request = new();

    public GetAnotherPlayerMapsTask Setup(long playerId)
    {
        _request.PlayerId = playerId;
        return this;
    }

    protected override void Send() => server.GetAnotherPlayerMaps(_request, OnServerResponse, OnServerError);

    protected override void OnSucceeded(GetAnotherPlayerMapsResponse response) =>
        PublishCommand(new OnGetAnotherPlayerMapsSuccessCmd([.. response.Maps ?? []]));

    protected override void OnFailed(ServiceOperationError error) => PublishCommand(new OnGetAnotherPlayerMapsFailedCmd());
}

public sealed class GetGameMapDetailsTask(GameServerCommandsProvider server) : ServerRequestTask<GetGameMapDetailsResponse>
{
    private readonly GetGameMapDetailsRequest _request = new();
    private MapGettingType _mapGettingType;

    public GetGameMapDetailsTask Setup(long mapId, MapGettingType mapGettingType)
    {
        (_request.MapId, _mapGettingType) = (mapId, mapGettingType);
        return this;
    }

    protected override void Send() => server.GetGameMapDetails(_request, OnServerResponse, OnServerError);

    protected override void OnSucceeded(GetGameMapDetailsResponse response)
    {
        response.GameMapDetails.Hexes ??= [];
        PublishCommand(new OnGetGameMapDetailsSuccessCmd(response.GameMapDetails, _mapGettingType));
    }

    protected override void OnFailed(ServiceOperationError error) => PublishCommand(new OnGetGameMapDetailsFailedCmd());
}

public sealed class SaveMapTask(GameServerCommandsProvider server, IMapper mapper) : ServerRequestTask<SaveMapResponse>
{
    private MapModel _mapModell = null!;

    public SaveMapTask Setup(MapModel map)
    {
        _mapModell = map;
        return this;
    }

    protected override void Send()
    {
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

    protected override void OnSucceeded(SaveMapResponse response) =>
        PublishCommand(new SaveMapSuccessCmd(response.GameMapDetails));

    protected override void OnFailed(ServiceOperationError error) => PublishCommand(new SaveMapFailedCmd(error.IsRefusal));
}
