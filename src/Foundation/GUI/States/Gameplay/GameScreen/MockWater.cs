using System.Numerics;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.GameScreen.Hexes;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Extensions.MapBuilder;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>What lies under and round the land: a shore beneath each land hex, and rings of water that grow deeper away from it.</summary>
public sealed class MockWater : Node
{
    private const float CalmShare = 0.1f;
    private const float WaterResolution = 0.35f;
    private const int WaveSeed = 7;

    private static readonly Sprite[] WaterSprites = ["terrain/water-1", "terrain/water-2", "terrain/water-3"];
    private static readonly Sprite[] WaterWaveSprites = ["terrain/wave-1", "terrain/wave-2", "terrain/wave-3"];
    private static readonly Sprite WaterShoreSprite = "terrain/shore";

    private readonly Node _water = new Node { LayerResolution = WaterResolution }.Filling().Cached();
    private readonly Func<Vector2, Vector2> _placeOf;
    private readonly float _childSize;
    private readonly SceneObjectPool<UIMockWaterHexView> _mockWaterHexPool;
    private readonly SceneObjectPool<UIMockWaterHexView> _mockWaterShorePool;
    private readonly List<(UIMockWaterHexView View, SceneObjectPool<UIMockWaterHexView> Pool)> _mockHexViews = [];
    private readonly Random _random = new(WaveSeed);

    /// <param name="placeOf">Gives the place in the content of a position on the grid.</param>
    /// <param name="childSize">The side of every tile, as of a hex view.</param>
    /// <param name="shores">The layer for the shores, which are kept in one picture with the land.</param>
    public MockWater(Func<Vector2, Vector2> placeOf, float childSize, Node shores)
    {
        (_placeOf, _childSize, Anchor, IgnoresPointer) = (placeOf, childSize, Anchor.Fill, true);
        var waves = new Node().Filling();
        Add([_water, waves]);
        _mockWaterHexPool = new(() => new(waves, _random), _water);
        _mockWaterShorePool = new(() => new(waves, _random), shores);
    }

    /// <summary>The positions one, two and three steps out from the land, over water or beyond the map.</summary>
    public static IEnumerable<List<Vector2>> RingsAround(MapModel map)
    {
        var covered = LandOf(map).ToHashSet();
        List<Vector2> ring = [.. covered];
        for (var step = 0; step < WaterSprites.Length; step++)
        {
            // Only the first ring takes in the ports; the rings beyond lie over open water or nothing.
            var isFirst = step == 0;
            ring = [.. ring.SelectMany(position => position.GetNeighborCoordinates())
                .Where(position => map.HexByCoordinates(position) is not { } hex || hex.IsWater || (isFirst && hex.HasPort))
                .Where(covered.Add)];
            yield return ring;
        }
    }

    /// <summary>A shore under every land hex, then the three rings of water round them.</summary>
    public void Lay(MapModel map)
    {
        var land = LandOf(map);
        land.ForEach(position => SetupMockHex(position, WaterShoreSprite, _mockWaterShorePool));
        foreach (var (ring, sprite) in RingsAround(map).Zip(WaterSprites))
        {
            foreach (var position in ring)
                SetupMockHex(position, sprite, _mockWaterHexPool).SetWaveSprite(DrawWave());
        }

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

    private UIMockWaterHexView SetupMockHex(Vector2 coords, Sprite sprite, SceneObjectPool<UIMockWaterHexView> pool)
    {
        var view = pool.Get();
        view.SetupPositionAndSize(_childSize, _placeOf(coords));
        view.SetBackgroundImage(sprite);
        _mockHexViews.Add((view, pool));
        return view;
    }
}
