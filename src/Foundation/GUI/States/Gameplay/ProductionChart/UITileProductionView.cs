using Foundation.GUI.Core.Cards;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.ProductionChart;

public class UITileProductionView : Row
{
    public const float ColumnWidth = 220;
    protected const float CardWidth = 62;

    private readonly Image _tile = new(null, 80, 92);
    private readonly Label _name = new(style: TextStyles.Heading);

    public UITileProductionView()
    {
        (Skin, Padding) = (PopupTheme.ChartRow, new(Gap.Medium, Gap.Tiny));
        Add([_tile, new Column(Gap.None) { _name, Remark }.Growing(), Cell(Village), Cell(City1, City2)]);
    }

    public UICardView Village { get; } = new(CardWidth);

    public UICardView City1 { get; } = new(CardWidth);

    public UICardView City2 { get; } = new(CardWidth);

    protected Label Remark { get; } = new(Strings.Game("chart_nothing"), TextStyles.Caption);

    public virtual void Setup(ProductionChartTileModel model)
    {
        (_tile.Sprite, _name.Text, Remark.Active) =
            (model.TileSprite, model.Name, model is { VillageIcon: null, SityIcon1: null });
        Show(Village, model.VillageIcon, model.VillageCover);
        Show(City1, model.SityIcon1, model.SityCover1);
        Show(City2, model.SityIcon2, model.SityCover2);
    }

    private static Row Cell(params UICardView[] cards) => new Row(Gap.Small) { cards }.Centered().Wide(ColumnWidth);

    private static void Show(UICardView card, Sprite? icon, Sprite? cover)
    {
        card.Active = icon is not null;
        card.SetFace(icon, cover);
    }
}

/// <summary>A card that is drawn at random has another peeping out behind it, like the top of a deck.</summary>
public sealed class UITileRandomProductionView : UITileProductionView
{
    public override void Setup(ProductionChartTileModel model)
    {
        base.Setup(model);
        (Remark.Text, Remark.Active) = (Strings.Game("chart_random"), true);
        PutBehind(Village, model.VillageIcon);
        PutBehind(model.SityIcon2 is null ? City1 : City2, model.SityIcon1);
    }

    private static void PutBehind(UICardView card, Sprite? icon)
    {
        var deck = new Image(icon) { Anchor = Anchor.Fill, Rotation = -10, Position = new(Gap.Medium, 0), Color = Tints.Quiet };
        card.Add(deck);
        deck.SetAsFirstSibling();
    }
}
