using System.Numerics;
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Extensions;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// What lies under and round the land: a shore beneath each land hex, and rings of water that grow deeper away from it.
public sealed partial class UIMapDisplayGame
{
    private const float CalmShare = 0.1f;
    private const float WaterResolution = 0.35f;
    private const int WaveSeed = 7;

    private readonly Sprite[] _waterSprites = ["terrain/water-1", "terrain/water-2", "terrain/water-3"];
    private readonly Sprite[] _waterWaveSprites = ["terrain/wave-1", "terrain/wave-2", "terrain/wave-3"];
    private readonly Sprite _waterShoreSprite = "terrain/shore";
    private readonly Node _mockWaterHexesContent = new Node { LayerResolution = WaterResolution }.Filling().Cached();

    // The shores are kept in one picture with the land above them.
    private readonly Node _mockWaterShoreContent = new Node().Filling().PassingPointer();

    // Waves move in a layer of their own, so that the still tiles can be kept as one picture.
    private readonly Node _wavesContent = new Node().Filling();
    private readonly List<UIBaseHexView> _mockHexViews = [];
    private readonly Random _random = new(WaveSeed);
    private HexViewPool _mockWaterHexPool = null!;
    private HexViewPool _mockWaterShorePool = null!;

    /// <summary>The positions one, two and three steps out from the land, over water or beyond the map.</summary>
    public static IEnumerable<List<Vector2>> RingsAround(MapModel map)
    {
        var covered = LandOf(map).ToHashSet();
        List<Vector2> ring = [.. covered];
        for (var step = 0; step < 3; step++)
        {
            // Only the first ring takes in the ports; the rings beyond lie over open water or nothing.
            var isFirst = step == 0;
            ring = [.. ring.SelectMany(position => position.GetNeighborCoordinates())
                .Where(position => map.HexByCoordinates(position) is not { } hex || hex.IsWater || (isFirst && hex.HasPort))
                .Where(covered.Add)];
            yield return ring;
        }
    }

    private static List<Vector2> LandOf(MapModel map) => [.. map.Hexes.Where(hex => !hex.IsSea()).Select(hex => hex.Position)];

    private Node WaterLayers()
    {
        LandContent.Add(_mockWaterShoreContent);
        _mockWaterShoreContent.SetAsFirstSibling();
        return new Node { _mockWaterHexesContent, _wavesContent }.Filling().PassingPointer();
    }

    private void InitializeWater()
    {
        (_mockWaterHexPool, _mockWaterShorePool) = (new(), new());
        _mockWaterHexPool.Initialize(_mockWaterHexesContent);
        _mockWaterHexPool.Setup(UIHexViewType.MockWater, () => new UIMockWaterHexView(_wavesContent, _random));
        _mockWaterShorePool.Initialize(_mockWaterShoreContent);
        _mockWaterShorePool.Setup(UIHexViewType.MockWater, () => new UIMockWaterHexView(_wavesContent, _random));
    }

    /// <summary>A shore under every land hex, then the three rings of water round them.</summary>
    private void AddMockWaterTiles()
    {
        var land = LandOf(MapModel);
        land.ForEach(position => SetupMockHex(position, UIHexViewType.MockWater, _mockWaterShorePool, _waterShoreSprite));
        foreach (var (ring, sprite) in RingsAround(MapModel).Zip(_waterSprites))
        {
            foreach (var position in ring)
            {
                var tile = SetupMockHex(position, UIHexViewType.MockWater, _mockWaterHexPool, sprite);
                var wave = DrawWave();
                (tile as UIMockWaterHexView)?.SetWaveSprite(wave);
            }
        }

        _mockWaterHexesContent.LayerPieces =
            land.Count > 0 ? [.. OpenWater.Around(land.ConvertAll(position => PlaceOf(position)))] : null;
    }

    private void ReleaseMockHexes()
    {
        foreach (var view in _mockHexViews)
        {
            (view as UIMockWaterHexView)?.StopWave();
            (view.Parent == _mockWaterShoreContent ? _mockWaterShorePool : _mockWaterHexPool).Release(view);
        }

        _mockHexViews.Clear();
    }

    private Sprite? DrawWave()
    {
        var (chance, wave) = (_random.NextSingle(), _random.Next(_waterWaveSprites.Length));
        return chance > CalmShare ? _waterWaveSprites[wave] : null;
    }

    /// <summary>Lays a tile that is bound to no hex and takes no taps.</summary>
    private UIBaseHexView SetupMockHex(Vector2 coords, UIHexViewType type, HexViewPool pool, Sprite backgroundSprite)
    {
        var view = pool.Get(type);
        PlaceHexView(view, coords);
        view.SetBackgroundImage(backgroundSprite);
        _mockHexViews.Add(view);
        return view;
    }
}
