using Tessaven.Platform.Localization;

namespace Foundation.Services.Localization;

/// <summary>Each name is also the name of the table's folder in assets/strings.</summary>
public enum StringTableType
{
    MainMenu,
    Game,
    Errors,
    DevCards,
}

public interface ILocalizationStringTable
{
    string GetString(string stringName);
}

public sealed class LocalizationStringTable(StringTable table) : ILocalizationStringTable
{
    public string GetString(string stringName) => table.Find(stringName) ?? StringTable.Placeholder(table.Name, stringName);
}

/// <summary>Stands for a table that is not loaded, or could not be.</summary>
public sealed class EmptyLocalizationStringTable(StringTableType tableType) : ILocalizationStringTable
{
    public string GetString(string stringName) => StringTable.Placeholder(tableType.ToString(), stringName);
}
