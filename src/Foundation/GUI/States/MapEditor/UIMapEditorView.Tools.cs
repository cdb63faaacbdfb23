using Foundation.Logger;
using TessavenGameplay.Extensions.MapBuilder;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.MapEditor;

// The tool in hand, and what it does to a hex.
public sealed partial class UIMapEditorView
{
    public static readonly Guid SeaTileGuid = new("920ed337-a14b-4bf7-b76e-58ed8eb68822");
    public static readonly Guid RandomTileGuid = TileSetup.RandomTileGuid;

    private const int LowestTypedNumber = 1;
    private const int HighestTypedNumber = 6;

    private EditModeType _currentEditMode;
    private Guid _selectedTileId;
    private Guid _selectedPortId;
    private int _numberToSet;
    private bool _revealFogOfWar;

    public void SetEditMode(EditModeType mode)
    {
        MarkPortPlaces(mode == EditModeType.SetPort);
        TakeTool(mode);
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
            _numbersView.OnItemClick(typed);
        else
            LogUtility.LogError($"Invalid number entered {typed}. Please enter a number between 1 and 6.", LogGroupType.None);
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
                hex.RevealFogOfWar = false;
                break;
            case EditModeType.SetPort when _selectedPortId != Guid.Empty && hex.ShowPortPreview:
                Map.SetPort(hex, _selectedPortId);
                break;
            default:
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
            hex.ShowPortPreview = !hex.ShowPortPreview;
            _mapDisplay.UpdateHex(hex.Id);
        }
    }

    private bool CanTakePort(HexModel hex) => (hex.IsWater || hex.HasPort) && hex.Neighbors.Any(Map.IsLandTile);

    // No entry may look chosen that is not in hand. The list that was clicked marks its own afterwards.
    private void TakeTool(EditModeType mode)
    {
        _currentEditMode = mode;
        _tilesView.Mark(null);
        _portsView.Mark(null);
        _numbersView.Mark(null);
        _eraser.IsSelected = mode == EditModeType.Clear;
        ShowTool();
    }

    private void ShowTool()
    {
        switch (_currentEditMode)
        {
            case EditModeType.SetTile when _content.TilesConfig.GetConfig(_selectedTileId) is { } tile:
                _toolInHand.Show(tile.Sprite, EditorTexts.NameOf(tile));
                break;
            case EditModeType.SetRandomTile:
                _toolInHand.Show("terrain/random", EditorTexts.Get("tile_Random"));
                break;
            case EditModeType.SetPort when _content.PortConfigsScriptable.GetConfigById(_selectedPortId) is { } port:
                _toolInHand.Show(port.Image, EditorTexts.Get("port", EditorTexts.NameOf(port)));
                break;
            case EditModeType.SetNumber:
                _toolInHand.Show("terrain/token", EditorTexts.Get("number", _numberToSet), _numberToSet);
                break;
            case EditModeType.SetFogOfWar:
                _toolInHand.Show("terrain/fog", EditorTexts.Get("fog"));
                break;
            case EditModeType.Clear:
                _toolInHand.Show("terrain/sea", EditorTexts.Get("eraser"));
                break;
            default:
                _toolInHand.Show("menu/editor", EditorTexts.Get("no_tool"));
                break;
        }
    }
}
