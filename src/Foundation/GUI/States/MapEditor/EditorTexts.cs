using Foundation.Domain.GameConfig;
using Foundation.Services.Localization;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.MapEditor;

internal static class EditorTexts
{
    public static LocalizedText Get(string key, params object?[] arguments) => Strings.MainMenu($"editor_{key}", arguments);

    public static LocalizedText NameOf(TileConfig tile) => Get($"tile_{tile.Name}");

    public static LocalizedText NameOf(PortConfig port) => Get($"port_{port.Name}");
}
