/*
 * Holds one table for each StringTableType in static fields and passes a lookup on to the matching
 * one. The fields start with empty tables that answer with a placeholder, so a lookup before
 * loading still returns a string. LocalizationService replaces the tables when it starts and after
 * a change of language; a string fetched earlier stays in the old language and has to be fetched
 * again.
 */
namespace Foundation.Services.Localization;

/// <summary>The texts of the client, from the tables that the localization service loaded last.</summary>
public static class LocalizationProvider
{
    private static ILocalizationStringTable MainMenu = new EmptyLocalizationStringTable(StringTableType.MainMenu);
    private static ILocalizationStringTable Game = new EmptyLocalizationStringTable(StringTableType.Game);
    private static ILocalizationStringTable Errors = new EmptyLocalizationStringTable(StringTableType.Errors);
    private static ILocalizationStringTable DevCards = new EmptyLocalizationStringTable(StringTableType.DevCards);

    /// <summary>
    /// Replaces one table and leaves the others alone. A type without a case is ignored, so a new
    /// table type needs a field and a case here.
    /// </summary>
    public static void SetupStringTable(StringTableType type, ILocalizationStringTable table)
    {
        switch (type)
        {
            case StringTableType.MainMenu:
                MainMenu = table;
                break;
            case StringTableType.Game:
                Game = table;
                break;
            case StringTableType.Errors:
                Errors = table;
                break;
            case StringTableType.DevCards:
                DevCards = table;
                break;
        }
    }

    public static string GetMainMenuString(string key) => MainMenu.GetString(key);

    public static string GetGameString(string key) => Game.GetString(key);

    public static string GetErrorsString(string key) => Errors.GetString(key);

    public static string GetDevCardString(string key) => DevCards.GetString(key);
}
