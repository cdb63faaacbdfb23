/*
 * Lets random input loose on the client and tests the keeper, which judges whether the client is
 * in order. Romp plays a seeded run and returns a fault or null. The keeper tests bring a headless
 * game to a certain screen, create a Keeper, and then either call Inspect, which must not throw,
 * or call BeginRecovery once and Recover repeatedly, settling the game in between. The last test
 * takes two clients into one lobby.
 */
using Foundation.BuildSetup.Environment;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.Lobby;
using Foundation.GUI;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Mediators;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.GUI.States.Loading;
using Foundation.Server.SharedMeta.SharedMetaModule.Enums;
using Foundation.Services.Localization;
using Newtonsoft.Json;
using Tessaven.EndToEnd.Hud;
using Tessaven.EndToEnd.Login;
using Tessaven.Platform.Loop;
using Tessaven.Tools.Headless;
using Tessaven.Tools.Monkeys;
using TessavenGameplay.Cheat.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Tessaven.EndToEnd.WholeGame;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so these take turns with any others that
/// share it.
/// </summary>
[Collection(nameof(OneLanguage))]
public sealed class MonkeyTests
{
    /// <summary>
    /// Also the length of one round of seeds: 0 up to this number less one visit each playground
    /// once, and adding it to a playground's value visits that one again in the next round. This
    /// relies on enum values that count up from 0 without gaps.
    /// </summary>
    private static readonly int Playgrounds = Enum.GetValues<Playground>().Length;

    /// <summary>Each playground once, and a server match in the next round, which is played with cheats.</summary>
    public static TheoryData<int> SeedOfEachPlayground =>
        [.. Enumerable.Range(0, Playgrounds), Playgrounds + (int)Playground.ServerMatch];

    [Theory]
    [MemberData(nameof(SeedOfEachPlayground))]
    public async Task Random_input_breaks_nothing(int seed)
    {
        if (await new Romp(seed, inputs: 120).Play() is { } fault)
            Assert.Fail(fault);
    }

    [Theory]
    [InlineData("exception", "thrown")]
    [InlineData("overlay", "does not clear")]
    [InlineData("no screen", "window is empty")]
    [InlineData("blocked HUD", "leads on")]
    public async Task The_keeper_notices_a_broken_client(string damage, string complaint)
    {
        await using var game = await HeadlessGame.StartLocalMatch(GameSetup.ForLongRun(seed: 7));
        await game.FinishSetup();
        await game.Click("ThrowDice");
        // The client is healthy and quiet at this point, so a complaint further down can only come
        // from the damage.
        await game.UntilDiceAreGone();
        var keeper = new Keeper(game);

        // The last arm serves "blocked HUD", and would also take any misspelt name.
        game.Do<IViewService>(damage switch
        {
            "exception" => _ => Task.FromException(new InvalidOperationException("thrown")).Forget(),
            "overlay" => views => views.ShowView<IUILoadingOverlayMediator>(),
            "no screen" => views => views.HideView<IUIGameScreenMediator>(),
            _ => _ => game.Publish(new GameHudBlockedUICmd()),
        });

        var fault = await Assert.ThrowsAsync<MonkeyFault>(async () =>
        {
            // Recovery is tried until it succeeds or the loop's clock reaches 600. Either way the
            // lambda then returns normally and ThrowsAsync fails, so the test passes only if the
            // keeper itself throws.
            for (keeper.BeginRecovery(); game.Host.Loop.RealTime < 600 && !await keeper.Recover();)
                await game.Settle();
        });
        Assert.Contains(complaint, fault.Message);
    }

    [Fact]
    public async Task The_keeper_takes_an_editor_opened_from_the_profile_over_the_menu_as_one_screen()
    {
        await using var game = await HeadlessGame.StartAtMainMenu();
        var keeper = new Keeper(game);
        await game.Click("Profile", "MapsPage", "Map1/EditMap");
        await game.Until(() => game.Host.CanClick("Save"));

        await game.Pass(5);
        keeper.Inspect();
    }

    // The server sends one address only so many codes in a row, and the popup's wait for the refused one ends with it.
    [Fact]
    public async Task The_keeper_takes_a_code_that_the_server_will_not_send_again_as_a_refusal()
    {
        await using var game = await HeadlessGame.Start();
        var keeper = new Keeper(game);
        // Looked up instead of spelled out, so that the comparison holds in whichever language is
        // set.
        var refusal = game.Host.Run(() => LocalizationProvider.GetErrorsString(LocalizationKeys.WrongEmail));
        // Asks again until the refusal is on the screen, ten times at most. Escape comes first
        // each time to leave what the previous try opened.
        for (var tries = 1; tries <= 10 && !game.Host.Texts.Contains(refusal); tries++)
        {
            await game.PressEscape();
            await game.AskForCode();
            await game.Settle();
        }

        // The refusal has left an error behind, and the inspection that follows must accept it all
        // the same.
        Assert.Contains(game.Errors, error => error.Contains("Too Many Requests"));
        keeper.Inspect();
    }

    // The points that end a match reach the client only as its end, so its copy is not compared any more. In another
    // player's turn the menu's button is inert, and the back key opens the menu.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_keeper_leaves_a_match_that_is_over_once_its_podium_is_put_away(bool inAnotherPlayersTurn)
    {
        var setup = GameSetup.ForLongRun(seed: 7) with { Environment = BuildEnvironmentType.Development };
        await using var game = await HeadlessGame.StartLocalMatch(setup);
        await game.FinishSetup();
        await game.Click("ThrowDice");
        await game.UntilDiceAreGone();
        if (inAnotherPlayersTurn)
        {
            await game.Click("EndTurn");
            await game.Until(() => !game.Match.IsMyPlayerRound);
        }

        var keeper = new Keeper(game, hasCheats: true);
        var win = JsonConvert.SerializeObject(new ChangeGameOutcomeCheat(1));
        await game.Act(controller => controller.PublishCheat(CheatType.ChangeGameOutcome, win));
        await game.Until(() => game.IsShown<IUIGameCompletedPopupMediator>());
        await game.PressEscape();
        // The two cases differ here: with the podium put away, a move still looks open in the
        // player's own turn although the match is over, and does not in another player's.
        Assert.Equal(!inAnotherPlayersTurn, game.IsMoveOpen);

        // Counted from the present clock, since the match has already used up some time. The loop
        // also ends when time runs out, so only the check of IsAtMenu tells success from that.
        var deadline = game.Host.Loop.RealTime + 120;
        for (keeper.BeginRecovery(); game.Host.Loop.RealTime < deadline && !await keeper.Recover();)
            await game.Settle();
        Assert.True(keeper.IsAtMenu);
    }

    // The form keeps the turn chosen on a visit that went back to the maps, and a lobby of days is listed among the daily.
    [Fact]
    public async Task Two_clients_meet_in_a_lobby_whatever_turn_its_host_chose_before()
    {
        await using var owner = await HeadlessGame.StartAtMainMenu();
        var guest = await owner.AddClient();
        await owner.Click("NewGame", "Custom", "Map2", "SelectMap");
        owner.Host.ScrollTo(nameof(TimePerTurn));
        // Choose takes a position in the list, not the enum's value, hence the search by index.
        owner.Host.Choose(nameof(TimePerTurn), Array.IndexOf(Enum.GetValues<TimePerTurn>(), TimePerTurn.FiveDays));
        await owner.Click("MapPage");
        while (!owner.Host.CanClick("NewGame"))
            await owner.PressEscape();

        // Five days is still chosen in the owner's form, so entering the lobby has to set the turn
        // itself for the guest to find it.
        await Playground.SharedLobby.Enter([owner, guest], new Random(1));
        await guest.Until(() => guest.Get<ILobbyRepository>().Lobby is not null, seconds: 10);
    }
}
