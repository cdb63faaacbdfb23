using Foundation.Domain.GameConfig;
using SharedMetaModule.Enums;
using SharedModule.DTOs.Tessaven;
using SharedModule.Enums.Game;
using SharedModule.Multiplayer.Events;
using SharedModule.Multiplayer.Operations;
using SharedModule.Multiplayer.Operations.Game;
using SharedModule.Multiplayer.Operations.Lobbies;
using TessavenGameplay.Content;
using TessavenGameplay.SharedModule.Enums;
using Game = SharedModule.Multiplayer.HubContracts.Game.Operations;
using Lobby = SharedModule.Multiplayer.HubContracts.Lobby.Operations;

namespace Tessaven.Tools.ServerLoad;

/// <summary>
/// Two people who play as fast as the server answers: throw, try for a city, end the turn. Each move starts from all that
/// the mover has been told, which takes one more call that is not counted.
/// </summary>
internal sealed class BusyMatch(LoadClient owner, LoadClient guest)
{
    private static readonly Guid CityId = new ContentLoader(
            path => File.OpenRead(Path.Combine(AppContext.BaseDirectory, "assets", path)))
        .LoadRules().BuildingPlacingsConfig.GetBuildingByType((int)BuildingType.City).BuildingId;

    /// <summary>Answered operations, refusals included: a city that the hand cannot pay for is refused by the rules.</summary>
    public int Answered => Done + Refused;

    public int Done { get; private set; }

    public int Refused { get; private set; }

    public static GameOptionsDto Options(GameVisibility visibility) => new()
    {
        MaximumPlayers = 2,
        VictoryPoints = 13,
        Visibility = visibility,
        Mode = GameMode.Normal,
        TimePerTurn = TimePerTurn.OneMinute,
        EnableStartingResources = true,
        EnableCulture = true,
    };

    public async Task LaunchAsync()
    {
        await owner.Do(Lobby.Create, new LobbyCreateOperation { Options = Options(GameVisibility.Public) });
        var lobby = owner.Last<LobbyLoadedEvent>()!.State.Id;
        await guest.Do(Lobby.Join, new LobbyJoinOperation { LobbyId = lobby });
        await owner.Do(Lobby.StartGame, new LobbyStartGameOperation());
        await guest.Do(Lobby.ChangeReadyState, new LobbyUpdateReadyStateOperation { IsReady = true });
        await owner.Until(() => owner.Last<PlayerRoundEvent>() is not null);
    }

    public async Task PlayAsync(DateTime until)
    {
        while (DateTime.UtcNow < until && owner.Last<GameCompleteEvent>() is null)
        {
            var mover = HasMove(owner) ? owner : HasMove(guest) ? guest : null;
            if (mover is null)
                await Task.Delay(1);
            else
            {
                await mover.CatchUp();
                await MoveAsync(mover);
            }
        }
    }

    private static bool HasMove(LoadClient client) => client.Last<PlayerRoundEvent>()?.Player.PlayerId == client.Id;

    private async Task MoveAsync(LoadClient client)
    {
        switch (client.Last<PlayerRoundEvent>()!.RoundType)
        {
            case RoundType.Move:
                await Count(client, Game.ThrowDice, new ThrowDiceOperation());
                if (await Count(client, Game.GetAvailableBuildingPlaces, new { buildingConfigId = CityId })
                    && client.Last<AvailableHousesEvent>() is { AvailableHouses: [_, ..] })
                    await Count(client, Game.PlaceBuilding, Offered(client));
                if (HasMove(client))
                    await Count(client, Game.RoundComplete, new PlayerRoundCompleteOperation());
                break;
            case RoundType.RoadPlacing:
                var edge = client.Last<AvailableRoadsAndBridgesEvent>()!.AvailableRoads[0];
                await Count(client, Game.PlaceRoad, new PlaceRoadOperation { Coordinate = edge });
                break;
            default:
                await Count(client, Game.PlaceBuilding, Offered(client));
                break;
        }
    }

    private static PlaceBuildingOperation Offered(LoadClient client)
    {
        var offer = client.Last<AvailableHousesEvent>()!;
        return new()
        {
            BuildingConfigId = offer.BuildingConfigId,
            Coordinate = offer.AvailableHouses[offer.AvailableHouses.Count / 2],
        };
    }

    private async Task<bool> Count(LoadClient client, string method, object operation)
    {
        var result = await client.Send(method, operation);
        if (result.IsSuccess)
            Done++;
        else
            Refused++;
        return result.IsSuccess;
    }
}
