using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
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

public sealed class GameMapService(ICommandsProvider commands) : IGameMapService, ICommandReceiver<MapBuiltCmd>
{
    private readonly INodeFactory _nodeFactory = new NodeFactory();
    private GameMapModel _board = new() { MapModel = new() };

    public MapModel MapModel => _board.MapModel;

    public IReadOnlyList<NodeModel> Nodes => _board.Nodes;

    public void Initialize() => commands.AddReceiver(this);

    public List<HexModel> GetHexes(IEnumerable<Guid> hexIds) => [.. MapModel.Hexes.IntersectBy(hexIds, hex => hex.Id)];

    public NodeModel? FindNodeWithHexNeighbors(List<Guid> hexNeighbors) =>
        Nodes.FirstOrDefault(node => hexNeighbors.TrueForAll(node.NodeCoordinate.Touches));

    public void SwapNumbers(Guid firstHexId, Guid secondHexId) => _board.SwapNumbers(firstHexId, secondHexId);

    public bool IsActiveToReceive() => true;

    public void OnCommandReceived(MapBuiltCmd command)
    {
        _board = _nodeFactory.GenerateRuntimeModel(command.MapModel);
        _board.MapModel = command.MapModel;
        _board.UpdateWeights();
        commands.PublishCommand(new MapInitedCmd());
    }
}
