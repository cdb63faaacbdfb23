/*
 * Turns a LocalizedText into a string in the selected language. LocalizedText.ToString finds the
 * running client's instance and calls Resolve, which fetches the pattern from a string table and
 * lets Fill put the arguments in. Tables load on first use and stay cached until Select changes
 * the language, empties the cache and raises LanguageChanged.
 */
using System.Globalization;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Diagnostics;

namespace Tessaven.Platform.Localization;

/// <summary>The available languages, the selected one, and its string tables.</summary>
public sealed class Localizer
{
    public const string Folder = "strings";
    public const string DefaultLanguage = "en";

    private readonly AssetStore _assets;
    /// <summary>
    /// Holds null for a table that is absent or failed to load, so it is not read again until the
    /// language changes.
    /// </summary>
    private readonly Dictionary<string, StringTable?> _tables = [];

    public Localizer(AssetStore assets)
    {
        _assets = assets;
        SelectedLocale = new Locale(DefaultLanguage);
        // The default is listed even without a folder, and filtered out of the folders so that it
        // appears once.
        Locales =
            [SelectedLocale, .. assets.Folders(Folder).Where(code => code != DefaultLanguage).Select(code => new Locale(code))];
    }

    public event Action? LanguageChanged;

    /// <summary>The default language first, then the others by code.</summary>
    public IReadOnlyList<Locale> Locales { get; }

    public Locale SelectedLocale { get; private set; }

    public CultureInfo Culture => SelectedLocale.Culture ?? CultureInfo.InvariantCulture;

    /// <summary>False, and nothing changes, when no locale has exactly this code.</summary>
    public bool Select(string code)
    {
        if (Locales.FirstOrDefault(locale => locale.Code == code) is not { } selected)
            return false;

        if (selected != SelectedLocale)
        {
            SelectedLocale = selected;
            // Must come before the event, or handlers that look texts up again would get the old
            // language's tables.
            _tables.Clear();
            LanguageChanged?.Invoke();
        }

        return true;
    }

    /// <summary>The table in the selected language; null when there is none or it cannot be read.</summary>
    public StringTable? GetTable(string name)
    {
        if (!_tables.TryGetValue(name, out var table))
            _tables[name] = table = LoadTable(name);
        return table;
    }

    public string Resolve(LocalizedText text)
    {
        if (text.Table is not { } name)
            return Fill(text.Key, text.Arguments);

        if (GetTable(name)?.Find(text.Key) is { } pattern)
            return Fill(pattern, text.Arguments);

        // Also reached when the whole table is missing, where no Find call has recorded the key.
        _assets.Missing.Record(AssetKind.String, $"{name}.{text.Key}");
        return StringTable.Placeholder(name, text.Key);
    }

    private StringTable? LoadTable(string name)
    {
        try
        {
            return StringTable.Load(_assets, SelectedLocale, name);
        }
        catch (Exception exception) when (exception is AssetException or IOException)
        {
            PlatformLog.Error(exception.Message);
            return null;
        }
    }

    private string Fill(string pattern, ReadOnlySpan<object?> arguments)
    {
        // Without arguments nothing is formatted, so braces in the text stay as they are.
        if (arguments.IsEmpty)
            return pattern;

        // Arguments that need no lookup are read where they are, without a copy.
        var values = arguments;
        foreach (var argument in arguments)
        {
            if (argument is LocalizedText)
            {
                // Resolved here because string.Format would call ToString, which asks the running
                // client's localizer and not necessarily this one. One pass converts all
                // arguments, hence the break.
                values = Array.ConvertAll(arguments.ToArray(), value => value is LocalizedText text ? Resolve(text) : value);
                break;
            }
        }

        try
        {
            // Throws when the pattern asks for {2} but only two arguments came; surplus arguments
            // are ignored.
            return string.Format(Culture, pattern, values);
        }
        catch (FormatException)
        {
            PlatformLog.Error($"The text \"{pattern}\" does not fit its {values.Length} argument(s).");
            return pattern;
        }
    }
}
