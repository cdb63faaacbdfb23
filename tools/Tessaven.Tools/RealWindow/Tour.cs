using Foundation.GUI.States.Gameplay;
using Foundation.Tweaks.Options;
using Tessaven.Platform.Dice;
using Tessaven.Platform.Headless;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.Tools.RealWindow;

/// <summary>
/// Goes where players go in the real window: the main menu's dialogs, a lobby with computer players, and a match from its
/// setup to the podium, opening and closing each of its popups on the way.
/// </summary>
internal sealed class Tour(WindowHand hand)
{
    private const double SecondsToLook = 1;
    private const double SetupPatience = 180;
    private const int MostSetupSteps = 60;
    private const int MostDiscards = 40;
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 400;

    private static readonly string[] PlaceMarkers = ["HeatPoint", "BuildingPreview", "RoadPreview", "BridgePreview"];
    private static readonly string[] Prompts = [MatchEvent.CloseButton, "ConfirmPlace", "ChooseBridge"];
    private static readonly string[] MatchPopups = ["Build", "Trade", "Culture", "Army", "Cards"];

    /// <summary>What the tour has done so far, for the report.</summary>
    public string Step { get; private set; } = "starting";

    public async Task Play()
    {
        At("the login");
        await hand.Click("Guest");
        await MainMenu();
        await Resize();
        await Lobby();
        await Setup();
        await Match();
        await Podium();
    }

    /// <summary>Goes from the login the shortest way into a match against computer players, to the player's first throw.</summary>
    public async Task EnterMatch()
    {
        At("the login");
        await hand.Click("Guest");
        await AtMainMenu();
        await Lobby();
        await Setup();
    }

    private void At(string step)
    {
        Step = step;
        Console.WriteLine($"Tour: {step}");
    }

    private async Task MainMenu()
    {
        await AtMainMenu();
        foreach (var dialog in new[] { "Settings", "Tutorial", "Profile" })
        {
            At($"the main menu's {dialog}");
            var view = await hand.OpenView(dialog);
            await hand.Rest(SecondsToLook);
            await hand.CloseView(view);
            await AtMainMenu();
        }
    }

    private async Task AtMainMenu()
    {
        await hand.Until(() => hand.CanClick("NewGame"), "The main menu");
        await hand.Rest(SecondsToLook);
    }

    // Made smaller and then larger again, the window draws each new size whole and then its damage over it. A frame of
    // damage just before each resize makes the whole frame after it one that is kept for the next.
    private async Task Resize()
    {
        var size = hand.Host.Platform.Window.Size;
        var (width, height) = ((int)size.X, (int)size.Y);
        var smaller = (Math.Max(SmallestWidth, width * 3 / 4), Math.Max(SmallestHeight, height * 3 / 4));
        foreach (var (w, h) in new[] { smaller, (width, height) })
        {
            At($"the main menu at {w}x{h}");
            await hand.CheckAFrameAt("NewGame");
            await hand.Resize(w, h);
            await AtMainMenu();
            await hand.CheckAFrameAt("NewGame");
        }
    }

    private async Task Lobby()
    {
        At("a new lobby");
        await hand.Click("NewGame", "Custom", "Map2", "SelectMap");

        // A day for each turn, so that the tour's turn does not run out under the check, which slows every frame.
        At("the lobby's turn time");
        var oneDay = $"Option{Array.IndexOf(Enum.GetValues<TimePerTurn>(), TimePerTurn.OneDay)}";
        await hand.Open("TimePerTurn", oneDay);
        await hand.Rest(SecondsToLook);
        await hand.Click(oneDay);
        await hand.Click("Create");
        await hand.Click("SettingsPage");
        await hand.Rest(SecondsToLook);
        await hand.Click("PlayersPage");
        At("the lobby's free seat");
        await hand.Open("Seat2", "AddBot");
        await hand.Rest(SecondsToLook);
        await hand.Click("AddBot");
        At("the start of the match");
        await hand.Click("Start");
    }

    // Places the player's first pieces wherever they are offered, until the player's first throw.
    private async Task Setup()
    {
        At("the setup");
        await hand.Until(() => hand.IsShown("EndTurn"), "The board", SetupPatience);
        for (var step = 0; !hand.CanClick("ThrowDice"); step++)
        {
            if (step > MostSetupSteps)
                throw new TourFailure("The setup does not end.");
            await hand.Until(() => hand.CanClick("ThrowDice") || IsAsked(), "A place on offer or the dice", SetupPatience);
            if (!hand.CanClick("ThrowDice"))
                await Answer();
        }
    }

    private bool IsAsked() => Prompts.Any(hand.CanClick) || PlaceMarkers.Any(marker => hand.Shown(marker).Any());

    private async Task Answer()
    {
        if (Prompts.FirstOrDefault(hand.CanClick) is { } prompt)
        {
            await hand.Click(prompt);
            return;
        }

        var offered = PlaceMarkers.SelectMany(hand.Shown).ToList();
        if (offered.FirstOrDefault(marker => marker.Name is { } name && hand.CanClick(name)) is { } place)
            await hand.Click(place);
        else if (offered.Count > 0)
            await hand.Wheel(3);
        await hand.Rest(SecondsToLook / 2);
    }

    private async Task Match()
    {
        // More than seven cards, so that the seven asks for a discard.
        At("a seven and its discard");
        await Cheat(options =>
        {
            options.ResourceDelta = 5;
            foreach (var resource in new[] { DebugOptions.ResourceType.Wood, DebugOptions.ResourceType.Wool })
            {
                options.SelectedResource = resource;
                options.AddResourceCount();
            }

            options.MpDelta = 3;
            options.AddMilitaryPower();
            (options.Dice1, options.Dice2) = (3, 4);
            options.SendRoll();
        });
        await Discard();

        At("the match menu");
        await hand.Press("Escape");
        await hand.Until(() => hand.CanClick("MainMenu") || hand.CanClick("Surrender"), "The match menu");
        await hand.Rest(SecondsToLook);
        await hand.Press("Escape");
        await AtMove();

        foreach (var popup in MatchPopups)
        {
            At($"the match's {popup}");
            var view = await hand.OpenView(popup);
            await hand.Rest(SecondsToLook);
            await hand.CloseView(view);
            await AtMove();
        }

        await Raid();

        At("the next turn's throw");
        await hand.Click("EndTurn");
        await hand.Until(() => hand.CanClick("ThrowDice"), "The player's next turn", SetupPatience);
        await hand.Click("ThrowDice");

        // The dice may well throw a seven, and the hand is still large enough to owe a discard then.
        await hand.Until(() => hand.IsShown("Discard") || IsAtMove(), "The throw's outcome", SetupPatience);
        if (hand.IsShown("Discard"))
            await Discard();
        await AtMove(SetupPatience);
    }

    // Gives up a card of the fullest kind until the discard is complete.
    private async Task Discard()
    {
        await hand.Until(() => hand.IsShown("Discard"), "The discard");
        await hand.Rest(SecondsToLook);
        for (var given = 0; !hand.CanClick("Discard"); given++)
        {
            var cards = Enum.GetNames<DebugOptions.ResourceType>().Select(kind => $"Hand/{kind}").Where(hand.CanClick).ToList();
            if (given > MostDiscards || cards.Count == 0)
                throw new TourFailure("The discard cannot be completed.");
            await hand.Click(cards.MaxBy(card => int.TryParse(hand.TextOf($"{card}/Count"), out var count) ? count : 0)!);
        }

        await hand.Click("Discard");
        await AtMove();
    }

    // Asks for a raid and is asked to confirm it, and then takes it back at that question.
    private async Task Raid()
    {
        At("a raid's confirmation");
        await hand.Click("Army");
        await hand.Click("Raid");
        await hand.ClickUntil(() => hand.Shown("RaidPreview"), () => hand.CanClick("CancelPlace"), "The raid's confirmation");
        await hand.Rest(SecondsToLook);
        await hand.Click("CancelPlace");
        await AtMove();
    }

    private async Task AtMove(double patience = 30)
    {
        await hand.Until(IsAtMove, "The player's move", patience);
        await hand.Rest(SecondsToLook);
    }

    // The turn's buttons take clicks while the dice still roll, and the throw's outcome, such as a discard, comes once they rest.
    private bool IsAtMove() =>
        hand.IsShown("DiceLog") && !SceneSearch.Shown<PhysicsDie>(hand.Stage).Any() && hand.CanClick("Build")
        && hand.CanClick("EndTurn");

    private async Task Podium()
    {
        At("the podium");
        await Cheat(options => options.InstantWin());
        await hand.Until(() => hand.CanClick("MainMenu"), "The podium");
        await hand.Rest(SecondsToLook * 2);
        await hand.Click("MainMenu");
        await AtMainMenu();
        At("the end");
    }

    // The cheats of the debug panel, which learns the content as it opens.
    private async Task Cheat(Action<DebugOptions> use)
    {
        await hand.Press("F12");
        await hand.Until(() => hand.IsShown("DebugPanel"), "The debug panel");
        use(DebugOptions.Current);
        await hand.Press("F12");
    }
}
