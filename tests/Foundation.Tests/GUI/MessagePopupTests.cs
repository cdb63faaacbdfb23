/*
 * Drives the message popup and the loading overlay on the headless host, then reads the labels,
 * buttons and sounds that result. Message builds a popup model whose handler writes the text and
 * the answer to _answers, Open shows it, and Leave takes one way out and waits for the transition.
 * The order of _answers therefore tells which message was answered, how, and how often.
 */
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.GUI.Core.Popup;
using Foundation.GUI.States.Loading;
using Foundation.Tests.Kit;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;

namespace Foundation.Tests.GUI;

/// <summary>
/// One test selects another language, and the fixture fills the string tables through static calls
/// on LocalizationProvider. Tests in one xUnit collection don't run in parallel, which keeps them
/// from changing each other's texts.
/// </summary>
[Collection(nameof(OneLanguage))]
public sealed class MessagePopupTests : ViewFixture
{
    private const UIPopupCompletionType Question =
        UIPopupCompletionType.Close | UIPopupCompletionType.Confirm | UIPopupCompletionType.Cancel;

    private readonly List<string> _answers = [];
    private readonly Dictionary<string, Action<bool>> _answerers = [];

    private string? Shown => Host.TryFind<Label>("Message")?.Value;

    [Theory]
    [InlineData("Confirm", true, AudioClipKeys.SfxConfirmButtonClick)]
    [InlineData("Cancel", false, AudioClipKeys.SfxCancelButtonClick)]
    [InlineData("Close", false, AudioClipKeys.SfxCancelButtonClick)]
    [InlineData("Escape", false, null)]
    public void Every_way_out_answers_once_and_lets_the_handler_show_the_same_message_again(
        string way, bool answer, string? sound)
    {
        // The handler asks for an equal text while the first message is being answered. The second
        // model carries another delegate and no follow-up, so leaving twice ends the chain with
        // exactly two answers.
        Open<IUIPopupMediator>(Message("Error", then: () => Views.ShowView<IUIPopupMediator>(payload: Message("Error"))));

        Leave(way);
        Assert.Equal("Error", Shown);
        Leave(way);

        Assert.Null(Shown);
        Assert.Equal([$"Error {answer}", $"Error {answer}"], _answers);
        // Escape has no click sound. OfType drops its null, so that case expects just the two
        // error sounds.
        Assert.Equal(new[] { AudioClipKeys.SfxUiError, sound, AudioClipKeys.SfxUiError, sound }.OfType<string>(), Sounds);
    }

    [Theory]
    [InlineData(14, "Close Cancel Confirm")]
    [InlineData(10, "Close Cancel")]
    [InlineData(4, "Confirm")]
    [InlineData(0, "")]
    public void The_completion_type_chooses_the_buttons(int type, string buttons)
    {
        // The numbers are sums of flags: 4 is Confirm, 10 is Close with Cancel, and 14 is all
        // three. The buttons come in the order of the layout, whatever the number.
        Open<IUIPopupMediator>(Message("Hello") with { CompletionType = (UIPopupCompletionType)type });

        Assert.Equal(buttons, string.Join(' ', Host.Shown<Button>()));
    }

    [Fact]
    public void Labels_left_empty_fall_back_to_the_language()
    {
        Host.Run(() => Host.Platform.Localizer.Select("de"));

        Open<IUIPopupMediator>(Message("Hello") with { ConfirmButtonLabel = "Ja" });

        Assert.Equal(["Hello", "Abbrechen", "Ja"], Host.Texts);
    }

    [Fact]
    public void Messages_wait_their_turn_and_repeats_of_one_asker_are_dropped()
    {
        // First is on screen when the others arrive. The second "First" and "Second" carry the
        // same text and the same delegate as those before them and are dropped, so three ways out
        // empty the queue.
        foreach (var text in new[] { "First", "Second", "First", "Second", "Third" })
            Open<IUIPopupMediator>(Message(text));

        Leave("Confirm");
        Leave("Escape");
        Leave("Confirm");

        Assert.Equal(["First True", "Second False", "Third True"], _answers);
        Assert.Null(Shown);
    }

    [Theory]
    [InlineData(false, "First False")]
    [InlineData(true, "")]
    public void A_message_hidden_by_force_is_declined_unless_only_the_player_may_and_the_next_follows(
        bool needsPlayer, string answers)
    {
        Open<IUIPopupMediator>(Message("First") with { NeedsPlayersAnswer = needsPlayer });
        Open<IUIPopupMediator>(Message("Second"));

        // The callback runs before First is declined, so no answer may have been recorded at that
        // point. Second appears afterwards in both cases.
        Host.Run(() => Views.HideAllStackedViews(() => Assert.Empty(_answers)));
        Settle();

        Assert.Equal((answers, "Second"), (string.Concat(_answers), Shown));
    }

    [Fact]
    public void A_handler_that_clears_the_screen_keeps_the_message_it_then_shows()
    {
        // Second is shown from the callback of the clearing that First's own handler started, so
        // neither that clearing nor the closing of First may take it away.
        Open<IUIPopupMediator>(Message("First", then: () =>
            Views.HideAllStackedViews(() => Views.ShowView<IUIPopupMediator>(payload: Message("Second")))));

        Leave("Cancel");

        Assert.Equal(("First False", "Second"), (string.Concat(_answers), Shown));
    }

    [Theory]
    [InlineData(0.25f, "25%", true)]
    [InlineData(0.999f, "100%", false)]
    public void The_loading_overlay_follows_the_progress_and_starts_from_nothing_each_time(
        float progress, string text, bool spins)
    {
        Open<IUILoadingOverlayMediator>();

        // 0.999 is rounded up to 100%, and the spinner is gone by then.
        Publish(new ApplicationLoadingUpdatedCmd(progress));
        Assert.Equal((text, spins), (Assert.Single(Host.Texts), Host.IsShown("Spinner")));

        // No Settle stands between hiding and reopening, and the old progress must still give way
        // to 0%.
        Host.Run(() => Views.HideView<IUILoadingOverlayMediator>());
        Open<IUILoadingOverlayMediator>();
        Assert.Equal(["0%"], Host.Texts);
    }

    // One answerer for each text, as a caller who asks again is the same caller.
    private UIPopupModel Message(string text, Action? then = null) => new()
    {
        Message = text,
        CompletionType = Question,
        ResultHandler = then is null ? AnswererOf(text) : answer =>
        {
            _answers.Add($"{text} {answer}");
            then();
        },
    };

    private Action<bool> AnswererOf(string text)
    {
        // Keeping the delegate lets two messages with the same text count as one asker. A new
        // lambda for each call would make every repeat look like a new question.
        if (!_answerers.TryGetValue(text, out var answerer))
            _answerers[text] = answerer = answer => _answers.Add($"{text} {answer}");
        return answerer;
    }

    /// <summary>
    /// Any way but "Escape" is the name of a button to click. Settling afterwards lets the next
    /// waiting message appear before the caller looks at the screen or leaves again.
    /// </summary>
    private void Leave(string way)
    {
        if (way == "Escape")
            Host.PressKey(Key.Escape);
        else
            Host.Click(way);
        Settle();
    }
}
