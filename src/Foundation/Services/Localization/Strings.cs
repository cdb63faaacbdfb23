using Tessaven.Platform.Localization;

namespace Foundation.Services.Localization;

/// <summary>Texts for the screen. They are looked up when shown, so a label follows a change of language.</summary>
public static class Strings
{
    public static LocalizedText MainMenu(string key, params object?[] arguments) => new(nameof(MainMenu), key, arguments);

    public static LocalizedText Game(string key, params object?[] arguments) => new(nameof(Game), key, arguments);

    public static LocalizedText Errors(string key, params object?[] arguments) => new(nameof(Errors), key, arguments);

    public static LocalizedText DevCards(string key, params object?[] arguments) => new(nameof(DevCards), key, arguments);
}
