/*
 * Holds the steps that the popup tests share: starting a turn with a known hand, playing and
 * aiming a development card, clicking a marker on the board and comparing hands. StartMove comes
 * first and returns a game that the caller disposes of. PlayCard is followed by AimCard for cards
 * that ask for a choice, and AimCard uses ClickMarker for choices made on the board. AssertHand
 * compares the rules with the client, so a difference between the two fails the test as well.
 */
using SharedMeta.Enums;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;

namespace Tessaven.EndToEnd.Popups;

internal static class PopupSteps
{
    /// <summary>The player's first turn against one computer player, after the throw and with exactly this hand.</summary>
    public static async Task<HeadlessGame> StartMove(
        string hand, Action<HeadlessGame, TessavenStateModel, GamePlayerModel>? change = null)
    {
        var game = await HeadlessGame.StartLocalMatch();
        await game.FinishSetup();
        // Runs after the setup, so the given hand replaces whatever the setup brought. Ports are
        // cleared because they would change the price of a trade. The change comes last and may
        // therefore replace the hand or add ports.
        await game.ArrangeMove((state, me) =>
        {
            (me.Resources, me.Ports) = (game.Cards(hand), []);
            change?.Invoke(game, state, me);
        });
        return game;
    }

    /// <summary>
    /// Takes the first opponent and throws if there is none.
    /// </summary>
    public static GamePlayerModel RivalOf(this TessavenStateModel state, GamePlayerModel me) => state.OpponentsOf(me).First();

    extension(HeadlessGame game)
    {
        /// <summary>The player as the rules hold them.</summary>
        public async Task<GamePlayerModel> Me() =>
            (await game.EngineState()).GetPlayerById(game.Host.Run(() => game.Match.MyPlayerId));

        /// <summary>The rules and the client agree on this hand, and nothing has gone wrong on the way.</summary>
        public async Task AssertHand(string expected)
        {
            Assert.Equal(Counts(game.Cards(expected)), Counts((await game.Me()).Resources));
            Assert.Equal(Counts(game.Cards(expected)), Counts(game.Host.Run(() => game.Match.MyPlayer!.Resources)));
            Assert.Empty(game.Errors);
        }

        // The slot exists in the popup, so that is opened first. Scrolling brings a card at the
        // far end of a long hand within reach of the click.
        public async Task PlayCard(DevCardActionType kind)
        {
            await game.Click("Cards");
            game.Host.ScrollTo(game.DevCardSlot(kind));
            await game.Click(game.DevCardSlot(kind));
            await game.Click("PlayCard");
            await game.Settle();
        }

        /// <summary>Makes the choice that a played card asks for, if it asks for one.</summary>
        public async Task AimCard(DevCardActionType kind)
        {
            // A choice is made either by an option in the popup or by markers on the board. Kinds
            // that are not listed get neither, and the method does nothing for them.
            var (option, markers) = kind switch
            {
                DevCardActionType.ResourceMonopoly => ("Ore", []),
                DevCardActionType.CommodityMonopoly => ("Coin", []),
                DevCardActionType.Deserter => ("Player1", []),
                DevCardActionType.Inventor => (null, ["Choice", "Choice"]),
                DevCardActionType.Siege or DevCardActionType.Raze or DevCardActionType.Vandal => (null, ["Choice"]),
                DevCardActionType.Bishop => (null, ["UnraidPreview"]),
                _ => (default(string), Array.Empty<string>()),
            };
            if (option is not null)
            {
                await game.Click($"Choices/{option}");
                await game.Click("PlayChoice");
            }

            // The position in the list is also the position among the markers, so the inventor's
            // two picks take the first and then the second and not the same one twice.
            foreach (var (index, marker) in markers.Index())
                await game.ClickMarker(marker, index);
            if (markers.Length > 0)
                await game.Click("ConfirmPlace");
        }

        /// <summary>Picks one of the markers of this name that nothing covers.</summary>
        public async Task ClickMarker(string name, int index = 0)
        {
            // Markers appear after an answer and may still be moving, so both waits come before
            // the position is read. An index beyond the uncovered markers throws.
            await game.Until(() => game.Host.IsShown(name));
            await game.Settle();
            game.Host.Click(game.Markers(name).ElementAt(index));
            await game.Settle();
        }
    }

    /// <summary>
    /// Compares hands without regard to order. Kinds with no cards left are dropped, so a spent
    /// kind equals one that was not dealt; a kind listed twice would throw.
    /// </summary>
    private static Dictionary<Guid, int> Counts(List<ResourceWithAmountModel> hand) =>
        hand.Where(held => held.Amount > 0).ToDictionary(held => held.ResourceId, held => held.Amount);
}
