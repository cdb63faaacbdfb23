/*
 * Walks a headless game through the email login and decides when that login has really ended.
 * LogInByEmail chains the other steps: AskForCode fills in the address and reads the code, then
 * the code is typed and UntilAtMenu holds on until the hub is up. The error helpers work on the
 * texts shown, with the key looked up in the game's own localization.
 */
using System.Text.RegularExpressions;
using Foundation.Domain.User;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Login;
using Foundation.Hubs;
using Foundation.Services.Localization;
using Foundation.StateMachine.App.States;
using Tessaven.Platform.Diagnostics;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Login;

internal static partial class LoginSteps
{
    public const string Address = "ada@example.org";

    public static PlayerModel Player(this HeadlessGame game) => game.Host.Run(game.Get<IUserRepository>().GetUser)!;

    /// <summary>Goes from the login screen to the code step, and reads the code from the server's outbox.</summary>
    public static async Task<string> AskForCode(this HeadlessGame game)
    {
        await game.Click("Email");
        game.Host.Fill("Address", Address);
        await game.Click("SendCode");
        return game.LatestCode();
    }

    /// <summary>
    /// Takes the path that sorts last, so outbox file names must sort in the order of writing. An
    /// empty outbox throws here, while a file without six digits gives an empty code.
    /// </summary>
    public static string LatestCode(this HeadlessGame game) =>
        Code().Match(File.ReadAllText(Directory.GetFiles(game.Server.Options.OutboxDirectory).Max()!)).Value;

    public static async Task<string> LogInByEmail(this HeadlessGame game)
    {
        var code = await game.AskForCode();
        game.Host.Type(code);
        await game.Click("ConfirmCode");
        await game.UntilAtMenu();
        return code;
    }

    /// <summary>
    /// The last connection line decides: a "Building new" line after a "Connected" one means
    /// another connection is under way, so the wait goes on. With neither line logged, Text is null
    /// and the condition stays false.
    /// </summary>
    public static Task UntilAtMenu(this HeadlessGame game) => game.Until(() =>
        game.State is IMainMenuState && !game.Host.IsShown("Progress") && !game.IsShown<IUIAuthenticatorMediator>()
        && game.Get<IMultiplayerHub>().IsReady()
        && game.Host.Log.Entries.LastOrDefault(IsHubConnectionLine).Text?.EndsWith("Connected successfully.") == true);

    private static bool IsHubConnectionLine(LogEntry entry) =>
        entry.Text.EndsWith("Building new HubConnection.") || entry.Text.EndsWith("Connected successfully.");

    /// <summary>Expects this error, closes it, and expects no second one.</summary>
    public static async Task DismissOnlyError(this HeadlessGame game, string key)
    {
        await game.UntilError(key);
        // Lets the popup settle before Escape; the second settle gives another error time to show
        // up.
        await game.Settle();
        await game.PressEscape();
        await game.Settle();
        Assert.False(game.IsShown<IUIPopupMediator>());
    }

    public static Task UntilError(this HeadlessGame game, string key) =>
        game.Until(() => game.Host.Texts.Contains(LocalizationProvider.GetErrorsString(key)), seconds: 10);

    [GeneratedRegex(@"\b\d{6}\b")]
    private static partial Regex Code();
}
