using System.Numerics;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.GameScreen.Hexes;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Extensions.MapBuilder;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>What lies under and round the land: its shores, and rings of water that grow deeper away from them.</summary>
public sealed class MockWater : Node
{
    private const float CalmShare = 0.1f;
    private const float WaterResolution = 0.35f;
    private const int WaveSeed = 7;

    // Each tile is wider than its hex and melts into its neighbours.
    private static readonly Tile[] WaterRings =
        [new("terrain/water-1", 340), new("terrain/water-2", 340), new("terrain/water-3", 340)];
    private static readonly Tile Shallows = new("terrain/shallows", 232);
    private static readonly Tile Surf = new("terrain/surf", 168);
    private static readonly Tile Shore = new("terrain/shore", 149);
    private static readonly Sprite[] WaterWaveSprites = ["terrain/wave-1", "terrain/wave-2", "terrain/wave-3"];

    private readonly Node _water = new Node { LayerResolution = WaterResolution }.Filling().Cached();
    private readonly Func<Vector2, Vector2> _placeOf;
    private readonly SceneObjectPool<UIMockWaterHexView> _mockWaterHexPool;
    private readonly SceneObjectPool<UIMockWaterHexView> _mockWaterShorePool;
    private readonly List<(UIMockWaterHexView View, SceneObjectPool<UIMockWaterHexView> Pool)> _mockHexViews = [];
    private readonly Random _random = new(WaveSeed);

    /// <param name="placeOf">Gives the place in the content of a position on the grid.</param>
    /// <param name="shores">The layer for the shores, which are kept in one picture with the land.</param>
    public MockWater(Func<Vector2, Vector2> placeOf, Node shores)
    {
        (_placeOf, Anchor, IgnoresPointer) = (placeOf, Anchor.Fill, true);
        var waves = new Node().Filling();
        Add([_water, waves]);
        _mockWaterHexPool = new(() => new(waves), _water);
        _mockWaterShorePool = new(() => new(waves), shores);
    }

    /// <summary>The positions one, two and three steps out from the land.</summary>
    public static IEnumerable<List<Vector2>> RingsAround(MapModel map)
    {
        var ring = LandOf(map);
        var covered = ring.ToHashSet();
        foreach (var _ in WaterRings)
            yield return ring = [.. ring.SelectMany(position => position.GetNeighborCoordinates()).Where(covered.Add)];
    }

    public void LayWater(MapModel map)
    {
        foreach (var (ring, tile) in RingsAround(map).Zip(WaterRings))
        {
            foreach (var position in ring)
                SetupMockHex(position, tile, _mockWaterHexPool).SetWaveSprite(DrawWave(), _random);
        }
    }

    public void LayShores(MapModel map)
    {
        var land = LandOf(map);
        var coast = land.FindAll(position => !position.GetNeighborCoordinates().TrueForAll(land.Contains));
        coast.ForEach(position => SetupMockHex(position, Shallows, _mockWaterHexPool));
        coast.ForEach(position => SetupMockHex(position, Surf, _mockWaterShorePool));
        land.ForEach(position => SetupMockHex(position, Shore, _mockWaterShorePool));
        _water.LayerPieces = land.Count > 0 ? [.. OpenWater.Around(land.ConvertAll(position => _placeOf(position)))] : null;
    }

    public void Release()
    {
        foreach (var (view, pool) in _mockHexViews)
        {
            view.StopWave();
            pool.Release(view);
        }

        _mockHexViews.Clear();
    }

    private static List<Vector2> LandOf(MapModel map) => [.. map.Hexes.Where(hex => !hex.IsSea()).Select(hex => hex.Position)];

    private Sprite? DrawWave()
    {
        var (chance, wave) = (_random.NextSingle(), _random.Next(WaterWaveSprites.Length));
        return chance > CalmShare ? WaterWaveSprites[wave] : null;
    }

    private UIMockWaterHexView SetupMockHex(Vector2 coords, Tile tile, SceneObjectPool<UIMockWaterHexView> pool)
    {
        var view = pool.Get();
        view.SetupPositionAndSize(tile.Size, _placeOf(coords));
        view.SetBackgroundImage(tile.Sprite);
        _mockHexViews.Add((view, pool));
        return view;
    }

    private sealed record Tile(Sprite Sprite, float Size);
}
