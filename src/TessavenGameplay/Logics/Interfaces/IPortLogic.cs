namespace TessavenGameplay.Logics.Interfaces;

/// <summary>Ports and the port authority.</summary>
public interface IPortLogic : ILogic
{
    void PrepareMap(MapModel mapModel);
    Task<TessavenStateModel> BuildingPlaced(TessavenStateModel state, BuildingModel building);
}
