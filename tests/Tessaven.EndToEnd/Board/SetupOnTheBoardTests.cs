/*
 * Plays the setup of a local match with the pointer: a corner is chosen on the heat map, confirmed
 * in the question beside it, and followed by a road or a bridge. Each test starts a match of its
 * own from the same seed and goes on to one aspect, such as zooming, cancelling, where the
 * question stands, or what is left after the round or the match ends. Where an effect needs
 * frames, the tests let time pass with Settle, Until or Pass before they look.
 */
using System.Numerics;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.GUI.States.Gameplay.Game.Heatmap;
using Foundation.GUI.States.Gameplay.GameHud;
using Foundation.GUI.States.Gameplay.GameScreen;
using Tessaven.Platform.Scene;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Board;

public sealed class SetupOnTheBoardTests
{
    [Theory]
    [InlineData(1024, 640, 0)]
    [InlineData(1024, 640, 12)]
    [InlineData(2560, 1080, 5)]
    public async Task Both_passes_are_played_with_the_pointer(int width, int height, int notches)
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        var (host, board) = (game.Host, game.Host.Find<UIMapDisplayGame>("Board"));
        host.Resize(width, height);
        // Each point has to be the topmost node at its own position, or a click meant for it would
        // land on something else. This is checked before zooming moves points out of sight.
        Assert.All(host.Shown<PointView>(), point => Assert.Same(point, host.Stage.NodeAt(point.WorldPosition)));
        host.Wheel(board.WorldRect.Center, notches);

        foreach (var kind in new[] { BuildingType.Village, BuildingType.City })
        {
            await game.Until(() => host.IsShown("HeatPoint"));
            await game.Pass(1);
            // The board's rectangle is shrunk by one hex size on each side, so that the chosen
            // point lies well inside it even when zooming has pushed others to the rim or beyond.
            var room = board.WorldRect.Inflate(-BoardTheme.HexSize);
            var point = host.Shown<PointView>().Where(point => room.Contains(point.WorldPosition))
                .MaxBy(point => point.NodeModel.Weight)!;
            host.Click(point);
            await game.Click("ConfirmPlace", "RoadPreview", "ConfirmPlace");

            // The first pass builds a village and the second a city, so Single also proves that a
            // pass built its kind only once.
            var built = game.Match.MyPlayer!.Buildings.Single(building => building.Is(kind));
            Assert.Equal(point.NodeModel.NodeCoordinate, built.NodeCoordinate);
        }

        await game.Until(() => game.Match.IsPlayerMoveRound);
        // Each notch adds 0.12 to the starting scale of 0.8, up to 1.92. No notch gives 0.8 and 5
        // give 1.4, while 12 would give 2.24 and are held at 1.92.
        Assert.Equal(Math.Min(0.8f + notches * 0.12f, 1.92f), board.MapContent.Scale, tolerance: 0.05f);
        Assert.Equal(4, host.Shown<BuildingView>().Count);
        Assert.Equal(4, host.Shown<RoadView>().Count(view => view is not RoadBackgroundView));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_point_stands_still_at_rest_and_under_the_pointer()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        var host = game.Host;
        await game.Until(() => host.IsShown("HeatPoint"));
        var point = host.Shown<PointView>().First();
        var look = point.Children[0];
        var scales = new HashSet<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            // The first 30 frames show the point at rest and the other 30 with the pointer on it.
            // The set gathers each scale that occurs, so a single deviating frame adds a second
            // value.
            if (frame == 30)
                host.MovePointer(point.WorldPosition);
            host.Step();
            scales.Add(look.Scale);
        }

        Assert.Equal([1f], scales);
        Assert.Single(host.Shown<PointView>().Select(each => each.Children[0].Size).Distinct());
    }

    [Fact]
    public async Task A_cancel_goes_back_to_the_heat_map_and_a_coast_offers_a_road_or_a_bridge()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        var host = game.Host;
        await game.Click("HeatPoint");
        Assert.False(host.IsShown("HeatMapLegend"));

        // Escape is the screens' way back, which a question on the board does not take for its own.
        await game.PressEscape();
        Assert.True(host.IsShown("ConfirmPlace"));
        await game.PressEscape();
        await game.Click("CancelPlace");
        Assert.True(host.IsShown("HeatMapLegend"));
        Assert.Empty(host.Shown<BuildingView>());

        host.Click(host.Shown<PointView>().MinBy(point => point.NodeModel.Weight)!);
        await game.Click("ConfirmPlace");
        // The test needs an edge that is open to both a road and a bridge, and First throws if the
        // corner has none. The corner of least weight was chosen above for that.
        var coast = game.Offers.SetupEdges!.AvailableBridges.Intersect(game.Offers.SetupEdges.AvailableRoads).First();
        // The tap goes to the bridge's view, yet ChooseRoad must lead to a road: on such an edge
        // the answer decides, not the view that was hit.
        host.Click(host.Shown<BridgeView>().Single(view => view.Coordinates == coast));
        await game.Click("ChooseRoad");

        Assert.Equal(coast, Assert.Single(game.Match.MyPlayer!.Roads).RoadCoordinateModel);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task The_question_about_a_place_leaves_the_tiles_around_it_in_sight()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        var (host, board) = (game.Host, game.Host.Find<UIMapDisplayGame>("Board"));
        // OrderBy reads in all points before the first click, so the three stay the same while the
        // heat map goes and comes back between the rounds.
        foreach (var point in host.Shown<PointView>().OrderBy(point => point.NodeModel.Weight).Take(3))
        {
            host.Click(point);
            await game.Settle();
            Rect[] question = [host.Find("Callout").WorldRect, host.Find("CalloutTip").WorldRect];
            // OfType also drops the nulls of hexes for which the board finds no view.
            var tiles = point.NodeModel.NodeCoordinate.HexIds.Select(board.GetHexById).OfType<UIBaseHexView>();

            // Each tile is shrunk by 8 on every side, so the question may touch its rim. A tile
            // 100 wide counts as 84.
            Assert.DoesNotContain(tiles, tile => question.Any(part => part.Overlaps(tile.WorldRect.Inflate(-8))));
            await game.Click("CancelPlace");
        }
    }

    // The board reaches under the heads-up display, so a place can lie just beside the players' panel.
    [Fact]
    public async Task The_question_about_a_place_stands_clear_of_the_heads_up_display()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        var host = game.Host;
        var panel = host.Shown<UITopPanelPlayerView>().Select(view => view.WorldRect).Aggregate(Union);
        // The aim is a spot level with the panel's middle and 60 units outside its Min.Y edge,
        // close enough for a badly placed question to run into the panel.
        var beside = new Vector2(panel.Center.X, panel.Min.Y - 60);
        var centre = host.Stage.Size / 2;
        host.Wheel(centre, 4);
        await game.Settle();
        var place = host.Shown<PointView>().MinBy(point => Vector2.Distance(point.WorldRect.Center, beside))!;
        // The board is dragged by the distance from the place to the aim. A place at (500, 300)
        // and an aim at (200, 700) give a drag of (-300, 400).
        host.Drag(centre, centre + beside - place.WorldRect.Center);
        await game.Settle();
        // The place is looked up again, because another point may now be the nearest to the aim or
        // the first one may be covered. Only points that can be clicked are considered.
        place = host.Shown<PointView>().Where(host.CanClick).MinBy(point => Vector2.Distance(point.WorldRect.Center, beside))!;

        host.Click(place);
        await game.Settle();
        Assert.False(host.Find("Callout").WorldRect.Overlaps(panel), $"{host.Find("Callout").WorldRect} over {panel}");
        Assert.True(host.CanClick("ConfirmPlace") && host.CanClick("CancelPlace"));

        static Rect Union(Rect one, Rect other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
    }

    [Fact]
    public async Task An_offer_of_bridges_alone_can_be_taken()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        game.Host.Click(game.Host.Shown<PointView>().MinBy(point => point.NodeModel.Weight)!);
        await game.Click("ConfirmPlace");
        // The engine's bridges are offered again with an empty list of roads. No edge is open to
        // both now, so the tap leads to ConfirmPlace instead of a choice between the two.
        game.Publish(new AvailableRoadsAndBridgesCmd([], game.Offers.SetupEdges!.AvailableBridges));
        await game.Click("BridgePreview", "ConfirmPlace");

        Assert.Single(game.Match.MyPlayer!.Bridges);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_confirmation_holds_the_camera_and_outlasts_neither_the_round_nor_the_match()
    {
        await using var game = await HeadlessGame.StartLocalMatch(seed: 7);
        // The offer of corners is kept, as it has to be published again after the end of the round
        // has taken it off the board.
        var (host, board, offer) = (game.Host, game.Host.Find<UIMapDisplayGame>("Board"), game.Offers.Corners!);
        await game.Click("HeatPoint");
        host.Wheel(board.WorldRect.Min, 1);
        // While the question is open the wheel must do nothing. Once it is gone, a tenth of a
        // notch is enough to show that the camera is free, as the scale then rises above 0.8.
        Assert.Equal(0.8f, board.MapContent.Scale);

        game.Publish(new MyPlayerRoundCompleteUICmd());
        await game.Settle();
        host.Wheel(board.WorldRect.Min, 0.1f);
        Assert.False(host.IsShown("ConfirmPlace"));
        Assert.True(board.MapContent.Scale > 0.8f);

        game.Publish(offer);
        // The siege leaves a marker on the board, so that the next match can show whether it
        // starts without one.
        game.Publish(new SiegePlacedUICmd(game.Match.MyPlayerId, board.MapModel.Hexes[0].Id));
        await game.Click("HeatPoint");
        game.Publish(new ExitGameCmd());
        await game.Settle();
        Assert.False(host.IsShown("ConfirmPlace"));

        await game.Pass(2);
        await game.EnterLocalMatch();
        Assert.Empty(host.Shown<RaidView>());
        // The same board view serves the second match. It must be back at its starting scale and
        // answer to the wheel, though the first match ended with a question open.
        Assert.Equal(0.8f, board.MapContent.Scale);
        host.Wheel(board.WorldRect.Min, 0.1f);
        Assert.True(board.MapContent.Scale > 0.8f);
        Assert.Empty(game.Errors);
    }
}
