/*
 * Drives a guest's game inside the real window and records how long frames take while popups open.
 * Measure starts the game and hands over to OpenAll, which works through the main menu and then
 * enters a late match, so the menu's popups have to be timed before the match's. Each Time call
 * makes its way to one popup, opens it and closes it, several times over. Meanwhile NoteFrame,
 * hooked to the game's loop, fills _frames, which Time and Click clear to mark where an opening
 * begins. The results gather in _timings, from which Measure takes the worst figures.
 */
using System.CommandLine;
using System.Diagnostics;
using Foundation.Domain.Application.Commands;
using Foundation.GUI;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Gameplay.BarbariansRaidPopup;
using Foundation.GUI.States.Gameplay.CardDiscards;
using Foundation.GUI.States.Gameplay.Game.IslandExplorer;
using Foundation.GUI.States.Gameplay.Game.Raid;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.GUI.States.Login;
using Foundation.GUI.States.MainMenu;
using Foundation.Services.Localization;
using SharedMeta.Enums;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Sdl;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Frames;

/// <summary>Opens each popup of the main menu and of a match several times, with every frame drawn in the real window.</summary>
internal sealed class PopupsCommand(HeadlessGame game)
{
    /// <summary>
    /// Time opens a popup once more than this, so 1 + 3 = 4 times. An odd number gives the later
    /// openings a middle one, at index 3 / 2 = 1.
    /// </summary>
    private const int LaterOpenings = 3;

    private readonly List<Timing> _timings = [];
    /// <summary>
    /// Milliseconds of the frames since the last clear, oldest first, so index 0 is the frame that
    /// answers the opening.
    /// </summary>
    private readonly List<double> _frames = [];
    private readonly Stopwatch _frame = new();

    public static Command Create()
    {
        var size = WindowTool.CreateSizeOption();
        var drawing = WindowTool.CreateDrawingOption();
        var command = new Command("popups", "Time the first and the later openings of the popups in the real window.") { size, drawing };
        command.SetAction(result => new WindowTool(Measure).Run(result.GetValue(size), result.GetValue(drawing)));
        return command;
    }

    private static async Task<object> Measure(SdlHost window)
    {
        // Disposal runs in reverse order, so the game ends before the screen that it plays in.
        using var screen = new GuestScreen(window);
        await using var game = await HeadlessGame.StartAtMainMenu(new GameSetup { Host = screen.Client, KeepsLog = false });
        var timings = await new PopupsCommand(game).OpenAll();
        return new
        {
            renderer = window.Renderer,
            worstFirstMs = timings.Max(timing => timing.First.Longest),
            worstLaterMs = timings.Max(timing => timing.Later.Longest),
            peakRssMb = WindowTool.PeakRssMb,
        };
    }

    private async Task<List<Timing>> OpenAll()
    {
        // Has to be hooked up before the first Time call, which reads _frames[0] and would throw
        // on an empty list.
        game.Host.Loop.LateUpdated += NoteFrame;
        Console.WriteLine("Milliseconds of the frame that opens a popup / of the longest frame until it is fully open");
        await TimeButtons("NewGame", "MyGames", "Settings", "Tutorial", "Profile");
        await TimeMenuScreens();

        await game.EnterLateMatch(points: 13, mapName: null);
        // The hand must hold a ResourceMonopoly card, because CardChoice below clicks that card's
        // slot on its way to PlayCard.
        await game.ArrangeMove((_, me) =>
        {
            me.Resources = game.Cards("Wood Wood Wood Wood Clay Clay Wool Wool Wool Wheat Paper Paper Paper Cloth Cloth");
            me.DevCards = [.. new[] { DevCardActionType.ResourceMonopoly, DevCardActionType.Siege }.Select(game.NewCard)];
        });
        await TimeButtons("Build", "Trade", "Culture", "Army", "Cards", "Chart", "Menu");
        await Time("AutoTrade", () => Click("Pieces/City/TradeFor"), "Build", "Pieces/City");
        await Time("CardChoice", () => Click("PlayCard"), "Cards", game.DevCardSlot(DevCardActionType.ResourceMonopoly));
        await TimeEvents();
        await TimeTheEnd();
        return _timings;
    }

    private async Task TimeButtons(params string[] buttons)
    {
        foreach (var button in buttons)
            await Time(button, () => Click(button));
    }

    private async Task TimeMenuScreens()
    {
        await Time("Lobbies", () => Click("Lobbies"), "NewGame");
        await Time("MapChoice", () => Click("Custom"), "NewGame");
        await Time("LobbySetup", () => Click("SelectMap"), "NewGame", "Custom");
        await Time("Lobby", () => Click("Create"), Leave, "NewGame", "Custom", "SelectMap");
        await Time("Login", () => game.Show<IUIAuthenticatorMediator>(), Leave);
        await Time("EmailLogin", () => game.Show<IUIEmailAuthenticatorMediator>());
        await Time("Message", () => game.Show<IUIPopupMediator>(new UIPopupModel
        {
            Title = LocalizationProvider.GetMainMenuString("exit_title"),
            Message = LocalizationProvider.GetMainMenuString("exit_message"),
            CompletionType = UIPopupCompletionType.Close | UIPopupCompletionType.Confirm | UIPopupCompletionType.Cancel,
        }));
        await Time("Editor", () => Click("Maps"), Leave);
        await Time("EditorMaps", () => Click("MapsTab"), Leave, "Maps");
        await Time("EditorNotice", () => Click("Save"), Leave, "Maps");
    }

    /// <summary>Goes back from a screen that is not a popup, to the main menu.</summary>
    private async Task Leave()
    {
        // Being shown is not enough: the next opening may begin with a click on NewGame, so that
        // button must take clicks as well.
        while (!game.IsShown<IUIMainMenuMediator>() || !game.Host.CanClick("NewGame"))
            await game.PressEscape();
    }

    private async Task TimeEvents()
    {
        // These popups get their data by hand, so no raid or discard has to come about in the
        // match before they can open.
        var (me, hex) = (game.Match.MyPlayerId, (await game.EngineState()).GameMap.MapModel.Hexes[0].Id);
        var opponents = game.Match.Players.Where(player => player.PlayerId != me).ToList();
        var attack = new BarbariansLoseDto { BarbariansStrength = 7, RealmStrength = 9, Winner = new() { PlayerId = me } };
        await Time("Discard", () => game.Show<IUICardDiscardsPopupMediator>());
        await Time("Barbarians", () => game.Show<IUIBarbariansRaidPopupMediator>(attack));
        await Time("Island", () => game.Show<IUIIslandExplorerPopupMediator>(me));
        await Time("Raid", () => game.Show<IUIPlayerRaidSelectionMediator>(new PlayerRaidSelectionInfo(me, hex, [.. opponents])));
    }

    private async Task TimeTheEnd()
    {
        // Empty until the match completes. The first Podium opening therefore ends the match, and
        // its time includes that; later ones show the popup again from the statistics heard.
        // Statistics reads ends[0], so it must come after Podium.
        var ends = game.Heard<GameCompleteCmd>();
        await Time("Podium", () =>
            ends is [var end, ..] ? game.Show<IUIGameCompletedPopupMediator>(end.Stats) : game.EndMatch(isWon: true));
        await Time("Statistics", async () =>
        {
            // Click clears _frames before its release, so the frames in which the podium itself
            // appears are left out and only the step to the details is timed.
            await game.Show<IUIGameCompletedPopupMediator>(ends[0].Stats);
            await Click("Details");
        });
    }

    /// <param name="way">What must be clicked first.</param>
    private Task Time(string popup, Func<Task> open, params string[] way) => Time(popup, open, CloseStackedViews, way);

    /// <param name="close">Leaves what has been opened.</param>
    /// <param name="way">What must be clicked first.</param>
    private async Task Time(string popup, Func<Task> open, Func<Task> close, params string[] way)
    {
        var openings = new List<Opening>();
        while (openings.Count <= LaterOpenings)
        {
            // Comes before the clear and the restart, so the way to the popup is not part of its
            // time.
            await game.Click(way);
            _frames.Clear();
            _frame.Restart();
            // At least one frame must pass after the last clear in here, or _frames[0] below
            // throws.
            await open();
            // Frames of 18.24, 40.06 and 16.7 ms give 18.2 for the opening frame and 40.1 for the
            // longest.
            openings.Add(new(Math.Round(_frames[0], 1), Math.Round(_frames.Max(), 1)));
            await close();
        }

        // The median by longest frame, so one stray hitch does not count: 30.1, 12.4 and 14.0 sort
        // to 12.4, 14.0, 30.1, and 14.0 is taken.
        var later = openings.Skip(1).OrderBy(opening => opening.Longest).ElementAt(LaterOpenings / 2);
        _timings.Add(new(openings[0], later));
        Console.WriteLine($"{popup,-12} first {openings[0]}   later {later}");
    }

    private Task CloseStackedViews()
    {
        game.Do<IViewService>(views => views.HideAllStackedViews());
        return game.Settle();
    }

    private async Task Click(string name)
    {
        await game.Until(() => game.Host.CanClick(name));
        var place = game.Host.Find(name).WorldRect.Center;
        game.Host.Press(place);
        // Drops the frames spent waiting for the control, so that index 0 is the first frame after
        // the release. The stopwatch runs on, so that frame is still measured from the previous
        // one.
        _frames.Clear();
        game.Host.Release(place);
        await game.Pass(1);
    }

    private void NoteFrame()
    {
        // The time since the previous frame's note, or since Time's restart if that is more
        // recent.
        _frames.Add(_frame.Elapsed.TotalMilliseconds);
        _frame.Restart();
    }

    private sealed record Opening(double Opens, double Longest)
    {
        public override string ToString() => $"{Opens,6:F1} /{Longest,6:F1}";
    }

    private sealed record Timing(Opening First, Opening Later);
}
