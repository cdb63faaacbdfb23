using Foundation.Domain.Map.Models;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Input;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>Any hex of a map as it was authored, where terrain may still be left to chance. A port hex is drawn as water.</summary>
public sealed class UIPreviewHexView : UIResourceHexView
{
    public override UIHexViewType HexType => throw new NotImplementedException($"A {GetType().Name} shows every kind of hex.");

    protected override void SetupTile(HexModel hex)
    {
        TileImage.Sprite = TileOf(hex);
        if (hex.IsSea() || IsFogged)
            HideNumber();
    }
}

/// <summary>A cell of the editor's grid, which shows ports too.</summary>
public sealed class UIEditorHexView : UIResourceHexView
{
    private readonly Harbour _harbour = new();
    private readonly Image _portMark = new("pieces/place", 40);

    public UIEditorHexView()
    {
        Face.Add([_harbour, _portMark]);
        Pointer.Cursor = CursorShape.Hand;
    }

    public override UIHexViewType HexType => throw new NotImplementedException($"A {GetType().Name} shows every kind of hex.");

    protected override void SetupTile(HexModel hex)
    {
        TileImage.Sprite = TileOf(hex);
        if (hex.IsSea() || IsFogged || AssignedDiceNumber <= 0)
            HideNumber();
        SetBackgroundImage(hex.IsSea() ? "terrain/cell" : null);
        _portMark.Active = hex is { ShowPortPreview: true, HasPort: false };
        _harbour.Active = hex.HasPort;
        if (hex.HasPort)
            _harbour.Setup(hex);
    }
}
