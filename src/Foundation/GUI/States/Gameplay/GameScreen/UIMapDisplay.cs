using System.Numerics;
using Foundation.GUI.States.Gameplay.GameScreen.Hexes;
using Foundation.Logger;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Extensions.MapBuilder;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>Shows a map as hex views, scaled to fit whatever room the display is given.</summary>
public abstract class UIMapDisplay : Node
{
    public static readonly Guid GoldTileGuid = new("0c56b1db-4bc8-4944-8d5d-552c0c0e2212");

    protected const int ChildSize = BoardTheme.HexSize;

    private const float Extend = ChildSize / (2 * HexagonValues.OuterRadius);
    private const float ShoreMargin = 16;
    private const float LargestFit = 1.5f;

    /// <summary>Room around the hexes, half of it on each side.</summary>
    protected static readonly Vector2 AdditionalMapBorder = new(200, 200);

    private readonly GridFactory _gridFactory = new();
    private readonly Node _viewport;
    private GridGenerationSettings _settings = new() { WorldWidth = 11, WorldHeight = 9 };
    private Action<Guid>? _hexClicked;
    private Vector2 _shift;

    /// <param name="viewportFor">Makes the node through which the content is seen.</param>
    protected UIMapDisplay(Func<Node, Node> viewportFor)
    {
        var shores = new Node().Filling().PassingPointer();
        Water = new MockWater(PlaceOf, shores);
        MapContent.Add([Water, new Node { shores, HexesContent }.Filling().Cached()]);
        Add(_viewport = viewportFor(MapContent));
    }

    public MapModel MapModel => MapData.Map;

    /// <summary>Everything on the board. At scale 1 and position zero the whole map is in sight.</summary>
    public Node MapContent { get; } = new() { Name = "MapContent" };

    protected UIGameScreenData MapData { get; private set; } = new() { Map = new MapModel() };

    protected Node HexesContent { get; } = new Node().Filling();

    protected MockWater Water { get; }

    protected List<UIBaseHexView> HexViews { get; } = [];

    /// <summary>The part of the map that must be in sight.</summary>
    protected Rect Frame { get; private set; }

    protected virtual Vector2 ContentSize =>
        new Vector2(ChildSize * _settings.WorldWidth + ChildSize / 2, ChildSize * _settings.WorldHeight) + AdditionalMapBorder;

    public abstract void Initialize();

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
        if (GetHexById(id) is not { } view)
            LogUtility.LogWarning($"Hex with id {id} does not exist", LogGroupType.None);
        else if (MapModel.FindHex(id) is not { } hex)
            LogUtility.LogWarning($"Hex Data with id {id} does not exist", LogGroupType.None);
        else
            view.SetupViewData(hex, OnHexClick);
    }

    public virtual void UpdateView()
    {
        ReleaseHexes();
        HexViews.Clear();
        Water.Release();

        Frame = FrameMap();
        MapContent.Size = ContentSize;
        _shift = ContentSize / 2 - Frame.Center;
        InvalidateLayout();
        foreach (var hex in MapModel.Hexes.OrderBy(hex => hex.HasPort))
            SetupNewHex(hex);
        AddMockWaterTiles();
    }

    public void OnHexClick(Guid id) => _hexClicked?.Invoke(id);

    public UIBaseHexView? GetHexById(Guid hexId) => HexViews.Find(view => view.Id == hexId);

    /// <summary>Returns every view of <see cref="HexViews"/> to its pool.</summary>
    protected abstract void ReleaseHexes();

    protected abstract UIBaseHexView TakeHexView(HexModel hex);

    protected abstract bool MustBeInSight(HexModel hex);

    protected abstract void SetupHexView(UIBaseHexView hexView);

    /// <param name="colors">By dice number; the entry for 0 serves the numbers that have none.</param>
    protected static void ColorNumber(UIBaseHexView hexView, IReadOnlyDictionary<int, Color> colors) =>
        hexView.SetTextColor(colors.GetValueOrDefault(hexView.AssignedDiceNumber, colors[0]));

    protected virtual void AddMockWaterTiles() => Water.LayShores(MapModel);

    protected override Vector2 MeasureContent(float availableWidth) => Vector2.Zero;

    // The viewport is scaled and not the content, whose own scale belongs to the camera.
    protected override void ArrangeContent(Rect area)
    {
        var ratio = Vector2.Max(area.Size, Vector2.One) / Vector2.Max(Frame.Size, Vector2.One);
        _viewport.Scale = Math.Min(Math.Min(ratio.X, ratio.Y), LargestFit);
        var reach = area.Size / _viewport.Scale / 2;
        Place(_viewport, new(area.Center - reach, area.Center + reach));
    }

    private void SetupNewHex(HexModel hex)
    {
        var view = TakeHexView(hex);
        view.SetupPositionAndSize(ChildSize, PlaceOf(hex.Position));
        view.SetupViewData(hex, OnHexClick);
        SetupHexView(view);
        HexViews.Add(view);
    }

    private Vector2 PlaceOf(Vector2 position) => position.CalcHexScreenPos() * Extend + _shift;

    private Rect FrameMap()
    {
        // A port's sign is much smaller than its hex.
        const float PortReach = 40;
        var framed = MapModel.Hexes.Any(MustBeInSight) ? MapModel.Hexes.Where(MustBeInSight) : MapModel.Hexes;
        return framed
            .Select(hex =>
                (Centre: hex.CalcHexScreenPos() * Extend, Reach: hex.HasPort ? PortReach : ChildSize / 2f + ShoreMargin))
            .Select(hex => new Rect(hex.Centre, hex.Centre).Inflate(hex.Reach))
            .DefaultIfEmpty()
            .Aggregate((all, one) => all.Union(one));
    }
}
