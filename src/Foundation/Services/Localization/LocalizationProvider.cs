using Tessaven.Platform.Loop;

namespace Foundation.Services.Localization;

/// <summary>The running client's texts, from the tables that the localization service loaded last.</summary>
public static class LocalizationProvider
{
    private static Slots Tables => FrameLoop.Current.GetOrCreate<Slots>();

    public static void SetupStringTable(StringTableType type, ILocalizationStringTable table) => Tables[type] = table;

    public static string GetMainMenuString(string key) => GetString(StringTableType.MainMenu, key);

    public static string GetGameString(string key) => GetString(StringTableType.Game, key);

    public static string GetErrorsString(string key) => GetString(StringTableType.Errors, key);

    public static string GetDevCardString(string key) => GetString(StringTableType.DevCards, key);

    private static string GetString(StringTableType type, string key) =>
        (Tables.GetValueOrDefault(type) ?? new EmptyLocalizationStringTable(type)).GetString(key);

    private sealed class Slots : Dictionary<StringTableType, ILocalizationStringTable>;
}
