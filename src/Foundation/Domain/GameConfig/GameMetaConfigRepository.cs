/*
 * Stores the meta configuration locally and hands it out with a usable language list. A read takes
 * the stored model, or a default if there is none, and fills in the shipped locales when no
 * language is listed.
 */
using Essentials.Tools.Commands;
using Foundation.LocalStorage;
using Foundation.LocalStorage.Session;
using Tessaven.Platform.Localization;

namespace Foundation.Domain.GameConfig;

public interface IGameMetaConfigRepository
{
    /// <summary>Always lists languages: the shipped ones, unless the server has named some.</summary>
    GameMetaConfigModel GetGameConfigMetaData();

    void UpdateGameMetaConfig(GameMetaConfigModel model);
}

public sealed class GameMetaConfigRepository(
    ILocalStorageController storage, ISessionService session, ICommandsProvider commands, Localizer localizer)
    : BaseLocalRepository(storage, session, commands), IGameMetaConfigRepository
{
    /// <summary>
    /// One instance for the repository's lifetime, so languages filled in on the first read are
    /// still there on the next.
    /// </summary>
    private readonly GameMetaConfigModel _defaultConfig = new();

    public GameMetaConfigModel GetGameConfigMetaData()
    {
        var config = Storage.LoadGameMetaConfig() ?? _defaultConfig;
        var languages = config.GeneralConfig.LanguagesConfig;
        // Changes the model in place but does not save it.
        if (languages.Languages.Count == 0)
            languages.Languages = [.. localizer.Locales.Select(ToLanguage)];
        return config;
    }

    public void UpdateGameMetaConfig(GameMetaConfigModel model) => Storage.SaveGameMetaConfig(model);

    /// <summary>
    /// A locale without a culture shows its code; with the culture de it shows Deutsch.
    /// </summary>
    private static LanguageConfigModel ToLanguage(Locale locale) =>
        new() { Code = locale.Code, Name = locale.Culture?.NativeName ?? locale.Code };
}
