using Foundation.Domain.GameConfig;
using Foundation.Domain.Map.Models;
using Foundation.Services;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.GameScreen;

public static class UIHexModelExtension
{
    /// <summary>The content of the running client, kept with its frame loop, as one process may run several.</summary>
    public static IGameMetaDataService GameMetaDataService
    {
        get => FrameLoop.Current.Get<IGameMetaDataService>();
        set => FrameLoop.Current.Set(value);
    }

    public static TileConfig? GetTileConfig(this HexModel hex) => GameMetaDataService.GetTileById(hex.TileConfigId);

    public static PortConfig? GetPortConfig(this HexModel hex) => GameMetaDataService.GetPortById(hex.PortConfigId);

    /// <summary>Open water or a port.</summary>
    public static bool IsSea(this HexModel hex) => hex.IsWater || hex.HasPort;
}
