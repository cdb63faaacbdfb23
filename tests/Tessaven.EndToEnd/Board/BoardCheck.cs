/*
 * Checks that the board on the screen agrees with the engine. Both sides are turned into lines of
 * text, one for each piece and one for each hex, and the two sorted lists must be equal. Expected
 * takes its lines from the engine's state and Shown from the views, and both format them through
 * Piece and Hex. Sorting makes the order of drawing irrelevant, while a missing, extra or doubled
 * piece still shows up as a difference.
 */
using System.Numerics;
using Foundation.Domain.GameConfig;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Services;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;

namespace Tessaven.EndToEnd.Board;

/// <summary>Compares what the board shows with the engine's state.</summary>
internal static class BoardCheck
{
    public static async Task AssertBoardIsTrue(this HeadlessGame game)
    {
        await game.Settle();
        var (state, board) = (await game.EngineState(), game.Host.Find<UIMapDisplayGame>("Board"));
        var (expected, shown) = (Expected(game, state, board).Order(), Shown(game, state, board).Order());
        Assert.Equal(expected, shown);
    }

    private static IEnumerable<string> Expected(HeadlessGame game, TessavenStateModel state, UIMapDisplayGame board)
    {
        foreach (var player in state.Players)
        {
            var colorId = game.Match.GetPlayerById(player.PlayerId)!.ColorId;
            var color = game.Get<IGameMetaDataService>().GetPlayerColorById(colorId).ToHex();
            // The expected name is the enum's name after "Placed", so a building of type Village
            // needs a view named PlacedVillage.
            foreach (var building in player.Buildings)
                yield return Piece(
                    $"Placed{(BuildingType)building.BuildingType}", color, board.PositionOf(building.NodeCoordinate));
            foreach (var road in player.Roads)
                yield return Piece("PlacedRoad", color, board.PositionOf(road.RoadCoordinateModel));
            foreach (var bridge in player.Bridges)
                yield return Piece("PlacedBridge", color, board.PositionOf(bridge.RoadCoordinateModel));
        }

        foreach (var hex in state.GameMap.MapModel.Hexes)
            yield return Hex(hex.Id, $"{hex.AssignedDiceNumber}", hex.HasRaid, hex.IsImmune);
    }

    private static IEnumerable<string> Shown(HeadlessGame game, TessavenStateModel state, UIMapDisplayGame board)
    {
        var pieces = game.Host.Shown<BaseBuildingView>().Where(view => view is { IsPreview: false, Icon.Sprite: not null });
        foreach (var piece in pieces)
        {
            // A RoadView is compared by the edge it stands for, other views by the position they
            // really have.
            var place = piece is RoadView road ? board.PositionOf(road.Coordinates) : piece.Position;
            yield return Piece(piece.Name!, piece.BuildingModel.Color.ToHex(), place);
        }

        foreach (var view in state.GameMap.MapModel.Hexes.Select(hex => board.GetHexById(hex.Id)!))
        {
            // The hex's number is its one label made of digits only. A hex without such a label
            // counts as 0, the text Expected gives for an AssignedDiceNumber of 0; two such labels
            // make SingleOrDefault throw.
            var number = view.Descendants().OfType<Label>().SingleOrDefault(label => label.Value.All(char.IsDigit))?.Value ?? "0";
            var markers = view.RaidHolder.Children;
            yield return Hex(view.Id, number, markers.OfType<RaidView>().Any(), markers.OfType<UnraidView>().Any());
        }
    }

    private static string Piece(string name, string color, Vector2 place) => $"{name} {color} at {place}";

    private static string Hex(Guid id, string number, bool isRaided, bool isImmune) =>
        $"{number} raided {isRaided} immune {isImmune} {id}";
}
