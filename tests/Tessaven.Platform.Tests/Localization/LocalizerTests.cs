/*
 * Resolves texts against a small set of string files in two languages, written for each test and
 * removed afterwards. The tests cover switching language, literals, missing texts and a malformed
 * file.
 */
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Tests.Assets;

namespace Tessaven.Platform.Tests.Localization;

public sealed class LocalizerTests : IDisposable
{
    /// <summary>
    /// English spreads its Game table over two files and German keeps it in one, so a table has to
    /// be gathered from its whole folder. The blank text and the number under "full" are there to
    /// be rejected.
    /// </summary>
    private readonly ScratchAssets _assets = new(
        ("strings/en/Game/trade.json", """{ "offer": "{0} for {1}", "blank": " " }"""),
        ("strings/en/Game/cards.json", """{ "wool": "Wool" }"""),
        ("strings/de/Game/all.json", """{ "offer": "{0} für {1}", "wool": "Wolle" }"""),
        ("strings/en/Errors/lobby.json", """{ "full": 4 }"""));

    private readonly Localizer _localizer;

    public LocalizerTests() => _localizer = new Localizer(_assets.Store);

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void A_text_and_the_texts_inside_it_follow_a_change_of_language()
    {
        var text = new LocalizedText("Game", "offer", new LocalizedText("Game", "wool"), 2);
        List<string> shown = [_localizer.Resolve(text)];
        _localizer.LanguageChanged += () => shown.Add(_localizer.Resolve(text));

        // An unknown language is refused and changes nothing. Choosing "de" again succeeds without
        // raising the event, which is why only two texts are shown in the end.
        Assert.False(_localizer.Select("fr"));
        Assert.True(_localizer.Select("de"));
        Assert.True(_localizer.Select("de"));

        Assert.Equal(["Wool for 2", "Wolle für 2"], shown);
    }

    [Fact]
    public void A_literal_is_shown_as_it_is() => Assert.Equal("{wool}", _localizer.Resolve("{wool}"));

    [Theory]
    [InlineData("Game", "absent")]
    [InlineData("Game", "blank")]
    [InlineData("Nowhere", "wool")]
    public void A_missing_text_shows_its_key_and_is_recorded(string table, string key)
    {
        // A text of nothing but white space counts as missing, just like an unknown key or table.
        Assert.Equal($"#{table}.{key}#", _localizer.Resolve(new LocalizedText(table, key)));
        Assert.Equal($"{table}.{key}", Assert.Single(_assets.Store.Missing.All).Key);
    }

    [Fact]
    public void A_bad_file_is_reported_by_name_and_member()
    {
        var log = new MemoryLog();

        // Running inside a loop that has a log sends the report there, and the caller gets null
        // instead of an exception.
        Assert.Null(new FrameLoop(new VirtualClock(), log).Run(() => _localizer.GetTable("Errors")));

        Assert.Equal("assets/strings/en/Errors/lobby.json: \"full\" is not a text", Assert.Single(log.Errors).Text);
    }
}
