/*
 * Lets a development card ask for its target and hands the answer to the caller's callback.
 * Resource and player questions become a UICardChoiceModel that Ask gives to the choice popup,
 * while the other methods forward to the game screen's mediator. The popup answers with an id and
 * the board with ids or coordinates, so players, cities and roads are looked up again in the list
 * the caller passed.
 */
using Foundation.Domain.GameConfig;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Services;
using Foundation.Services.DevCards;
using Foundation.Services.Localization;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.DevCardsPopup;

/// <summary>Resources and players are chosen in a popup; everything that lies on the board is picked there.</summary>
public sealed class DevCardPickers(IUIViewManager views, IGameMetaDataService metaData) : IDevCardPickers
{
    private IUIGameScreenMediator Board => views.GetView<IUIGameScreenMediator>();

    public void PickResource(DevCardConfig card, List<Guid> resourceIds, Action<Guid> onPicked)
    {
        // Intersect keeps the order of its first sequence and drops duplicates: with A, B, C in
        // the HUD and C, A asked for, the popup shows A, C. An id the HUD config doesn't list is
        // left out.
        var inHandOrder = metaData.UIGameHudConfig.Resources.Concat(metaData.UIGameHudConfig.Commodities).Intersect(resourceIds);
        Ask(new(card, onPicked) { Resources = [.. inHandOrder.Select(ChoiceOf)] });
    }

    public void PickPlayer(DevCardConfig card, List<GamePlayerModel> players, Action<GamePlayerModel> onPicked) =>
        Ask(new(card, id => onPicked(players.First(player => player.PlayerId == id)))
        {
            // A player for whom the view manager has no avatar model gets a new one here.
            Players = players.ConvertAll(player => views.GetPlayerById(player.PlayerId) ?? new(player)),
        });

    public void PickHex(DevCardConfig card, List<Guid> hexIds, Action<Guid> onPicked) =>
        Board.PickHex(Prompt(card, "cards_pick_hex"), hexIds, onPicked);

    public void PickTwoHexes(DevCardConfig card, List<Guid> hexIds, Action<Guid, Guid> onPicked) =>
        Board.PickTwoHexes(Prompt(card, "cards_pick_two_hexes"), hexIds, onPicked);

    public void PickRaid(DevCardConfig card, List<Guid> raidedHexIds, Action<Guid> onPicked) =>
        Board.SelectRaidByBishopDevCard(raidedHexIds, onPicked);

    /// <summary>
    /// The board answers with a corner, which is matched by equality to the first city standing
    /// there; First throws if no city in the list has it.
    /// </summary>
    public void PickCity(DevCardConfig card, List<BuildingModel> cities, Action<BuildingModel> onPicked) => Board.PickCorner(
        Prompt(card, "cards_pick_city"),
        cities.ConvertAll(city => city.NodeCoordinate),
        corner => onPicked(cities.First(city => city.NodeCoordinate == corner)));

    public void PickRoad(DevCardConfig card, List<RoadModel> roads, Action<RoadModel> onPicked) => Board.PickEdge(
        Prompt(card, "cards_pick_road"),
        roads.ConvertAll(road => road.RoadCoordinateModel),
        edge => onPicked(roads.First(road => road.RoadCoordinateModel == edge)));

    private UICardChoiceResourceModel ChoiceOf(Guid resourceId) => metaData.CardOf<UICardChoiceResourceModel>(
        resourceId, choice =>
            choice.Name = LocalizationProvider.GetGameString(metaData.GetResourceByGuid(resourceId)!.LocalizationId));

    /// <summary>
    /// Each key needs a second entry in the string table: "cards_pick_hex" also reads
    /// "cards_pick_hex_question".
    /// </summary>
    private static BoardPrompt Prompt(DevCardConfig card, string key) =>
        new(LocalizationProvider.GetDevCardString(card.LocalizationId), LocalizationProvider.GetGameString(key), LocalizationProvider.GetGameString($"{key}_question"));

    private void Ask(UICardChoiceModel choice) => views.ShowView<IUICardChoicePopupMediator>(payload: choice);
}
