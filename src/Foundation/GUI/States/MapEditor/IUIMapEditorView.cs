using Foundation.Domain.Map.Models;
using Foundation.GUI.Core;

namespace Foundation.GUI.States.MapEditor;

/// <summary>What a click on a hex does.</summary>
public enum EditModeType
{
    None = 0,
    SetTile = 1,
    Clear = 2,
    SetNumber = 3,
    SetFogOfWar = 4,
    SetRandomTile = 5,
    SetPort = 6,
}

public sealed record UIMapEditorScreenData(List<string> MapNames);

public interface IUIMapEditorView : IUIView
{
    event Action<MapModel>? SaveClicked;
    event Action<string>? MapClicked;
    event Action? BackButtonPressed;

    /// <summary>Starts on an empty grid. The tool in hand stays.</summary>
    void Setup(UIMapEditorScreenData data);

    void UpdateMapNames(List<string> mapNames);

    void SetupMap(MapModel mapModel);

    /// <summary>Sets the lists of targets and of players to the map's values, where they offer them.</summary>
    void SelectSettingsOf(MapModel mapModel);

    void Clear();
}
