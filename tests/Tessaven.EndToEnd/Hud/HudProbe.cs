using Foundation.GUI;
using Foundation.GUI.States.Gameplay.GameHud;
using Tessaven.Platform.Controls;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;

namespace Tessaven.EndToEnd.Hud;

/// <summary>Reads the HUD as a player would.</summary>
internal static class HudProbe
{
    // The buttons whose state follows the turn; the others are always there, and a press is what they refuse.
    private static readonly string[] Buttons = ["ThrowDice", "Unraid", "EndTurn"];

    /// <summary>A local match before the first throw, with nothing in the hand but what the change puts there.</summary>
    public static async Task<HeadlessGame> AtMyTurn(Action<HeadlessGame, TessavenStateModel, GamePlayerModel>? change = null)
    {
        var game = await HeadlessGame.StartFirstTurn(seed: 7);
        await game.Arrange((state, me) =>
        {
            me.SetupResources([]);
            change?.Invoke(game, state, me);
        });
        await game.Pass(1);
        return game;
    }

    extension(HeadlessGame game)
    {
        public BarbarianAttackView Track => game.Host.Find<BarbarianAttackView>("BarbarianTrack");

        /// <summary>The step of the HUD's track, as its passed positions show it.</summary>
        public int TrackStep => game.Host.Run(() => game.Track.Descendants().OfType<BarbarianAttackTurnView>().Count(turn => turn.IsPassed));

        /// <summary>The realm strength that the HUD's track shows.</summary>
        public string TrackRealm => game.Host.Run(() =>
            game.Track.Descendants().OfType<Label>().First(label => label.Name == "RealmStrength").Value);

        public string[] LiveButtons => [.. Buttons.Where(name => game.Host.IsShown(name) && game.Button(name).IsInteractable)];

        /// <summary>Rests the pointer on a control, and reads the tooltip that it brings, if any.</summary>
        public async Task<string> TooltipOf(string name)
        {
            game.Host.Hover(name);
            await game.Pass(0.6);
            return game.Host.TryFind<Label>("Tooltip")?.Value ?? "";
        }

        /// <summary>The faces that the log of the last throw shows, white, red and event.</summary>
        public string[] LoggedFaces => game.Host.Run(() =>
            game.Host.Find("DiceLog").Descendants().OfType<Image>().Select(face => face.Sprite?.Key ?? "").ToArray());

        public Task UntilDiceAreGone() => game.Until(() => game.Host.IsShown("DiceLog"));

        public Task ReopenHud()
        {
            game.Do<IViewService>(views => views.HideView<IUIGameHudMediator>());
            return game.Show<IUIGameHudMediator>();
        }

        public List<string> Sounds()
        {
            List<string> played = [];
            game.Host.Platform.Audio.Played += (_, clip) => played.Add(clip.Name);
            return played;
        }
    }
}
