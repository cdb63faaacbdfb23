/*
 * Tests the popup for logging in by email: the address field, the boxes for the code's digits, and
 * sending a code again. Each test starts its own game and reaches the boxes through AskForCode or
 * by filling in the address. Boxes then sums up the digits and the focus in one pair, so a single
 * comparison covers both. ConfirmCode can be pressed only while every box holds a digit.
 */
using Foundation.GUI.States.Login;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;
using Tessaven.Tools.Headless;

namespace Tessaven.EndToEnd.Login;

public sealed class EmailPopupTests
{
    [Fact]
    public async Task A_code_can_be_asked_for_only_with_a_well_formed_address()
    {
        await using var game = await HeadlessGame.Start();
        await game.Click("Email");
        Assert.False(game.Button("SendCode").IsInteractable);

        // An address with a display name counts as well formed. The refused case stands between
        // two accepted ones, so the button must turn off again as well as on.
        var cases = new[] { (LoginSteps.Address, true), ("ada@", false), ("Ada <ada@example.org>", true) };
        foreach (var (address, isWellFormed) in cases)
        {
            game.Host.Fill("Address", address);
            Assert.Equal(isWellFormed, game.Button("SendCode").IsInteractable);
        }
    }

    /// <summary>
    /// Characters that are not digits are skipped, and digits past the last box are dropped: 789
    /// pasted into box 5 leaves 7 and 8. Focus moves to the box after the last digit, as in 123
    /// from box 2 ending at box 5. It is 0, meaning no box, once the last is filled, and stays put
    /// when there is no digit.
    /// </summary>
    [Theory]
    [InlineData(1, "Code: 12 34-56", "123456", 0)]
    [InlineData(5, "789", "....78", 0)]
    [InlineData(2, "123", ".123..", 5)]
    [InlineData(3, "none", "......", 3)]
    public async Task A_paste_spreads_its_digits_from_the_chosen_box(int box, string clipboard, string digits, int focusedBox)
    {
        await using var game = await HeadlessGame.Start();
        await game.AskForCode();

        game.Host.Window.Clipboard = clipboard;
        game.Host.Click($"Digit{box}");
        game.Host.PressKey(Key.V, KeyModifiers.Control);

        Assert.Equal((digits, focusedBox), Boxes(game));
        Assert.Equal(!digits.Contains('.'), game.Button("ConfirmCode").IsInteractable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Only_a_player_on_the_built_in_server_is_pointed_to_its_outbox(bool isBuiltIn)
    {
        await using var owner = await HeadlessGame.Start();
        // For the second case another game connects to the first one's server by its URL, so for
        // that player the server is not built in.
        await using var game = isBuiltIn ? owner : await HeadlessGame.Start(new GameSetup { ServerUrl = owner.Server.Url });
        await game.Click("Email");
        game.Host.Fill("Address", LoginSteps.Address);
        await game.Click("SendCode");

        Assert.Equal((true, isBuiltIn), (game.Host.IsShown("Digit1"), game.Host.IsShown("CopyOutbox")));
        if (!isBuiltIn)
            return;

        await game.Click("CopyOutbox");
        // The button copies the path of a folder, in which the one mail sent so far lies as a
        // file.
        Assert.Single(Directory.GetFiles(game.Host.Window.Clipboard, "*.eml"));
    }

    [Fact]
    public async Task Typing_moves_on_and_erasing_stays_in_its_box()
    {
        await using var game = await HeadlessGame.Start();
        await game.AskForCode();

        // The x is refused and does not move the focus, so 1, 2 and 3 fill the first three boxes
        // and the fourth is next.
        foreach (var character in "1x23")
            game.Host.Type(character.ToString());
        Assert.Equal(("123...", 4), Boxes(game));

        // Backspace in an empty box must not go back and erase the 3.
        game.Host.PressKey(Key.Backspace);
        Assert.Equal(("123...", 4), Boxes(game));

        game.Host.Type("456");
        Assert.True(game.Button("ConfirmCode").IsInteractable);
        // With all boxes filled, erasing the third leaves a gap there. The digits after it do not
        // move up, and the code can no longer be confirmed.
        game.Host.Click("Digit3");
        game.Host.PressKey(Key.Backspace);
        Assert.Equal(("12.456", 3), Boxes(game));
        Assert.False(game.Button("ConfirmCode").IsInteractable);
    }

    [Fact]
    public async Task A_wrong_code_is_explained_and_a_new_one_can_be_had_when_the_countdown_ends()
    {
        await using var game = await HeadlessGame.Start();
        var code = await game.AskForCode();

        // Picks a code sure to be wrong, even if the real one happens to be all zeros.
        game.Host.Type(code == "000000" ? "111111" : "000000");
        await game.Click("ConfirmCode");
        await game.DismissOnlyError("VerificationCodeIsIncorrect");
        // Accepts any value from 590 to 599 seconds, as a little of the ten minutes has already
        // gone by.
        Assert.Matches(@"^Send again \(59\d s\)$", game.Button("ResendCode").Label.Value);
        Assert.False(game.Button("ResendCode").IsInteractable);

        // Moves the game's clock past the end of the countdown instead of waiting for it.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(10));
        await game.Settle();
        await game.Click("ResendCode");
        Assert.Equal(("......", 1), Boxes(game));
        // Read only after the new code was asked for, so that it is the latest one.
        game.Host.Type(game.LatestCode());
        await game.Click("ConfirmCode");
        await game.UntilAtMenu();

        Assert.False(game.IsShown<IUIEmailAuthenticatorMediator>());
    }

    private static (string Digits, int FocusedBox) Boxes(HeadlessGame game)
    {
        var boxes =
            Enumerable.Range(1, VerificationCodeInput.Digits).Select(box => game.Host.Find<TextField>($"Digit{box}")).ToList();
        // An empty box is written as a dot, so a digit's place in the string is its box. FindIndex
        // gives -1 when no box has focus, which becomes 0 here; otherwise boxes count from 1.
        return (string.Concat(boxes.Select(box => box.Text.PadRight(1, '.'))), boxes.FindIndex(box => box.HasFocus) + 1);
    }
}
