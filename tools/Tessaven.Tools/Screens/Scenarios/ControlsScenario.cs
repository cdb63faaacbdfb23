/*
 * Puts the theme's controls on one screen and takes pictures of them. Play lays the four panels
 * built by Texts, Buttons, Inputs and Lists into a four-column grid over a backdrop, then drives
 * them by name: the names given to Fill, Hover and Click belong to controls made in those panels,
 * so renaming one there breaks a step here. Two more pictures show a dialog and a side panel,
 * which are built by the callbacks handed to Capture.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Tessaven.Tools.Screens.Scenarios;

/// <summary>Every control and block of the theme.</summary>
internal sealed class ControlsScenario : IScreenScenario
{
    /// <summary>
    /// The position of a name picks its picture in PlayerRow, so the seven names need avatars/1 to
    /// avatars/7.
    /// </summary>
    private static readonly string[] Players = ["Åsa", "Benedikt", "Chiara", "Dmitri", "Eilidh", "Farid", "Greta"];

    public Task Play(Studio studio)
    {
        var host = studio.Host;
        host.Show(new Image("backdrops/sea") { Fit = SpriteFit.Cover }.Filling());
        host.Show(host.Run(() => new Grid(4) { Texts(), Buttons(), Inputs(), Lists() }.Filling(Gap.Large)));
        host.Fill("Name", "Åsa of the Isles");
        // The pointer rests on the icon button from Buttons while the first picture is taken, so
        // its hover look is part of it.
        host.Hover("Settings");
        studio.Capture(settleSeconds: 1);

        host.Click("Turns");
        studio.Capture("drop-down");
        // Choosing an option finishes with the list, so that it does not stand open behind the
        // dialog.
        host.Click("Option1");

        studio.Capture("dialog", () => new Dialog("Leave the match?", () => { })
        {
            new Label("A computer player will take over your seat."),
            new Footer { new Button("Stay", "Stay"), new Button("Leave", "Leave", style: ButtonStyles.Primary) },
        }.WithEmblem("hud/barbarians"));
        studio.Capture("side-panel", () => new SidePanel("My games", () => { })
        {
            new EmptyState("menu/games", "No games yet", "The matches that you start appear here."),
        });
        return Task.CompletedTask;
    }

    /// <summary>
    /// A badge's text is its tone's number plus one, over a fixed four: the tone with value 0 reads
    /// 1/4. A tone added to the enum gets a badge by itself, but the 4 stays.
    /// </summary>
    private static Panel Texts() =>
    [
        new Label("Display", TextStyles.Display),
        new Label("Title", TextStyles.Title),
        new Label("Heading", TextStyles.Heading),
        new Label("Body text wraps when it must, and can name <color=#ff8f80>Benedikt</color> in his colour."),
        new Label("Strong", TextStyles.Strong),
        new Label("Muted", TextStyles.Muted),
        new Label("Caption", TextStyles.Caption),
        new Label("Accent", TextStyles.Accent),
        new Label("Error", TextStyles.Error),
        new Row { new Label("12", TextStyles.Number), new Label("13", TextStyles.Score) },
        new Divider(),
        new Row(Gap.Small) { Enum.GetValues<Tone>().Select(tone => new Badge($"{(int)tone + 1}/4", tone)) },
        new Card { new Label("A card holds what belongs together.") },
    ];

    private static Panel Buttons() =>
    [
        new Button("Primary", "Primary", style: ButtonStyles.Primary),
        new Button("Secondary", "Secondary", icon: "icons/swap"),
        new Button("Danger", "Danger", style: ButtonStyles.Danger),
        new Button("Compact", "Compact", style: ButtonStyles.Compact),
        new Button("Ghost", "Ghost", style: ButtonStyles.Ghost),
        new Button("Panel", "Panel", style: ButtonStyles.Panel, icon: "hud/build"),
        new Button("Selected", "Selected") { IsSelected = true },
        new Button("Disabled", "Disabled") { IsInteractable = false },
        new Row { new IconButton("Help", "icons/help", "Help"), new IconButton("Settings", "icons/settings", "Settings") },
    ];

    /// <summary>
    /// The slider's 13 has to lie inside its range of 8 to 16.
    /// </summary>
    private static Panel Inputs() =>
    [
        new Tabs { new Tab("Live", "Live"), new Tab("Daily", "Daily") },
        new Field("Sound", new Toggle("Sound") { IsOn = true }, "icons/sound"),
        new Field("Music", new Toggle("Music"), "icons/music"),
        new DropDown("Turns", null).SetOptions("One minute a turn", "Two minutes a turn", "A day a turn"),
        new TextField("Name", "Your name"),
        new TextField("Email", "Your e-mail address"),
        new Slider("Points", 8, 16) { Value = 13 },
        new ProgressBar { Value = 0.4f },
        new Row { new Spinner() }.Centered(),
    ];

    private static Panel Lists() =>
    [
        new Section("Players")
        {
            new ScrollView { Players.Select(PlayerRow) }.High(420),
        },
        new EmptyState("menu/lobbies", "No lobbies", "Open one, and others can join."),
    ];

    /// <summary>
    /// Index counts from zero: Benedikt at index 1 gets avatars/2 and is the one selected row.
    /// </summary>
    private static ListRow PlayerRow(string name, int index) => new ListRow(name)
    {
        new Image($"avatars/{index + 1}", 56),
        new Label(name, TextStyles.Strong).UserText().Growing(),
    }.With(row => row.IsSelected = index == 1);
}
