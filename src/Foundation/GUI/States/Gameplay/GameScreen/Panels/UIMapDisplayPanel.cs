using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Extensions;
using Foundation.Domain.Map.Models;
using Foundation.GridBuilder.Implementation;
using Foundation.GUI.Core;
using Foundation.Mapper;
using SharedModule.DTOs.Tessaven;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Diagnostics;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen.Panels;

public interface IUIMapDIsplayPanel : IUIView;

public interface IUIMapDIsplayPanelMediator : IUIMediator;

/// <summary>A developer's view of a map, and of what a match makes of it. No screen opens it.</summary>
public sealed class UIMapDisplayPanel(MetaDataScriptable content, Random chance) : UIView, IUIMapDIsplayPanel
{
    private readonly UIMapDisplayEditor _display = new();
    private readonly CornerGraph _corners = new();
    private readonly NodeFactory _nodeFactory = new();
    private readonly TileSetup _tileSetup = new();
    private readonly Random _random = new(chance.Next());

    public MapModel MapModel => _display.MapModel;

    public void Setup(Action<Guid>? onHexClicked) => _display.Setup(onHexClicked);

    public void GenerateNewMap(int width, int height)
    {
        _corners.DestroyChildren();
        _display.GenerateNewMap(width, height);
    }

    public void SetupMap(MapModel mapModel)
    {
        _corners.DestroyChildren();
        _display.SetupMapData(new() { Map = mapModel });
    }

    public void UpdateHex(Guid id) => _display.UpdateHex(id);

    /// <summary>Draws the terrains and numbers that the map leaves to chance, and shows its corners with their weights.</summary>
    public void PrepareMapForGame()
    {
        var mapper = new ApplicationMapper().AddProfile(ConfigMapProfile.Map);
        var tiles = content.TilesConfig.GetConfigs().Select(tile => mapper.Map<TileConfigDto>(tile)).ToList();
        using (MapModelExtension.DrawFrom(_random))
            SetupMap(_tileSetup.ProcessTiles(MapModel, tiles).AssignValues());
        foreach (var corner in _nodeFactory.GenerateRuntimeModel(MapModel).Nodes)
            if (_display.GetHexById(corner.NodeCoordinate.HexIds[0]) is { } hexView)
                _corners.AddCorner(corner, hexView, MapModel.GetNodeWeight(corner), _ => PlatformLog.Message("OnNodeClicked"));
    }

    protected override Node Build()
    {
        _display.Initialize();
        _display.MapContent.Add(_corners.Filling());
        return _display.Filling(Gap.Large);
    }
}

public sealed class UIMapDisplayPanelMediator : UIMediator<IUIMapDIsplayPanel>, IUIMapDIsplayPanelMediator
{
    public override UIViewGroup Group => UIViewGroup.None;
}
