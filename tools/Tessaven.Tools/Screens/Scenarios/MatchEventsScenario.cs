/*
 * Pictures the popups that interrupt a match, then its end. The attacks are not played out:
 * CaptureAttack hands a made-up outcome straight to the raid popup, takes the picture and closes
 * it. The island popup follows from a published command, and ending the match comes last because
 * the popups need a running one.
 */
using Foundation.Domain.Application.Commands;
using Foundation.GUI.States.Gameplay;
using Foundation.GUI.States.Gameplay.BarbariansRaidPopup;
using SharedModule.DTOs.Tessaven;
using Tessaven.Tools.Headless;

namespace Tessaven.Tools.Screens.Scenarios;

internal sealed class MatchEventsScenario : IScreenScenario
{
    public async Task Play(Studio studio)
    {
        await using var game = await HeadlessGame.StartLateMatch(studio.Setup(seed: 7));
        // Outcomes refer to players 0 to 3, so the match must have at least four.
        var players = game.Match.Players.Select(player => player.PlayerId).ToList();
        await CaptureAttack("realm-holds", new BarbariansLoseDto
        {
            BarbariansStrength = 7,
            RealmStrength = 9,
            Winner = new() { PlayerId = players[0] },
        });
        await CaptureAttack("realm-holds-together", new BarbariansLoseDto
        {
            BarbariansStrength = 7,
            RealmStrength = 9,
            Rewards = [new() { PlayerId = players[0] }, new() { PlayerId = players[2] }],
        });
        await CaptureAttack("barbarians-plunder", new BarbariansWinDto
        {
            BarbariansStrength = 8,
            RealmStrength = 5,
            RazedCities = [new() { PlayerId = players[1] }, new() { PlayerId = players[3] }],
        });
        // No razed cities are given here, unlike the outcome above with the same strengths of 8
        // and 5.
        await CaptureAttack("barbarians-find-nothing", new BarbariansWinDto { BarbariansStrength = 8, RealmStrength = 5 });

        game.Publish(new IslandExploredCmd(players[0]));
        studio.Capture("island");
        await game.Click(MatchEvent.CloseButton);

        await game.EndMatch(isWon: true);
        studio.Capture("podium");
        await game.Click("Details");
        studio.Capture("statistics");

        async Task CaptureAttack(string shot, object outcome)
        {
            await game.Show<IUIBarbariansRaidPopupMediator>(outcome);
            studio.Capture(shot);
            await game.Click(MatchEvent.CloseButton);
        }
    }
}
