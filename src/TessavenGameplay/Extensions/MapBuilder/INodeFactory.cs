namespace Foundation.GridBuilder.Interfaces;

public interface INodeFactory
{
    /// <summary>A new board that holds the corners of the map and nothing else yet.</summary>
    GameMapModel GenerateRuntimeModel(MapModel mapModel);
}
