/*
 * Pictures the game's own widgets in one large dialog over the menu's backdrop. Avatar and Slot
 * turn a table entry into a widget and use its index to vary the state, so that a row shows
 * different cases; Buttons and Indicators list their cases by hand. An avatar without a model and
 * a card holder without a card end their rows.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.Screens;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class WidgetsScenario : IScreenScenario
{
    private static readonly (string Name, string Color)[] Players =
        [("Maren", "#e2574c"), ("Oskar", "#3f8fe0"), ("Ilse", "#f0a92e")];
    /// <summary>
    /// The order matters: Slot covers and deactivates cards by their position, and the names are
    /// also those of the sprites.
    /// </summary>
    private static readonly string[] Cards = ["wood", "clay", "wheat", "wool", "ore", "cloth", "paper", "coin"];

    public Task Play(Studio studio)
    {
        studio.Host.Show(new MenuBackdrop());
        studio.Capture(null, () => new Dialog("Widgets", width: DialogWidth.Large)
        {
            new Section("Avatars") { new Row(Gap.Huge) { Players.Select(Avatar), new UIAvatarView() } },
            new Section("Cards") { new Row { Cards.Select(Slot), new UISimpleCardHolder("Empty") } },
            new Section("Buttons") { Buttons() },
            new Section("Counters, timers and a gradient") { Indicators() },
        });
        return Task.CompletedTask;
    }

    private static Node Avatar((string Name, string Color) player, int index)
    {
        // Ilse, at index 2, has her name coloured.
        var view = new UIAvatarView(88, TextStyles.Heading, showsOnline: true) { IsNameColored = index == 2 };
        view.Setup(new UIGamePlayerAvatarModel(new GamePlayerModel { PlayerName = player.Name })
        {
            Color = Color.Parse(player.Color),
            AvatarIcon = $"avatars/{index + 1}",
        });
        // Oskar, at index 1, is the one set inactive.
        view.SetActive(index != 1);
        return view;
    }

    private static Node Slot(string card, int index)
    {
        var slot = new UISimpleCardHolder(card);
        // Indices above 4 get a cover, which are cloth, paper and coin; the first five have none.
        slot.AddCard(new UICardModel { CardSprite = $"cards/{card}", CoverSprite = index > 4 ? "cards/cover" : null });
        // Wheat, at index 2, is the inactive one.
        slot.SetCardActive(index != 2);
        return slot;
    }

    private static Row Buttons() => new(Gap.Large)
    {
        new UIButtonWithStates("Normal", "Build", icon: "hud/build"),
        new UIButtonWithStates("Selected", "Culture", icon: "hud/culture").With(button => button.SetSelected(true)),
        new UIButtonWithStates("WithoutAction", "Army", icon: "hud/army").With(button => button.SetActionEnable(false, true)),
        new UITradingButton("Trading", "Village", style: ButtonStyles.Card, icon: "pieces/village#e2574c")
            .With(button => button.SetTradingEnable(true)).Wide(260),
        new UIButtonWithLabel("WithLabel", "Ready"),
        new NotificationButton("Sound", ("icons/sound", "icons/music"), ("icons/pause", "icons/play")),
    };

    /// <summary>
    /// The timers take seconds: 65 is one minute and five seconds, and 52 hours are 187,200
    /// seconds, or two days and four hours.
    /// </summary>
    private static Row Indicators() => new(Gap.Large)
    {
        new InfoCounterView().With(counter => counter.SetCounter(3)),
        new InfoCounterView(0, Tone.Alarm).With(counter => counter.SetCounter(12)),
        new UITimerReverse().With(timer => timer.Restart(65)),
        new UITimerReverse().With(timer => timer.Restart(TimeSpan.FromHours(52).TotalSeconds)),
        new UIGradient(angle: 90, radius: 12).With(gradient => gradient.SetColors(Palette.Brass, Palette.Sea)).High(40).Growing(),
    };
}
