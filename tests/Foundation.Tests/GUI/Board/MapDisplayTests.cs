/*
 * Builds a small map and checks what the match board and the editor board show for it and which
 * taps they pass on. The constructor loads the game content, shapes the map, derives the corners
 * with their weights from it, and only then shows, initializes and fills the board. Tests change
 * the model or call the board through Do, then look up the views that are shown. All handlers
 * write to one list, so its exact content also proves that nothing else was reported.
 */
using System.Numerics;
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Implementation;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.Game.Heatmap;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Services;
using SharedMeta.Enums;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Coordinates;
using TessavenGameplay.Models.Map;
using TessavenGameplay.Services;

namespace Foundation.Tests.GUI.Board;

/// <summary>A sea with an island of two hexes, an 8 and to its right a 2, and a port to their left.</summary>
public sealed class MapDisplayTests : ViewFixture
{
    private readonly MapModel _map = new GridFactory().Generate(new() { WorldWidth = 6, WorldHeight = 5 });
    private readonly List<object> _taps = [];
    private readonly UIMapDisplayGame _board = new();
    private readonly List<NodeModel> _nodes;

    public MapDisplayTests()
    {
        var content = new MetaDataReader(Host.Platform.Assets).Read();
        Host.Run(new GameMetaDataService(new TessavenConfigService(), content).Initialize);
        foreach (var (hex, number) in new[] { (Eight, 8), (Two, 2) })
        {
            // The kind of tile does not matter to the tests, so the first configured one will do;
            // the number does, since the weights come from it.
            hex.SetTile(content.TilesConfig.GetConfigs()[0].Id);
            hex.SetNumber(number);
        }

        (Port.IsWater, Port.PortConfigId, Port.AssignedNeighbor) = (false, content.PortConfigsScriptable.Ports[0].Id, Eight.Id);
        // The corners are generated after the hexes have their numbers, and the weights need the
        // map to be set first. A test that changes a number later keeps these weights.
        var runtime = new NodeFactory().GenerateRuntimeModel(_map);
        runtime.MapModel = _map;
        runtime.UpdateWeights();
        _nodes = [.. runtime.Nodes];

        _board.NodeClicked += _taps.Add;
        _board.RoadPlaceClicked += _taps.Add;
        Host.Show(_board.Filling());
        Do(_board.Initialize);
        Rebuild();
        Do(() => _board.PlayerCanPlaceBuildings(true));
    }

    private HexModel Port => _map.HexByCoordinates(new(1, 2))!;

    private HexModel Eight => _map.HexByCoordinates(new(2, 2))!;

    private HexModel Two => _map.HexByCoordinates(new(3, 2))!;

    /// <summary>
    /// Two hexes side by side share exactly two corners, the ends of the edge between them. The
    /// order follows the list of nodes, so index 0 is the same corner at each call, and 0 and 1
    /// together name a valid road.
    /// </summary>
    private List<NodeCoordinateModel> SharedCorners =>
        [.. _nodes.Select(node => node.NodeCoordinate).Where(corner => corner.Touches(Eight.Id) && corner.Touches(Two.Id))];

    [Fact]
    public void A_rebuild_leaves_one_place_for_each_edge_of_the_land_and_nothing_of_the_board_before()
    {
        // Counted before anything is placed, to show below that a rebuild does not pile new water
        // on the old.
        var water = Host.Shown<UIMockWaterHexView>().Count;
        Do(() => _board.PlaceBuilding(Piece(BuildingType.Village)));
        Do(() => _board.PlaceRoad(new() { RoadCoordinate = new(SharedCorners[0], SharedCorners[1]) }));
        // Two hexes that share an edge have 6 + 6 - 1 = 11 edges, and the road has taken the place
        // of one. The port adds none, although it is not water.
        Assert.Equal(10, Host.Shown<RoadPlaceView>().Count);

        Rebuild();
        Assert.Equal(11, Host.Shown<RoadPlaceView>().Count);
        Assert.Empty(Host.Shown<BaseBuildingView>());
        Assert.Equal(water, Host.Shown<UIMockWaterHexView>().Count);
        Assert.Equal(HexDirection.Right, Assert.Single(Host.Shown<UIPortLinks>()).Direction);
    }

    [Fact]
    public void Three_rings_of_water_lie_round_a_single_hex()
    {
        // With this hex under water just the 8 is left as land. The port still counts as part of
        // its first ring of six.
        Two.IsWater = true;
        // The third ring spans seven hexes, more than the map of 6 by 5 can hold, so the rings are
        // not cut off at the edge of the map.
        Assert.Equal([6, 12, 18], UIMapDisplayGame.RingsAround(_map).Select(ring => ring.Count));
    }

    [Fact]
    public void Each_land_hex_lies_on_one_shore_and_a_port_is_only_in_the_first_ring()
    {
        var rings = UIMapDisplayGame.RingsAround(_map).ToList();
        // The 2 stands for the land hexes, each with one such view beneath it, and the rest for
        // the water around them.
        Assert.Equal(2 + rings.Sum(ring => ring.Count), Host.Shown<UIMockWaterHexView>().Count);
        Assert.Contains(Port.Position, rings[0]);
    }

    [Fact]
    public void Every_dice_number_is_written_and_a_port_shows_only_its_sign()
    {
        // Zero is the value most easily mistaken for no number at all, and it must still be
        // written.
        Eight.SetNumber(0);
        Rebuild();

        Assert.Equal("0", Assert.Single(Host.Shown<Label>(), label => label.IsWithin(_board.GetHexById(Eight.Id)!)).Value);
        Assert.DoesNotContain(Host.Shown<Label>(), label => label.IsWithin(_board.GetHexById(Port.Id)!));
    }

    [Fact]
    public void A_road_on_offer_is_drawn_as_the_road_that_it_would_be_and_only_the_chosen_one_stays_in_question()
    {
        var edges = new[] { new RoadCoordinateModel(SharedCorners[0], SharedCorners[1]) };
        var model = new UIBuildingModel { BuildingType = BuildingType.Road, Color = Color.Red };
        Do(() => _board.PreviewRoads(edges, model, _taps.Add, isClearingNeeded: true));
        var preview = Host.Shown<RoadView>().Single(view => view.Name == "RoadPreview");
        // The key is kept before the choice is made, so the placed road is compared with what was
        // offered and not with a later look.
        var offered = preview.Icon.Sprite!.Key;

        Do(() => _board.HideRoadPreviews(edges[0]));
        Assert.False(preview.IsPreview);
        Do(() => _board.PlaceRoad(new() { BuildingType = BuildingType.Road, Color = Color.Red, RoadCoordinate = edges[0] }));
        Assert.Equal(offered, Host.Shown<RoadView>().Single(view => view.Name == "PlacedRoad").Icon.Sprite!.Key);
    }

    [Fact]
    public void The_places_come_back_only_when_the_previews_or_the_heat_map_go()
    {
        var offer = Piece(BuildingType.Village);
        Do(() => _board.PreviewBuildings(SharedCorners, offer, _taps.Add));
        // Allowing places again during a preview must not bring them back at once; they wait until
        // the previews are removed.
        Do(() => _board.PlayerCanPlaceBuildings(true));
        Assert.Empty(Host.Shown<NodeView>());
        Do(_board.RemovePreviews);
        Assert.NotEmpty(Host.Shown<NodeView>());

        Do(() => _board.PreviewRaids([Eight.Id], id => _taps.Add(id)));
        Do(_board.HidePreviewRaids);
        // Hiding the raid previews is not enough to restore the places. Closing the heat map
        // afterwards is.
        Assert.Empty(Host.Shown<NodeView>());
        Do(() => _board.ShowHeatMap());
        Do(_board.HideHeatMap);
        Assert.NotEmpty(Host.Shown<NodeView>());
    }

    [Fact]
    public void A_tap_on_a_placed_piece_is_passed_on_only_while_the_places_are_shown_and_never_reaches_the_hex()
    {
        var edge = new RoadCoordinateModel(SharedCorners[0], SharedCorners[1]);
        // The hexes report to the same list, so a tap that went through a piece to the hex under
        // it would show up as an extra entry.
        _board.Setup(id => _taps.Add(id));
        Do(() => _board.PlaceBuilding(Piece(BuildingType.Village)));
        Do(() => _board.PlaceRoad(new() { RoadCoordinate = edge }));
        var pieces = new Node[]
            { Host.Shown<BuildingView>().Single(), Host.Shown<RoadView>().Single(view => view.Name == "PlacedRoad") };

        // The building reports the corner and the road its edge, in the order of the clicks. A
        // piece passes a tap on through the same events as an empty place.
        foreach (var piece in pieces)
            Host.Click(piece);
        Assert.Equal([SharedCorners[0], edge], _taps);

        Do(() => _board.PlayerCanPlaceBuildings(false));
        foreach (var piece in pieces)
            Host.Click(piece);
        // The count is still that of the first round, so the pieces stay visible but no longer
        // report.
        Assert.Equal(2, _taps.Count);
    }

    [Fact]
    public void An_upgrade_replaces_the_building_and_leaves_its_wall()
    {
        var id = Guid.NewGuid();
        // Village and city share an id and so are stages of one building, while the wall gets an
        // id of its own. All stand on the same corner, so the corner alone cannot tell what to
        // replace.
        var pieces = new[] { Piece(BuildingType.Village, id), Piece(BuildingType.City, id), Piece(BuildingType.CityWall) };
        foreach (var piece in pieces)
            Do(() => _board.PlaceBuilding(piece));
        Do(() => _board.PlaceBuilding(Piece(BuildingType.Metropolis, id)));
        Assert.Equal(
            [BuildingType.CityWall, BuildingType.Metropolis], Host.Shown<BuildingView>().Select(view => view.BuildingType));

        Do(() => _board.RemoveBuilding(SharedCorners[0], BuildingType.CityWall));
        // Razing goes the other way by the same rule: the village carries the id of the metropolis
        // and takes its place.
        Do(() => _board.RazeCity(Piece(BuildingType.Village, id)));
        Assert.Equal(BuildingType.Village, Assert.Single(Host.Shown<BuildingView>()).BuildingType);
    }

    [Fact]
    public void The_fog_follows_the_hex_alone_and_not_the_buildings_beside_it()
    {
        Two.FogOfWar = true;
        Rebuild();
        Do(() => _board.PlaceBuilding(Piece(BuildingType.Village)));
        // A building now touches the hex and its number was updated, either of which might be
        // taken for a reason to lift the fog.
        Do(() => _board.UpdateNumber(Two.Id, _nodes));
        Assert.True(_board.GetHexById(Two.Id)!.IsFogged);

        // FogOfWar stays true; the reveal overrides it, and the view follows once the hex is
        // updated.
        Two.RevealFogOfWar = true;
        Do(() => _board.UpdateHex(Two.Id));
        Assert.False(_board.GetHexById(Two.Id)!.IsFogged);
    }

    [Fact]
    public void A_raid_marker_that_is_removed_in_every_way_at_once_does_not_take_the_next_one_with_it()
    {
        Do(() => _board.PlaceRaid(Eight.Id, Color.Red));
        // All four calls run in one go without settling between them, so the old marker is still
        // on its way out when the new one arrives. A late end of that removal must not touch the
        // new marker.
        Do(() =>
        {
            _board.RemoveRaid(Eight.Id);
            _board.RemoveRaid(Eight.Id);
            _board.RemoveAllRaids();
            _board.PlaceRaid(Eight.Id, Color.Black);
        });

        var marker = Assert.Single(Host.Shown<RaidView>());
        // The key ends in the colour, so black proves that the marker left over is the second one,
        // and a scale of 1 that it was not shrunk away.
        Assert.Equal((1, "pieces/raid#000000"), (marker.Scale, marker.Sprite!.Key));
    }

    /// <summary>
    /// The first row is a tap. The second fails by distance alone, and the third by time alone,
    /// with no drift at all.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1, true)]
    [InlineData(0.1, 6, false)]
    [InlineData(0.4, 0, false)]
    public void A_tap_on_a_place_is_quick_and_forgives_a_hand_that_trembles_by_a_pixel(double seconds, float drift, bool isTap)
    {
        var corner = _board.GetNodeViewByCoordinates(SharedCorners[0])!.WorldPosition;
        Host.Press(corner);
        Host.Advance(seconds);
        Host.Release(corner + new Vector2(drift, 0));

        Assert.Equal(isTap ? [SharedCorners[0]] : [], _taps);
    }

    [Fact]
    public void The_heat_map_colours_corners_by_weight_and_offers_only_the_free_ones()
    {
        var offer = Piece(BuildingType.Village);
        // An 8 can be thrown in five ways and a 2 in one, so corners weigh 5 at the 8 alone, 1 at
        // the 2 alone and 6 where both meet. Leaving out 5 makes those corners taken, and 0 lets
        // in the open sea.
        var free = _nodes.Where(node => node.Weight is 0 or 1 or 6).Select(node => node.NodeCoordinate).ToList();
        Do(() => _board.ShowHeatMap(offer, _taps.Add, free));

        var (heat, points) = (Host.Shown<HeatmapView>().Single(), Host.Shown<PointView>());
        // Four corners belong to the 2 alone and two to both hexes. Those of weight 0 were passed
        // as free but get no point.
        Assert.Equal([1, 1, 1, 1, 6, 6], points.Select(point => point.NodeModel.Weight).Order());
        // The copies made by the with expressions try out weights without changing the nodes of
        // the board.
        Assert.Equal(BoardTheme.Heat[^1].ToHex(), heat.GetNodeColor(_nodes[0] with { Weight = 6 }).ToHex());
        Assert.Equal(BoardTheme.Heat[2].ToHex(), heat.GetNodeColor(_nodes[0] with { Weight = 3 }).ToHex());
        Assert.Empty(Host.Shown<NodeView>());

        Host.Click(points[^1]);
        Assert.Equal([offer], _taps);
        // The model that was offered is itself handed back, with the chosen corner written into
        // it.
        Assert.Equal(points[^1].NodeModel.NodeCoordinate, offer.NodeCoordinate);
    }

    [Fact]
    public void The_editor_reports_the_hexagon_under_the_pointer_and_not_its_square()
    {
        var editor = Host.Show(new UIMapDisplayEditor().Filling());
        // The board of the constructor has no hex handler in this test, so an id in the list can
        // come from the editor alone.
        editor.Setup(id => _taps.Add(id));
        Do(editor.Initialize);
        Do(() => editor.SetupMapData(new() { Map = _map }));

        // Inside the square of the hex below, which is drawn later.
        Host.Click(editor.GetHexById(Eight.Id)!.ToWorld(new(6, -50)));
        Assert.Equal([Eight.Id], _taps);
    }

    [Fact]
    public void A_port_lies_above_the_other_hexes_in_the_editor_and_beneath_them_in_a_match()
    {
        var editor = Host.Show(new UIMapDisplayEditor().Filling());
        Do(editor.Initialize);
        Do(() => editor.SetupMapData(new() { Map = _map }));

        // Later children are drawn over earlier ones, so the last place means on top and the first
        // means beneath all the others.
        Assert.Same(editor.GetHexById(Port.Id), editor.GetHexById(Port.Id)!.Parent!.Children[^1]);
        Assert.Same(_board.GetHexById(Port.Id), _board.GetHexById(Port.Id)!.Parent!.Children[0]);
    }

    // They live only in the editor's pool of one template, which never asks.
    [Fact]
    public void A_preview_or_editor_hex_has_no_kind_to_tell()
    {
        Assert.Throws<NotImplementedException>(() => new UIPreviewHexView().HexType);
        Assert.Throws<NotImplementedException>(() => new UIEditorHexView().HexType);
    }

    /// <summary>
    /// Every piece stands on the same shared corner. Without an id it gets a new one and counts as
    /// a separate building; pass the same id to describe an upgrade.
    /// </summary>
    private UIBuildingModel Piece(BuildingType type, Guid? id = null) =>
        new() { Id = id ?? Guid.NewGuid(), BuildingType = type, NodeCoordinate = SharedCorners[0] };

    private void Rebuild() => Do(() => _board.SetupMapData(new() { Map = _map, Nodes = _nodes }));

    /// <summary>
    /// Settling after the change lets views that are leaving finish, so lookups of shown views see
    /// the final board and not one in motion.
    /// </summary>
    private void Do(Action change)
    {
        Host.Run(change);
        Settle();
    }
}
