/*
 * Sets each player's metropolis points from the metropolises they own on the board.
 */
namespace TessavenGameplay.Logics.Implementations;

public class ExperienceLogic : IExperienceLogic
{
    public const int BuildingTypeMetropolis = BuildingProvider.BuildingTypeMetropolis;

    private readonly ITessavenConfigService _tessavenConfigService;

    public ExperienceLogic(ITessavenConfigService tessavenConfigService) => _tessavenConfigService = tessavenConfigService;

    public virtual async Task<TessavenStateModel> UpdatePoints(TessavenStateModel stateModel)
    {
        var pointsEach = (await _tessavenConfigService.GetConfig()).ExperienceConfig.PointsPerMetropolis;
        // Counted afresh and assigned, not added, so repeated calls give the same result and a
        // lost metropolis takes its points along. With 2 points each, three metropolises give 6.
        foreach (var player in stateModel.Players)
            player.Experience.MetropolisPoints = pointsEach * stateModel.Buildings.Count(building =>
                building.OwnerId == player.PlayerId && building.BuildingType == BuildingTypeMetropolis);
        return stateModel;
    }
}
