using Foundation.Domain.Application.Commands;
using Foundation.Domain.GameConfig;
using Foundation.GUI.Core;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Gameplay;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.Services;
using Tessaven.EndToEnd.Session;
using Tessaven.Tools.Headless;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.WholeGame;

/// <summary>
/// Plays a match with nothing but the pointer and what the dice give. It prefers the deeds that are still to do, and strikes
/// each off once the match shows its effect.
/// </summary>
internal sealed partial class PointerPlayer(HeadlessGame game, HashSet<string> toDo)
{
    private const double LongestWait = 300;
    private const double SecondsToTakeEffect = 10;
    private const int MostMoves = 200;

    private readonly IClientGameService _match = game.Match;
    private readonly IGameMetaDataService _content = game.Get<IGameMetaDataService>();
    private readonly List<PlayerDiceSevenRollCmd> _discardsOwed = game.Heard<PlayerDiceSevenRollCmd>();

    private GamePlayerModel Me => game.Host.Run(() => _match.MyPlayer!);

    private bool IsOver => game.IsShown<IUIGameCompletedPopupMediator>();

    /// <summary>Everything that a player can do in a match.</summary>
    public static HashSet<string> AllDeeds(HeadlessGame game) =>
    [
        .. Enum.GetValues<BuildingType>().Select(kind => $"build {kind}"),
        .. Enum.GetValues<TessavenCultureType>().Select(track => $"raise {track}"),
        .. game.Get<IGameMetaDataService>().DevCards
            .Where(card => card.QuantityInDeck > 0).Select(card => $"play {card.ActionType}"),
        "trade three cards", "trade by port", "trade by bank", "trade a development card", "auto-trade",
        "discard", "raise the army", "raid", "unraid",
    ];

    public async Task PlayToThePodium()
    {
        for (var move = 1; await ReachMyMove(); move++)
        {
            Assert.True(move < MostMoves, "The match does not end.");
            var inRules = (await game.EngineState()).GetPlayerById(Me.PlayerId);
            if (_discardsOwed.RemoveAll(owed => owed.PlayerId == Me.PlayerId) > 0)
                await Did("discard", () => inRules.OwedDiscard == 0 && Me.HandSize == inRules.HandSize);

            await game.AssertCopyIsTrue();
            await Move();
            Assert.Empty(game.Errors);
            if (!IsOver)
                await game.Click("EndTurn");
        }
    }

    /// <summary>Answers what the match asks until the HUD is free for a move. False when the podium comes instead.</summary>
    private async Task<bool> ReachMyMove()
    {
        for (var deadline = game.Host.Loop.RealTime + LongestWait; !IsOver && !await IsHudFree();)
        {
            if (game.IsShown<IUIPopupMediator>() || game.Host.Loop.RealTime > deadline)
                Assert.Fail($"The match does not go on: {string.Join(" | ", game.Host.Texts)}");
            if (!await game.AnswerPrompt(Worth))
                await game.Settle();
        }

        return !IsOver;
    }

    // The barbarians' popup opens a frame after the dice have freed the HUD.
    private async Task<bool> IsHudFree()
    {
        if (game.IsMoveOpen)
            await game.Settle();
        return game.IsMoveOpen;
    }

    private async Task Move()
    {
        Func<Task<bool>>[] errands = [PlayCard, Unraid, Raid, Trade, RaiseArmy, Settle, RaiseCulture, Expand];
        foreach (var errand in errands)
        {
            while (!IsOver && await errand())
                await ReturnToHud();
        }
    }

    private async Task ReturnToHud()
    {
        while (!IsOver && game.Get<IUIViewManager>().HasStackedViews && await game.TryClick(MatchEvent.CloseButton, "Close"))
            await game.Settle();
        await ReachMyMove();
    }

    private async Task<bool> Did(string deed, Func<bool> hasTakenEffect)
    {
        await game.Until(hasTakenEffect, SecondsToTakeEffect);
        toDo.Remove(deed);
        return true;
    }
}
