/*
 * Keeps the board of the current match as the command bus announces it. Initialize has to run
 * first, because it registers the receiver; after that a MapBuiltCmd replaces the map, rebuilds
 * the weighted corners and is answered with MapInitedCmd. The lookups and the number swap work on
 * that stored state.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Implementation;
using Foundation.GridBuilder.Interfaces;
using TessavenGameplay.Models.Map;

namespace Foundation.Services;

/// <summary>The map of the current match and its weighted corners. Both are empty until the first map arrives.</summary>
public interface IGameMapService
{
    MapModel MapModel { get; }

    IReadOnlyList<NodeModel> Nodes { get; }

    void Initialize();

    List<HexModel> GetHexes(IEnumerable<Guid> hexIds);

    /// <summary>The first corner at which all of these hexes meet.</summary>
    NodeModel? FindNodeWithHexNeighbors(List<Guid> hexNeighbors);

    /// <summary>Exchanges the number tokens of two hexes and weighs the corners anew.</summary>
    void SwapNumbers(Guid firstHexId, Guid secondHexId);
}

public sealed class GameMapService : IGameMapService, ICommandReceiver<MapBuiltCmd>
{
    private readonly ICommandsProvider _commandsProvider;
    private readonly INodeFactory _nodeFactory = new NodeFactory();

    public GameMapService(ICommandsProvider commandsProvider) => _commandsProvider = commandsProvider;

    public MapModel MapModel { get; private set; } = new();

    public IReadOnlyList<NodeModel> Nodes { get; private set; } = [];

    public void Initialize() => _commandsProvider.AddReceiver(this);

    /// <summary>
    /// The hexes come in the map's order, not that of the ids. Unknown ids are skipped and a
    /// repeated id gives one hex, so the list can be shorter than the request.
    /// </summary>
    public List<HexModel> GetHexes(IEnumerable<Guid> hexIds) => [.. MapModel.Hexes.IntersectBy(hexIds, hex => hex.Id)];

    /// <summary>
    /// An empty list rules out no corner, so it gives the first one, or null while there is no map.
    /// </summary>
    public NodeModel? FindNodeWithHexNeighbors(List<Guid> hexNeighbors) =>
        Nodes.FirstOrDefault(node => hexNeighbors.TrueForAll(node.NodeCoordinate.Touches));

    public void SwapNumbers(Guid firstHexId, Guid secondHexId)
    {
        // The board works on this same MapModel but on its own list of corners, which is why the
        // corners are read back after the swap.
        var board = new GameMapModel { MapModel = MapModel, Nodes = [.. Nodes] };
        board.SwapNumbers(firstHexId, secondHexId);
        Nodes = board.Nodes;
    }

    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(MapBuiltCmd command)
    {
        MapModel = command.MapModel;
        var corners = _nodeFactory.GenerateRuntimeModel(MapModel).Nodes;
        Nodes = [.. corners.Select(node => node with { Weight = MapModel.GetNodeWeight(node) })];
        // Published last, so that a receiver that turns to this service finds the new map and its
        // weighted corners.
        _commandsProvider.PublishCommand(new MapInitedCmd());
    }
}
