/*
 * Checks how the client picks, stores and changes its language. The service is registered as
 * transient, so each request yields a new instance, while the settings and the string tables are
 * shared between them. Most of the tests run Initialize first, as it is what loads the tables for
 * the stored code.
 */
using Foundation.Domain.Settings;
using Foundation.Services.Localization;
using Foundation.Tests.Kit;
using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Tests.Services;

/// <summary>
/// The string tables belong to the process, so these tests must not run beside others that change
/// the language; xUnit runs the tests of one collection in turn.
/// </summary>
[Collection(nameof(OneLanguage))]
public sealed class LocalizationTests : IDisposable
{
    private readonly BareClient _client =
        new(replace: services => services.AddTransient<ILocalizationService, LocalizationService>());

    private string? StoredCode => _client.Get<ISettingsRepository>().GetLocalSettings().LanguageCode;

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData("DE", "Deutsch", "DE")]
    [InlineData("xx", "English", "xx")]
    [InlineData("", "English", "en")]
    public void The_stored_code_selects_the_language_and_only_an_empty_one_is_replaced(
        string stored, string language, string storedAfter)
    {
        _client.Do<ISettingsRepository>(settings => settings.GetLocalSettings().LanguageCode = stored);

        // The tuple is evaluated from left to right, so the code is read after Initialize had its
        // chance to replace it.
        Assert.Equal((language, storedAfter), (Initialize().GetSelectedLanguage(), StoredCode));
    }

    [Fact]
    public void A_language_chosen_through_another_instance_is_stored_and_reloads_the_tables()
    {
        // The tables are the process's; those of an earlier client are put away first.
        LocalizationProvider.SetupStringTable(StringTableType.Errors, new EmptyLocalizationStringTable(StringTableType.Errors));
        Assert.Equal("#Errors.LobbyIsFull#", ErrorText("LobbyIsFull"));
        var textsAtChange = new List<string>();
        var launched = Initialize();
        // The text is read inside the handler, which proves that the tables are reloaded before
        // the event is raised, and that it also reaches an instance other than the one that
        // changed the language.
        launched.LanguageChanged += () => textsAtChange.Add(ErrorText("LobbyIsFull"));
        var chosen = "";

        _client.Do<ILocalizationService>(settingsScreen =>
        {
            settingsScreen.SetupLocaleByCode("de");
            chosen = settingsScreen.GetSelectedLanguage();
        });

        Assert.Equal(["Diese Lobby ist voll."], textsAtChange);
        Assert.Equal(("de", "#Errors.none#"), (StoredCode, ErrorText("none")));
        // Each instance answers with the language that it selected itself.
        Assert.Equal(("Deutsch", "English"), (chosen, launched.GetSelectedLanguage()));
    }

    [Fact]
    public void Every_kind_of_failed_operation_has_its_text()
    {
        Initialize();

        // A missing text comes back as its key between '#' signs, so a '#' gives the gap away.
        Assert.All(LocalizationKeys.Errors.Values, key => Assert.DoesNotContain('#', ErrorText(key)));
    }

    private string ErrorText(string key) => _client.Loop.Run(() => LocalizationProvider.GetErrorsString(key));

    private ILocalizationService Initialize()
    {
        var (service, completions) = (_client.Get<ILocalizationService>(), 0);
        _client.Loop.Run(() => service.Initialize(() => completions++));
        // The callback must have run exactly once by the time Run returns; callers read texts
        // straight afterwards.
        Assert.Equal(1, completions);
        return service;
    }
}
