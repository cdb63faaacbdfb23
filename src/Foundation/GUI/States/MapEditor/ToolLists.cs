/*
 * Fills the editor's panels with one entry per tile, port or dice number and passes the picked
 * value to the owner. Setup stores the owner's callback, asks the subclass for its entries and
 * adds them to the grid. An ordinary entry calls OnItemClick, which reports the value and then
 * marks it, while the fog entry goes through a callback of its own.
 */
using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MapEditor;

/// <summary>A panel of entries that reports the chosen one and marks it.</summary>
public abstract class ToolList<TValue>() : Grid(EntriesPerRow, Gap.Small) where TValue : struct
{
    private const int EntriesPerRow = 3;

    /// <summary>
    /// Mark walks this list and compares by value, so a null, equal to no entry, clears all marks.
    /// </summary>
    private List<ToolEntry<TValue>> _items = [];
    private Action<TValue>? _onSelected;

    public void Setup(Action<TValue> onSelected)
    {
        _onSelected = onSelected;
        _items = [.. CreateEntries()];
        Add(_items);
    }

    public void OnItemClick(TValue value)
    {
        _onSelected?.Invoke(value);
        Mark(value);
    }

    /// <summary>Leaves the entries and their marks as they are.</summary>
    public void Clear()
    {
    }

    /// <summary>Marks the entry of that value and no other.</summary>
    public void Mark(TValue? value) => _items.ForEach(item => item.SetSelected(item.Value.Equals(value)));

    protected abstract IEnumerable<ToolEntry<TValue>> CreateEntries();
}

/// <summary>Every terrain, and last the fog tool, whose id is empty.</summary>
public sealed class TilesView(TileConfigsScriptable tiles, Action onFogOfWar) : ToolList<Guid>
{
    /// <summary>
    /// Only moves the mark; the callback to the owner is left to TakeFogTool.
    /// </summary>
    public void OnFogOfWarClicked() => Mark(Guid.Empty);

    protected override IEnumerable<ToolEntry<Guid>> CreateEntries() =>
    [
        .. tiles.GetConfigs().Select(Entry),
        new ItemSelectView("Fog").With(fog => fog.Setup(Guid.Empty, "terrain/fog", EditorTexts.Get("fog"), _ => TakeFogTool())),
    ];

    private ItemSelectView Entry(TileConfig tile) =>
        new ItemSelectView($"Tile{tile.Name}").With(entry =>
            entry.Setup(tile.Id, tile.Sprite, tile.Name, OnItemClick));

    /// <summary>
    /// Skips OnItemClick, which would report the empty id as a picked tile and put the editor in
    /// SetTile mode instead of SetFogOfWar.
    /// </summary>
    private void TakeFogTool()
    {
        onFogOfWar();
        OnFogOfWarClicked();
    }
}

public sealed class PortsView(PortConfigsScriptable ports) : ToolList<Guid>
{
    protected override IEnumerable<ToolEntry<Guid>> CreateEntries() => ports.GetConfigs().Select(Entry);

    private ItemSelectView Entry(PortConfig port) => new ItemSelectView($"Port{port.Name}")
        .With(entry => entry.Setup(port.Id, port.Image, port.Name, OnItemClick));
}

public sealed class NumbersView(TileTextColorsConfigScriptable colors) : ToolList<int>
{
    protected override IEnumerable<ToolEntry<int>> CreateEntries() => MapModelExtension.AssignedDiceNumbers.Select(Entry);

    /// <summary>
    /// A number without a colour of its own takes DefaultColor.
    /// </summary>
    private NumberSelectedView Entry(int number) =>
        new NumberSelectedView($"Number{number}", colors.ByNumber().GetValueOrDefault(number, colors.DefaultColor))
            .With(entry => entry.Setup(number, OnItemClick));
}
