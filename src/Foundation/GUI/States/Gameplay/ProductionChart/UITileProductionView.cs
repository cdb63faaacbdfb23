/*
 * Draws one line of the production chart: the tile, the card a village gets and the one or two
 * cards a city gets. Setup fills fixed card views and switches off those without an icon. For a
 * tile with a random yield, the derived row also slips a tilted card behind the village card and
 * the last city card.
 */
using Foundation.GUI.Core.Cards;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.ProductionChart;

public class UITileProductionView : Row
{
    /// <summary>
    /// Sets the cell width as well: two cards take 124 of it, and the gaps come on top.
    /// </summary>
    private const float CardWidth = 62;

    // Room for two cards side by side, and for the one peeping out behind them, so that the columns line up.
    private const float CellWidth = 2 * CardWidth + 5 * Gap.Small;

    private readonly Image _tile = new(null, 80, 92);

    public UITileProductionView()
    {
        (Skin, Padding, Spacing, Justify) = (PopupTheme.ChartRow, new(Gap.Medium, Gap.Tiny), 2 * Gap.Huge, Align.Center);
        Add([_tile, Cell(Village), Cell(City1, City2)]);
    }

    public UICardView Village { get; } = new(CardWidth);

    public UICardView City1 { get; } = new(CardWidth);

    public UICardView City2 { get; } = new(CardWidth);

    /// <summary>
    /// Can be called again with another model, as each card is shown or hidden anew.
    /// </summary>
    public virtual void Setup(ProductionChartTileModel model)
    {
        _tile.Sprite = model.TileSprite;
        Show(Village, model.VillageIcon, model.VillageCover);
        Show(City1, model.SityIcon1, model.SityCover1);
        Show(City2, model.SityIcon2, model.SityCover2);
    }

    /// <summary>
    /// Every cell has the same width whether it shows one card or two, and its cards are centred in
    /// it.
    /// </summary>
    private static Row Cell(params UICardView[] cards) => new Row(Gap.Small) { cards }.Centered().Wide(CellWidth);

    /// <summary>
    /// The face is set even for a hidden card, so it does not keep the picture of an earlier model.
    /// </summary>
    private static void Show(UICardView card, Sprite? icon, Sprite? cover)
    {
        card.Active = icon is not null;
        card.SetFace(icon, cover);
    }
}

/// <summary>A card that is drawn at random has another peeping out behind it, like the top of a deck.</summary>
public sealed class UITileRandomProductionView : UITileProductionView
{
    private readonly Image _secondVillage = Behind();
    private readonly Image _thirdCity = Behind();

    public override void Setup(ProductionChartTileModel model)
    {
        base.Setup(model);
        PutBehind(Village, _secondVillage, model.VillageIcon);
        // The extra card goes behind the last city card in sight: City2 if the model has a second
        // icon, otherwise City1. Its picture is the first city icon in both cases.
        PutBehind(model.SityIcon2 is null ? City1 : City2, _thirdCity, model.SityIcon1);
    }

    /// <summary>
    /// Filling its parent gives the image the size of the card it is put into; the turn and the
    /// sideways shift let it show past the edge.
    /// </summary>
    private static Image Behind() =>
        new(null) { Anchor = Anchor.Fill, Rotation = -10, Position = new(Gap.Medium, 0), Color = Tints.Quiet };

    /// <summary>
    /// Being moved to the front of the card's children makes the image draw before the face, and so
    /// behind it.
    /// </summary>
    private static void PutBehind(UICardView card, Image image, Sprite? icon)
    {
        image.Sprite = icon;
        card.Add(image);
        image.SetAsFirstSibling();
    }
}
