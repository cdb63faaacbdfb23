using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.ProductionChart;

public interface IUIProductionChartView : IUIFullScreenPopupView
{
    void Initialize(IEnumerable<ProductionChartTileModel> models);
}

public sealed class UIProductionChartView : UIFullScreenPopupView, IUIProductionChartView
{
    private readonly ScrollView _tiles = new();

    public void Initialize(IEnumerable<ProductionChartTileModel> models)
    {
        foreach (var model in models)
        {
            var row = model.IsRandomTile ? new UITileRandomProductionView() : new UITileProductionView();
            _tiles.Add(row);
            row.Setup(model);
        }
    }

    protected override Node Build() => new Dialog(Strings.Game("chart_title"), OnBackButtonPressed)
    {
        new Column(Gap.Small)
        {
            new Row
            {
                new Label(Strings.Game("chart_hint"), TextStyles.Caption).Growing(),
                Heading("pieces/village", "building_village"),
                Heading("pieces/city", "building_city"),
            }.Padded(Gap.Medium, 0),
            _tiles,
        },
    }.WithEmblem("hud/chart");

    private static Row Heading(Sprite piece, string nameKey) =>
        new Row(Gap.Small) { new Image(piece.InColor(Tints.Accent), 56), new Label(Strings.Game(nameKey), TextStyles.Strong) }
            .Centered().Wide(UITileProductionView.ColumnWidth);
}
