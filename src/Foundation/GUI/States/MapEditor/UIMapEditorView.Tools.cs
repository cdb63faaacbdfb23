/*
 * Keeps the editor's tool and applies it to the clicked hex. A pick in a list stores its value and
 * then sets the mode; a click on the map looks the hex up, chooses the change by mode and redraws
 * that hex alone. The fog and port helpers change display flags on the hexes and redraw just those
 * whose flag differs.
 */
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GUI.States.Gameplay.GameScreen;
using Foundation.Logger.Core;

namespace Foundation.GUI.States.MapEditor;

// The tool in hand, and what it does to a hex.
public sealed partial class UIMapEditorView
{
    public static readonly Guid SeaTileGuid = new("920ed337-a14b-4bf7-b76e-58ed8eb68822");
    public static readonly Guid RandomTileGuid = TileSetup.RandomTileGuid;

    /// <summary>
    /// These limits bind typed text only: 6 is taken and 7 is logged, while a number picked in the
    /// list goes to OnNumberSelected unchecked.
    /// </summary>
    private const int LowestTypedNumber = 1;
    private const int HighestTypedNumber = 6;

    private EditModeType _currentEditMode;
    private Guid _selectedTileId;
    private Guid _selectedPortId;
    private int _numberToSet;
    private bool _revealFogOfWar;

    public void SetEditMode(EditModeType mode)
    {
        // Entering SetPort turns the port previews on and a change to another mode turns them off;
        // OnHexClicked accepts a port only where a preview is on.
        MarkPortPlaces(mode == EditModeType.SetPort);
        _currentEditMode = mode;
    }

    public void SetClearEdit() => SetEditMode(EditModeType.Clear);

    public void SetFogOfWarEdit() => SetEditMode(EditModeType.SetFogOfWar);

    public void SetRandomTileEdit() => SetEditMode(EditModeType.SetRandomTile);

    public void RevealFogOfWar()
    {
        _revealFogOfWar = !_revealFogOfWar;
        ShowFog();
    }

    /// <summary>Text that is not a whole number does nothing; a number that cannot be typed is only logged.</summary>
    public void UpdateNumber(string number)
    {
        if (!int.TryParse(number, out var typed))
            return;

        if (typed is >= LowestTypedNumber and <= HighestTypedNumber)
            OnNumberSelected(typed);
        else
            LogUtility.LogError($"Invalid number entered {typed}. Please enter a number between 1 and 6.", nameof(LogGroupType.None));
    }

    private void OnTileSelected(Guid id)
    {
        _selectedTileId = id;
        SetEditMode(EditModeType.SetTile);
    }

    private void OnPortSelected(Guid id)
    {
        _selectedPortId = id;
        SetEditMode(EditModeType.SetPort);
    }

    private void OnNumberSelected(int number)
    {
        _numberToSet = number;
        SetEditMode(EditModeType.SetNumber);
    }

    private void OnHexClicked(Guid id)
    {
        if (Map.FindHex(id) is not { } hex)
            return;

        switch (_currentEditMode)
        {
            case EditModeType.SetRandomTile:
            case EditModeType.SetTile when _selectedTileId == RandomTileGuid:
                hex.SetRandomTile();
                // In SetRandomTile mode the last picked id may still be the sea's; the random id
                // then takes its place.
                hex.TileConfigId = _selectedTileId == SeaTileGuid ? RandomTileGuid : _selectedTileId;
                break;
            case EditModeType.Clear:
            case EditModeType.SetTile when _selectedTileId == SeaTileGuid:
                hex.SetWater();
                break;
            case EditModeType.SetTile:
                hex.SetTile(_selectedTileId);
                break;
            case EditModeType.SetNumber:
                hex.SetNumber(_numberToSet);
                break;
            case EditModeType.SetFogOfWar:
                hex.SetFogOfWar();
                break;
            case EditModeType.SetPort when _selectedPortId != Guid.Empty && hex.ShowPortPreview:
                Map.SetPort(hex, _selectedPortId);
                break;
            default:
                // Reached with no tool, with no port chosen or on a hex without a preview: nothing
                // has changed, so nothing is redrawn.
                return;
        }

        _mapDisplay.UpdateHex(id);
    }

    private void ShowFog()
    {
        foreach (var hex in Map.Hexes.Where(hex => hex.FogOfWar && hex.RevealFogOfWar != _revealFogOfWar))
        {
            hex.RevealFogOfWar = _revealFogOfWar;
            _mapDisplay.UpdateHex(hex.Id);
        }
    }

    private void MarkPortPlaces(bool areShown)
    {
        foreach (var hex in Map.Hexes.Where(hex => hex.ShowPortPreview != (areShown && CanTakePort(hex))))
        {
            // The filter lets through only hexes whose flag differs from the wanted value, so
            // flipping gives that value: false with true wanted becomes true.
            hex.ShowPortPreview = !hex.ShowPortPreview;
            _mapDisplay.UpdateHex(hex.Id);
        }
    }

    /// <summary>
    /// A hex that has a port still counts, so its port can be replaced; water with no land beside
    /// it does not.
    /// </summary>
    private bool CanTakePort(HexModel hex) => (hex.IsWater || hex.HasPort) && hex.Neighbors.Any(Map.IsLandTile);
}
