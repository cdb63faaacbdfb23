using System.Numerics;
using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Extensions;
using Foundation.GridBuilder.Implementation;
using Foundation.GridBuilder.Models;
using Foundation.Logger.Core;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>Shows a map as hex views on one content panel, laid out on a fixed grid.</summary>
public abstract class UIMapDisplay : Node
{
    public static readonly Guid GoldTileGuid = new("0c56b1db-4bc8-4944-8d5d-552c0c0e2212");

    protected const int ChildSize = BoardTheme.HexSize;

    // From board positions to content units, per axis: hexes of the child size, and the grid of 11 by 9 of every map
    // in the middle of the content.
    private const float XExtend = ChildSize / (2 * HexagonValues.OuterRadius);
    private const float YExtend = XExtend;
    private const float XShift = 154;
    private const float YShift = 192;

    /// <summary>Room around the hexes, half of it on each side.</summary>
    private static readonly Vector2 AdditionalMapBorder = new(200, 200);

    private readonly GridFactory _gridFactory = new();
    private GridGenerationSettings _settings = new() { WorldWidth = 11, WorldHeight = 9 };
    private Action<Guid>? _hexClicked;

    /// <param name="viewportFor">Makes the node through which the content is seen.</param>
    protected UIMapDisplay(Func<Node, Node> viewportFor)
    {
        LandContent = new Node { HexesContent }.Filling().Cached();
        MapContent.Add(LandContent);
        Add(Viewport = viewportFor(MapContent));
    }

    public MapModel MapModel => MapData.Map;

    /// <summary>Everything on the board, with its origin at the top left.</summary>
    public Node MapContent { get; } = new() { Name = "MapContent" };

    protected UIGameScreenData MapData { get; private set; } = new() { Map = new MapModel() };

    protected Node HexesContent { get; } = new Node().Filling();

    /// <summary>The hexes and what lies right beneath them, kept as one picture.</summary>
    protected Node LandContent { get; }

    protected Node Viewport { get; }

    protected List<UIBaseHexView> HexViews { get; } = [];

    /// <summary>The size of the content: the grid's, with the border round it. The map's own size is not consulted.</summary>
    protected Vector2 ContentSize =>
        new Vector2(ChildSize * _settings.WorldWidth + ChildSize / 2, ChildSize * _settings.WorldHeight) + AdditionalMapBorder;

    /// <summary>Makes what the display needs before its first rebuild.</summary>
    public virtual void Initialize()
    {
    }

    public void Setup(Action<Guid>? onHexClicked) => _hexClicked = onHexClicked;

    public void SetupMapData(UIGameScreenData mapData)
    {
        MapData = mapData;
        UpdateView();
    }

    public virtual void GenerateNewMap(int width, int height)
    {
        _settings = new() { WorldWidth = width, WorldHeight = height };
        SetupMapData(new() { Map = _gridFactory.Generate(_settings) });
    }

    /// <summary>Shows what has changed in the hex.</summary>
    public virtual void UpdateHex(Guid id)
    {
    }

    public virtual void UpdateView()
    {
        ReleaseHexes();
        MapContent.Size = ContentSize;
        InvalidateLayout();
        foreach (var hex in MapModel.Hexes.OrderBy(hex => hex.HasPort))
            SetupNewHex(hex);
    }

    public void OnHexClick(Guid id) => _hexClicked?.Invoke(id);

    public UIBaseHexView? GetHexById(Guid hexId) => HexViews.Find(view => view.Id == hexId);

    /// <summary>Where a hex view goes in the content, before its board y is turned upwards.</summary>
    protected static Vector2 PlaceOf(Vector2 position)
    {
        var board = position.CalcHexScreenPos();
        return new(
            board.X * XExtend + (XShift + AdditionalMapBorder.X * 0.5f),
            board.Y * YExtend + (YShift + AdditionalMapBorder.Y * 0.5f));
    }

    /// <summary>Returns every view of <see cref="HexViews"/> to its pool, and empties the list.</summary>
    protected virtual void ReleaseHexes()
    {
    }

    /// <summary>Takes a view for the hex, puts it in its place and binds it.</summary>
    protected virtual void SetupNewHex(HexModel hex)
    {
    }

    protected virtual void SetupHexView(UIBaseHexView hexView)
    {
    }

    protected override Vector2 MeasureContent(float availableWidth) => Vector2.Zero;

    /// <summary>Binds the view of one hex to the hex as the map holds it now; the view is not moved.</summary>
    protected void BindHexAgain(Guid id)
    {
        if (GetHexById(id) is not { } view)
            LogUtility.LogWarning($"Hex with id {id} does not exist", nameof(LogGroupType.None));
        else if (MapModel.FindHex(id) is not { } hex)
            LogUtility.LogWarning($"Hex Data with id {id} does not exist", nameof(LogGroupType.None));
        else
            view.SetupViewData(hex, OnHexClick);
    }

    /// <summary>Puts a view of the hex's side where a hex at that position of the grid goes.</summary>
    protected static void PlaceHexView(UIBaseHexView view, Vector2 position) =>
        view.SetupPositionAndSize(ChildSize, PlaceOf(position));
}
