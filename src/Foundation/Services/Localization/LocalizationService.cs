/*
 * Selects the client's language and keeps the tables of LocalizationProvider in step with it.
 * Initialize selects the stored language, or the default where none is stored, loads the tables
 * and then subscribes to the localizer. From then on a change that the localizer reports reloads
 * the tables first and raises LanguageChanged second, so listeners read the new texts.
 */
using Foundation.Domain.Settings;
using Foundation.Logger.Core;
using Tessaven.Platform.Localization;

namespace Foundation.Services.Localization;

public sealed class LocalizationService(ISettingsRepository settings, Localizer localizer) : ILocalizationService
{
    private List<string>? _languages;
    private Locale? _selectedLocale;

    public event Action? LanguageChanged;

    public void Initialize(Action? onComplete)
    {
        try
        {
            // Codes are compared in lower case, so a stored "EN" is looked up as "en".
            var storedCode = settings.GetLocalSettings().LanguageCode?.ToLowerInvariant();
            if (string.IsNullOrEmpty(storedCode))
            {
                // With isInit left false, a successful selection also stores the default, and the
                // next start finds a code.
                SetupLocaleByCode(Localizer.DefaultLanguage);
                if ((_selectedLocale = localizer.SelectedLocale) is null)
                {
                    LogUtility.LogError(this, "Initialization failed. Selecting locale operation error", logGroup: "");
                    onComplete?.Invoke();
                    return;
                }
            }
            else
            {
                // The code comes from the settings, so it is not written back. If it cannot be
                // selected, the locale that the localizer already has is used.
                SetupLocaleByCode(storedCode, isInit: true);
                _selectedLocale = localizer.SelectedLocale;
            }

            LoadTables();
            // Subscribed only after the first load, so the selection made above does not load the
            // tables twice or raise LanguageChanged.
            localizer.LanguageChanged += OnLocaleChanged;
        }
        catch (Exception exception)
        {
            LogUtility.LogError(this, $"Initialization failed due to exception {exception.Message}", logGroup: "");
        }

        onComplete?.Invoke();
    }

    public void SetupLocaleByCode(string localeCode, bool isInit = false)
    {
        // A code that the localizer does not accept changes neither the selected locale nor the
        // settings.
        if (!localizer.Select(localeCode))
            return;

        _selectedLocale = localizer.SelectedLocale;
        if (!isInit)
            settings.UpdateLanguageCode(localeCode);
    }

    public void SetupLanguage(string languageName)
    {
        if (localizer.Locales.FirstOrDefault(locale => DisplayName(locale) == languageName) is { } named
            && localizer.Select(named.Code))
            _selectedLocale = localizer.SelectedLocale;
    }

    /// <summary>
    /// The names are normally each culture's own, independent of the selected language, so the list
    /// is built once and reused.
    /// </summary>
    public IReadOnlyCollection<string> GetLanguages() => _languages ??= [.. localizer.Locales.Select(DisplayName)];

    /// <summary>The language that this service selected or found selected when it was initialised.</summary>
    public string GetSelectedLanguage() => _selectedLocale is { } locale ? DisplayName(locale) : "";

    private static string DisplayName(Locale locale) => locale.Culture?.NativeName ?? locale.ToString();

    private void LoadTables()
    {
        foreach (var type in Enum.GetValues<StringTableType>())
        {
            // A type without a table gets an empty one, so no texts of the previous language
            // linger.
            LocalizationProvider.SetupStringTable(type, localizer.GetTable(type.ToString()) is { } table
                ? new LocalizationStringTable(table)
                : new EmptyLocalizationStringTable(type));
        }
    }

    private void OnLocaleChanged()
    {
        LoadTables();
        LanguageChanged?.Invoke();
    }
}
