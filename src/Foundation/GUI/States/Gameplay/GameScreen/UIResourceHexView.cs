/*
 * Shows a hex as a tile picture with a number token, and serves as the base of views that choose
 * the picture in other ways. Each set-up turns the token on, lets the overridable SetupTile pick
 * the picture and perhaps hide the token, and then writes the number. The gold tile sets its
 * picture once, in its constructor.
 */
using Foundation.Domain.Map.Models;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameScreen;

public class UIResourceHexView : UIBaseHexView
{
    private readonly NumberToken _token = new() { Position = new(0, -11) };

    public UIResourceHexView() => Face.Add([TileImage, _token]);

    public override UIHexViewType HexType => UIHexViewType.Resource;

    public override int AssignedDiceNumber => Model?.AssignedDiceNumber ?? 0;

    public Color TextColor => _token.TextColor;

    protected Image TileImage { get; } = new(null, BoardTheme.TileSize);

    public override void SetupViewData(HexModel hexModel, Action<Guid>? onHexClick)
    {
        base.SetupViewData(hexModel, onHexClick);
        // The same view may be set up again after HideNumber, so the token comes back before
        // SetupTile decides; the other way round would undo the hiding.
        _token.Active = true;
        SetupTile(hexModel);
        _token.SetNumber(AssignedDiceNumber);
    }

    public override void SetTextColor(Color textColor) => _token.TextColor = textColor;

    public override void SetFade(bool isActive)
    {
        TileImage.Color = FogOfWar.Color = isActive ? BoardTheme.FadedTile : Color.White;
    }

    protected virtual void SetupTile(HexModel hex) => TileImage.Sprite = hex.GetTileConfig()?.Sprite;

    protected void HideNumber() => _token.Active = false;

    /// <summary>A map's picture of a hex as it was authored: none for the sea, and a mark for terrain left to chance.</summary>
    protected static Sprite? TileOf(HexModel hex) => hex.IsSea() ? null : hex.GetTileConfig()?.Sprite ?? "terrain/random";
}

/// <summary>The gold tile, which yields resources at random.</summary>
public sealed class UIRandomHexView : UIResourceHexView
{
    public UIRandomHexView() => TileImage.Sprite = "terrain/gold";

    public override UIHexViewType HexType => UIHexViewType.Random;

    /// <summary>
    /// Empty, because the base would replace the gold picture with the one from the hex's tile
    /// config.
    /// </summary>
    protected override void SetupTile(HexModel hex)
    {
    }
}
