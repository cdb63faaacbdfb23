namespace Foundation.Services.Localization;

public interface ILocalizationService
{
    /// <summary>Raised by the initialised instance, after the tables of a newly selected locale are in place.</summary>
    event Action LanguageChanged;

    /// <summary>Selects the stored language and loads its tables. Calls back whatever the outcome.</summary>
    void Initialize(Action? onComplete);

    /// <summary>Selects the locale of exactly this code and, unless <paramref name="isInit"/>, stores the choice.</summary>
    void SetupLocaleByCode(string localeCode, bool isInit = false);

    /// <summary>Selects the locale of this display name without storing the choice.</summary>
    void SetupLanguage(string languageName);

    IReadOnlyCollection<string> GetLanguages();

    string GetSelectedLanguage();
}
