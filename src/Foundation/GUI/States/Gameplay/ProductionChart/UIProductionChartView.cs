/*
 * Shows the production chart as a scrolling list in a small dialog. The rows are made from the
 * models given to Initialize, with a special row for tiles whose yield is random.
 */
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.ProductionChart;

public interface IUIProductionChartView : IUIFullScreenPopupView
{
    void Initialize(IEnumerable<ProductionChartTileModel> models);
}

public sealed class UIProductionChartView : UIFullScreenPopupView, IUIProductionChartView
{
    private readonly ScrollView _tiles = new();

    /// <summary>
    /// Rows are only ever added, so a second call would put its tiles below those of the first.
    /// </summary>
    public void Initialize(IEnumerable<ProductionChartTileModel> models)
    {
        foreach (var model in models)
        {
            // Both kinds are handled as the base type; Setup is virtual, so the random row still
            // adds its extra cards.
            var row = model.IsRandomTile ? new UITileRandomProductionView() : new UITileProductionView();
            _tiles.Add(row);
            row.Setup(model);
        }
    }

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetGameString("chart_title"), OnBackButtonPressed, DialogWidth.Small) { _tiles }.WithEmblem("hud/chart");
}
