namespace TessavenGameplay.Logics.Implementations;

public class ExperienceLogic(ITessavenConfigService configService) : IExperienceLogic
{
    public virtual async Task<TessavenStateModel> UpdatePoints(TessavenStateModel stateModel)
    {
        var pointsEach = (await configService.GetConfig()).ExperienceConfig.PointsPerMetropolis;
        var metropolises = stateModel.Buildings.FindAll(building => building.Is(BuildingType.Metropolis));
        foreach (var player in stateModel.Players)
            player.Experience.MetropolisPoints = pointsEach * metropolises.Count(building => building.OwnerId == player.PlayerId);
        return stateModel;
    }
}
