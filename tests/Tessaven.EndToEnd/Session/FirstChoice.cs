/*
 * Answers the questions that development cards ask without any input: a pick calls its callback at
 * once, before returning, with the head of the candidate list. Setup puts the class into a game's
 * services as the pickers, next to the seed, so a played card runs on to its effect in the same
 * call.
 */
using Foundation.Domain.GameConfig;
using Foundation.Services.DevCards;
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;

namespace Tessaven.EndToEnd.Session;

/// <summary>Answers every card's question with the first candidate.</summary>
internal sealed class FirstChoice : IDevCardPickers
{
    public static GameSetup Setup(int seed) =>
        new() { Seed = seed, Replace = services => services.AddSingleton<IDevCardPickers, FirstChoice>() };

    public void PickResource(DevCardConfig card, List<Guid> resourceIds, Action<Guid> onPicked) => onPicked(resourceIds[0]);

    public void PickHex(DevCardConfig card, List<Guid> hexIds, Action<Guid> onPicked) => onPicked(hexIds[0]);

    /// <summary>
    /// Takes the first two candidates, so the list must hold at least two; a shorter one throws
    /// before the callback runs.
    /// </summary>
    public void PickTwoHexes(DevCardConfig card, List<Guid> hexIds, Action<Guid, Guid> onPicked) =>
        onPicked(hexIds[0], hexIds[1]);

    public void PickRaid(DevCardConfig card, List<Guid> raidedHexIds, Action<Guid> onPicked) => onPicked(raidedHexIds[0]);

    public void PickPlayer(DevCardConfig card, List<GamePlayerModel> players, Action<GamePlayerModel> onPicked) =>
        onPicked(players[0]);

    public void PickCity(DevCardConfig card, List<BuildingModel> cities, Action<BuildingModel> onPicked) => onPicked(cities[0]);

    public void PickRoad(DevCardConfig card, List<RoadModel> roads, Action<RoadModel> onPicked) => onPicked(roads[0]);
}
