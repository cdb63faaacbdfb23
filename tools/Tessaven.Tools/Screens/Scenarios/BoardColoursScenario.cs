/*
 * Builds a small map by hand and shows it on the game's own board, without a match, to compare the
 * player colours on each terrain. Play makes the grid, gives the land its tiles, derives the
 * corners from it and then has Furnish put pieces on each land hex. A hex's column chooses the
 * colour and its row the terrain and the kinds of piece.
 */
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Implementation;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Services;
using SharedModule.Enums;
using Tessaven.Platform.Scene;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models.Coordinates;

namespace Tessaven.Tools.Screens.Scenarios;

/// <summary>Every player's colour, one to a column, on every terrain, one to a row.</summary>
internal sealed class BoardColoursScenario : IScreenScenario
{
    /// <summary>
    /// Also the number of rows, each of which indexes the tile configurations, so there must be at
    /// least this many of them.
    /// </summary>
    private const int Terrains = 7;

    private static readonly BuildingType[] Buildings = [BuildingType.Village, BuildingType.City, BuildingType.Metropolis];

    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartAtMainMenu(studio.Setup());
        var content = game.Get<IGameMetaDataService>();
        // The grid has one column more than there are colours; the filter on land below leaves
        // that column without tile, number or pieces.
        var map = new GridFactory().Generate(new() { WorldWidth = content.PlayerColors.Count + 1, WorldHeight = Terrains });
        var tiles = game.Get<MetaDataScriptable>().TilesConfig.GetConfigs();
        var land = map.Hexes.Where(hex => hex.Position.X < content.PlayerColors.Count).ToList();
        foreach (var hex in land)
        {
            hex.SetTile(tiles[(int)hex.Position.Y].Id);
            hex.SetNumber(4);
        }

        var nodes = new NodeFactory().GenerateRuntimeModel(map).Nodes.ToList();
        var board = studio.Host.Show(new UIMapDisplayGame().Filling().Skinned(BoardTheme.Sea));
        studio.Host.Run(() =>
        {
            board.Initialize();
            board.SetupMapData(new() { Map = map, Nodes = nodes });
            foreach (var hex in land)
                Furnish(board, hex, [.. nodes.Select(node => node.NodeCoordinate)], content);
        });
        studio.Capture(settleSeconds: 1);
    }

    private static void Furnish(
        UIMapDisplayGame board, HexModel hex, List<NodeCoordinateModel> corners, IGameMetaDataService content)
    {
        var (colorId, row) = (content.PlayerColors[(int)hex.Position.X].Id, (int)hex.Position.Y);
        var color = content.GetPlayerColorById(colorId);
        var edge = new RoadCoordinateModel(Corner(NodeDirectionType.TopLeft), Corner(NodeDirectionType.BottomLeft));
        // Rows 0, 3 and 6 get a village, 1 and 4 a city, 2 and 5 a metropolis. As roads and
        // bridges alternate by row, the seven rows show each building with both.
        var type = Buildings[row % Buildings.Length];
        var sprite = content.GetBuildingByType(type).GetStyleByColorId(colorId).Sprite;

        board.PlaceBuilding(new() { Id = hex.Id, BuildingType = type, IconSprite = sprite, NodeCoordinate = edge.Node1 });
        Action<UIBuildingModel> lay = row % 2 == 0 ? board.PlaceRoad : board.PlaceBridge;
        lay(new() { Color = color, RoadCoordinate = edge });
        if (row == 0)
            board.PlaceRaid(hex.Id, color);

        // Finds the corner that has this hex attached under the given direction, and throws if
        // there is none.
        NodeCoordinateModel Corner(NodeDirectionType direction) =>
            corners.First(corner => corner.AttachedHexes.GetValueOrDefault(direction) == hex.Id);
    }
}
