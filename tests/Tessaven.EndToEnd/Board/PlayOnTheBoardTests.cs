/*
 * Plays single moves on the board of a running match, by clicks, drags and published commands, and
 * checks what is offered, asked, placed and heard. InitializeAsync brings each test to the same
 * late match with known resources and a map free of raids, and DisposeAsync fails a test that left
 * errors behind. The raid tests share HeardFromTheRaidPick, which records what the game screen
 * reports about a pick, and AssertBackToPlay, which checks that the turn can go on afterwards.
 */
using System.Numerics;
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Foundation.GUI.States.Gameplay.Game.Raid;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Services;
using Tessaven.Platform.Audio;
using Tessaven.Platform.Headless;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Coordinates;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.Board;

/// <summary>Well into a match of four, after the player's throw.</summary>
public sealed class PlayOnTheBoardTests : IAsyncLifetime
{
    private HeadlessGame _game = null!;

    private HeadlessHost Host => _game.Host;

    private UIMapDisplayGame Board => Host.Find<UIMapDisplayGame>("Board");

    private GamePlayerModel Me => _game.Match.MyPlayer!;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case and awaits this before the
    /// test, so no case sees the moves of another.
    /// </summary>
    public async Task InitializeAsync()
    {
        _game = await HeadlessGame.StartLateMatch(seed: 7, points: 13);
        await _game.ArrangeMove((state, me) =>
        {
            me.SetupResources(_game.Cards("Wood Clay"));
            me.MilitaryPower = 2;
            // A raid is recorded twice, with the player who laid it and on the hex. Both are
            // cleared, because tests below expect Me.Raid to be null or exactly one RaidView on
            // the board.
            state.Players.ForEach(player => player.Raid = null);
            Array.ForEach(state.GameMap.MapModel.Hexes, hex => hex.HasRaid = false);
            state.GameOptions.Immunity = ImmunityType.Off;
        });
    }

    public async Task DisposeAsync()
    {
        // The errors are fetched while the game still exists but asserted only after it is
        // disposed, so that a failed check can't keep the game from being released.
        var errors = _game.Errors;
        await _game.DisposeAsync();
        Assert.Empty(errors);
    }

    [Fact]
    public async Task A_tap_on_an_edge_leads_through_the_build_popup_to_a_road()
    {
        var roads = Me.Roads.Count;
        Host.Click(Host.Shown<RoadPlaceView>().First(place => IsInland(place.Coordinate.Node1.HexIds)));
        await _game.Pass(1);
        // Counted before a place is tapped, so that the check after CancelPlace notices if the
        // tapped preview does not return among the others.
        var offered = Host.Shown<RoadView>().Count(view => view.Name == "RoadPreview");
        await _game.Click("RoadPreview", "CancelPlace");
        Assert.Equal(offered, Host.Shown<RoadView>().Count(view => view is { Name: "RoadPreview", IsPreview: true }));

        // A second tap on the place in question asks the same again.
        var edge = Host.Find<RoadView>("RoadPreview").Coordinates;
        await _game.Click("RoadPreview", "RoadPreview", "ConfirmPlace");
        Assert.Equal(roads + 1, Me.Roads.Count);
        Assert.Contains(Host.Shown<RoadView>(), view => view.Name == "PlacedRoad" && view.Coordinates == edge);

        // A node is inland when three of its hexes carry a tile. With two tiles and one hex whose
        // TileConfigId is empty the count is 2, and the edge is passed over.
        bool IsInland(IEnumerable<Guid> hexIds) =>
            hexIds.Count(id => Board.MapModel.FindHex(id)!.TileConfigId != Guid.Empty) == 3;
    }

    [Fact]
    public async Task An_edge_that_is_offered_twice_gets_one_preview()
    {
        await _game.Show<IUIBuildPopupMediator>(BuildingType.Road);
        List<RoadCoordinateModel> offered = [.. Host.Shown<RoadView>().Where(IsRoadPreview).Select(view => view.Coordinates)];
        var twice = offered[0];

        // The first edge is named three times: as it is, with its nodes swapped, and again within
        // the full list. With 6 edges on offer the command carries 8 coordinates, and 6 previews
        // must come of it.
        _game.Publish(new AvailableRoadsCmd([twice, new(twice.Node2, twice.Node1), .. offered]));
        await _game.Settle();

        Assert.Equal(offered.Count, Host.Shown<RoadView>().Count(IsRoadPreview));
        Assert.Equal(1, Host.Shown<RoadView>().Count(view => IsRoadPreview(view) && view.Coordinates == twice));

        // A RoadBackgroundView is found as a RoadView too, and is left out so that one edge counts
        // as one preview.
        static bool IsRoadPreview(RoadView view) => view is { Name: "RoadPreview" } and not RoadBackgroundView;
    }

    // Confirmed later, a question left over would place the piece of an offer that has ended, in place of the new one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_question_ends_with_the_offer_of_its_place(bool isOfferedAnew)
    {
        await _game.Show<IUIBuildPopupMediator>(BuildingType.Road);
        await _game.Click("RoadPreview");
        if (isOfferedAnew)
            _game.Publish(new AvailableRoadsCmd([.. Host.Shown<RoadView>().Select(view => view.Coordinates).Distinct()]));
        else
            await _game.PressEscape();
        await _game.Settle();

        // The question has to go in both cases. The previews can be clicked again only where a new
        // offer took the place of the old one, hence the comparison with isOfferedAnew itself.
        Assert.False(Host.IsShown("ConfirmPlace"));
        Assert.Equal(isOfferedAnew, Host.CanClick("RoadPreview"));
    }

    [Fact]
    public async Task A_drag_that_starts_on_a_piece_pans_and_opens_nothing()
    {
        Host.Wheel(Board.WorldRect.Center, 8);
        await _game.Settle();
        var piece = Host.Shown<BuildingView>().MinBy(view => Vector2.Distance(view.WorldPosition, Board.WorldRect.Center))!;
        var start = piece.WorldPosition;
        Host.Drag(start, start + new Vector2(120, 0));

        // A drag of 120 has to carry the piece along by at least 119, which leaves one unit for
        // rounding. That EndTurn can still be clicked shows that no popup came up over the board.
        Assert.True(piece.WorldPosition.X >= start.X + 119);
        Assert.True(Host.CanClick("EndTurn"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task A_raid_asks_for_its_victim_only_where_several_opponents_have_built(int opponents)
    {
        // Both recorders are in place before the raid is asked for, since the offer of hexes and
        // the screen's first report come as results of that request.
        var offers = _game.Heard<AvailableRaidPlacesCmd>();
        var told = HeardFromTheRaidPick();
        await _game.Act(controller => controller.GetAvailableRaidPlaces());
        Assert.False(Host.CanClick("EndTurn"));
        // The hex must have exactly the wanted number of opponents beside it: with one the victim
        // is clear, with two the selection has to open.
        var hexId = offers.Single().AvailableHexes.First(id => OpponentsAt(id).Count == opponents);
        Host.Click(Board.GetHexById(hexId)!.WorldPosition);
        await _game.Settle();
        // The screen reports "canceled" as soon as a hex is tapped, and once more on confirmation
        // just before "placed". The report alone therefore doesn't mean that the raid was given
        // up.
        Assert.Equal(["canceled"], told);
        await _game.Click("ConfirmPlace");
        Assert.Equal(["canceled", "canceled", "placed"], told);
        if (opponents > 1)
        {
            // The choice can't be confirmed before a target has been selected.
            Assert.False(Host.CanClick("SelectTarget"));
            var heard = new List<string>();
            // Listening starts only now, so that the sounds of the earlier clicks don't count.
            Host.Platform.Audio.Played += (_, clip) => heard.Add(clip.Name);
            await _game.Click("RaidTarget", "SelectTarget");
            Assert.Contains(AudioClipKeys.SfxCancelButtonClick, heard);
            Assert.False(_game.IsShown<IUIPlayerRaidSelectionMediator>());
        }

        // The last opponent in the match's order is expected as the victim. With one opponent that
        // is the only one; with two it is the second, the one that the click on RaidTarget
        // selects.
        Assert.Equal((hexId, OpponentsAt(hexId)[^1].PlayerId), (Me.Raid!.HexId, Me.Raid.ReceiverId));
        Assert.True(Assert.Single(Host.Shown<RaidView>()).IsWithin(Board.GetHexById(hexId)!));
        AssertBackToPlay();
    }

    [Fact]
    public async Task A_raid_that_is_refused_at_its_question_gives_back_the_hud()
    {
        var offers = _game.Heard<AvailableRaidPlacesCmd>();
        var told = HeardFromTheRaidPick();
        await _game.Act(controller => controller.GetAvailableRaidPlaces());
        Host.Click(Board.GetHexById(offers.Single().AvailableHexes[0])!.WorldPosition);
        await _game.Click("CancelPlace");

        // One report comes from tapping the hex and one from refusing the question. "placed" must
        // be missing, and the player's raid stays null.
        Assert.Equal(["canceled", "canceled"], told);
        Assert.Null(Me.Raid);
        AssertBackToPlay();
    }

    [Fact]
    public async Task The_end_of_my_round_ends_a_raid_pick_even_when_none_is_open()
    {
        var told = HeardFromTheRaidPick();
        // Nothing is awaited between publishing and checking, so the report has to come while the
        // command is being published.
        _game.Publish(new MyPlayerRoundCompleteUICmd());
        Assert.Equal(["canceled"], told);

        await _game.Act(controller => controller.GetAvailableRaidPlaces());
        _game.Publish(new MyPlayerRoundCompleteUICmd());
        // With a pick open the end of the round adds just one report to the earlier one, and the
        // previews leave the board.
        Assert.Equal(["canceled", "canceled"], told);
        Assert.Empty(Host.Shown<RaidPreview>());
    }

    [Fact]
    public async Task Leaving_the_match_ends_no_pick_that_the_heads_up_display_would_hear_of()
    {
        var unblocked = _game.Heard<GameHudUnblockedUICmd>();
        _game.Publish(new ExitGameCmd());
        await _game.Settle();

        Assert.False(_game.IsShown<IUIGameScreenMediator>());
        Assert.Empty(unblocked);
    }

    [Fact]
    public async Task The_victims_of_a_second_raid_start_unselected()
    {
        // The other three of the four players are the possible victims. The same information is
        // shown twice, so a selection kept from the first time would turn up as a true among the
        // three values at the end.
        var raid = new PlayerRaidSelectionInfo(Me.PlayerId, Guid.Empty, [.. _game.Match.Players.Except([Me])]);
        await _game.Show<IUIPlayerRaidSelectionMediator>(raid);
        await _game.Click("RaidTarget");
        await _game.PressEscape();
        await _game.Show<IUIPlayerRaidSelectionMediator>(raid);

        Assert.Equal([false, false, false], Host.Shown<PlayerRaidSelectionAvatar>().Select(avatar => avatar.IsSelected));
        Assert.Null(Me.Raid);
    }

    /// <summary>
    /// The first case ends the pick directly. The second taps the marked hex, which opens the
    /// question, and refuses that.
    /// </summary>
    [Theory]
    [InlineData("CancelPick")]
    [InlineData("UnraidPreview", "CancelPlace")]
    public async Task A_cancelled_removal_gives_back_the_hud_and_the_places(params string[] clicks)
    {
        var raided = Me.Buildings[0].NodeCoordinate.HexIds.First(id => Board.GetHexById(id)!.AssignedDiceNumber > 0);
        _game.Publish(new PlayerRaidedPlacesCmd([raided]));
        Assert.False(Host.CanClick("EndTurn"));
        foreach (var name in clicks)
            await _game.Click(name);

        AssertBackToPlay();
    }

    [Fact]
    public async Task A_card_takes_two_different_hexes_and_nothing_once_the_round_is_over()
    {
        var hexIds = Board.MapModel.Hexes.Where(hex => hex.AssignedDiceNumber > 0).Select(hex => hex.Id).ToList();
        var picked = new List<(Guid, Guid)>();
        // The first tap selects hex 0 and the second takes it back. Hex 1 and the last hex then
        // form the pair, so the callback gets (hexIds[1], hexIds[^1]).
        await Pick(0, 0, 1, ^1);
        await _game.Click("ConfirmPlace");
        // This pair gets as far as its question but is never confirmed. The end of the round has
        // to drop it, so picked still holds one entry.
        await Pick(2, ^2);
        _game.Publish(new MyPlayerRoundCompleteUICmd());
        await _game.Settle();

        Assert.Equal([(hexIds[1], hexIds[^1])], picked);
        Assert.False(Host.IsShown("ConfirmPlace"));
        Assert.True(Host.CanClick("EndTurn"));
        Assert.NotEmpty(Host.Shown<NodeView>());

        async Task Pick(params Index[] clicks)
        {
            var prompt = new BoardPrompt("Swap", "Two", "Sure?");
            _game.Do<IUIGameScreenMediator>(board => board.PickTwoHexes(prompt, hexIds, (a, b) => picked.Add((a, b))));
            foreach (var index in clicks)
            {
                Host.Click(Board.GetHexById(hexIds[index])!.WorldPosition);
                // Each tap is dealt with before the next one, as its effect depends on what is
                // already selected.
                await _game.Settle();
            }
        }
    }

    [Fact]
    public async Task A_seven_lifts_the_markers_after_the_dice_but_not_a_siege_laid_since()
    {
        var hexIds = Board.MapModel.Hexes.Where(hex => hex.AssignedDiceNumber > 0).Select(hex => hex.Id).ToList();
        Besiege(hexIds[0]);
        // 3 and 4 make the seven. One siege is laid before the throw and one after it but before
        // the markers are lifted, so both show at first and only the later one may remain.
        _game.Publish(new DicesThrownCmd(new DiceThrowModel { PlayerId = Me.PlayerId, Value1 = 3, Value2 = 4 }));
        Besiege(hexIds[1]);
        await _game.Settle();
        Assert.Equal(2, Host.Shown<RaidView>().Count);

        await _game.Pass(1);

        Assert.True(Assert.Single(Host.Shown<RaidView>()).IsWithin(Board.GetHexById(hexIds[1])!));

        void Besiege(Guid hexId)
        {
            // The match's own list is filled before the command goes out, so that a handler of the
            // command already finds the hex there.
            _game.Match.BesiegedHexes.Add(hexId);
            _game.Publish(new SiegePlacedUICmd(Me.PlayerId, hexId));
        }
    }

    [Fact]
    public async Task Each_piece_of_a_rejoin_sounds()
    {
        var heard = new List<AudioClip>();
        Host.Platform.Audio.Played += (_, clip) => heard.Add(clip);

        // The arrangement changes nothing in the state and is made only for the rejoin that comes
        // with it.
        await _game.Arrange((_, _) => { });

        var metaData = _game.Get<IGameMetaDataService>();
        // Cities are left out, since only roads, bridges and villages sound with this clip. A
        // player with 5 roads, 1 bridge, 2 villages and a city adds 8.
        var pieces = (await _game.EngineState()).Players.Sum(player =>
            player.Roads.Count + player.Bridges.Count +
            player.Buildings.Count(building => metaData.GetBuildingById(building.ConfigId).BuildingType == BuildingType.Village));
        var hammer = Host.Platform.Sounds.Find(AudioClipKeys.SfxBuildVillageRoadBridge);
        Assert.Equal(pieces, heard.Count(clip => clip == hammer));
    }

    /// <summary>
    /// The list goes on growing after it is returned. A test therefore asks for it before the raid
    /// begins and can compare it again after each step.
    /// </summary>
    private List<string> HeardFromTheRaidPick()
    {
        var told = new List<string>();
        var screen = Host.Shown<UIGameScreenView>().Single();
        Host.Run(() =>
        {
            screen.RaidCanceled += () => told.Add("canceled");
            screen.RaidPlaced += _ => told.Add("placed");
        });
        return told;
    }

    /// <summary>
    /// The victims keep the order of the match's players, on which the check for the last one
    /// relies.
    /// </summary>
    private List<GamePlayerModel> OpponentsAt(Guid hexId) =>
        [.. _game.Match.Players.Where(player => player != Me && player.HasBuildingAt(hexId))];

    // The free places stay hidden after a raid's pick of hexes: only the end of an offer of places, or of the heat map,
    // brings them back.
    private void AssertBackToPlay()
    {
        Assert.True(Host.CanClick("EndTurn"));
        Assert.Empty(Host.Shown<NodeView>());
        Host.Run(() => Host.Shown<UIGameScreenView>().Single().RemovePreviews());
        Assert.NotEmpty(Host.Shown<NodeView>());
    }
}
