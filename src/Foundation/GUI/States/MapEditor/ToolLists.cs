using Foundation.Domain.GameConfig;
using Tessaven.Platform.Controls;
using TessavenGameplay.Extensions.MapBuilder;

namespace Foundation.GUI.States.MapEditor;

/// <summary>A panel of entries that reports the chosen one and marks it.</summary>
public abstract class ToolList<TValue>() : Grid(EntriesPerRow, Gap.Small) where TValue : struct
{
    private const int EntriesPerRow = 3;

    private readonly List<ToolEntry<TValue>> _items = [];
    private Action<TValue>? _onSelected;

    public virtual void Setup(Action<TValue> onSelected)
    {
        _onSelected = onSelected;
        foreach (var entry in CreateEntries())
            AddEntry(entry, () => OnItemClick(entry.Value));
    }

    public void OnItemClick(TValue value)
    {
        _onSelected?.Invoke(value);
        Mark(value);
    }

    /// <summary>Marks the entry of that value and no other.</summary>
    public void Mark(TValue? value) => _items.ForEach(item => item.SetSelected(item.Value.Equals(value)));

    protected abstract IEnumerable<ToolEntry<TValue>> CreateEntries();

    protected void AddEntry(ToolEntry<TValue> entry, Action onClick)
    {
        entry.Clicked += onClick;
        _items.Add(entry);
        Add(entry);
    }
}

/// <summary>Every terrain, and last the fog tool, whose id is empty.</summary>
public sealed class TilesView(TileConfigsScriptable tiles, Action onFogOfWar) : ToolList<Guid>
{
    public override void Setup(Action<Guid> onSelected)
    {
        base.Setup(onSelected);
        AddEntry(new ItemSelectView("Fog", Guid.Empty, "terrain/fog", EditorTexts.Get("fog")), onFogOfWar + OnFogOfWarClicked);
    }

    public void OnFogOfWarClicked() => Mark(Guid.Empty);

    protected override IEnumerable<ToolEntry<Guid>> CreateEntries() =>
        tiles.GetConfigs().Select(tile => new ItemSelectView($"Tile{tile.Name}", tile.Id, tile.Sprite, EditorTexts.NameOf(tile)));
}

public sealed class PortsView(PortConfigsScriptable ports) : ToolList<Guid>
{
    protected override IEnumerable<ToolEntry<Guid>> CreateEntries() =>
        ports.GetConfigs().Select(port => new ItemSelectView($"Port{port.Name}", port.Id, port.Image, EditorTexts.NameOf(port)));
}

public sealed class NumbersView(TileTextColorsConfigScriptable colors) : ToolList<int>
{
    protected override IEnumerable<ToolEntry<int>> CreateEntries() => MapModelExtension.AssignedDiceNumbers
        .Select(number => new NumberSelectedView(number, colors.ByNumber().GetValueOrDefault(number, colors.DefaultColor)));
}
