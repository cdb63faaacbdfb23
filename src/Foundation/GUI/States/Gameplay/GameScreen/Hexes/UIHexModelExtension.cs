/*
 * Finds the tile and port configuration of a hex by the ids in its model. The service is fetched
 * from the current frame loop at each call, so the lookups work only while a loop that provides it
 * is running.
 */
using Foundation.Domain.GameConfig;
using Foundation.Services;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models.Map;

namespace Foundation.GUI.States.Gameplay.GameScreen.Hexes;

public static class UIHexModelExtension
{
    /// <summary>The content of the running client.</summary>
    public static IGameMetaDataService GameMetaDataService => FrameLoop.Current.Get<IGameMetaDataService>();

    public static TileConfig? GetTileConfig(this HexModel hex) => GameMetaDataService.GetTileById(hex.TileConfigId);

    public static PortConfig? GetPortConfig(this HexModel hex) => GameMetaDataService.GetPortById(hex.PortConfigId);

    /// <summary>Open water or a port.</summary>
    public static bool IsSea(this HexModel hex) => hex.IsWater || hex.HasPort;
}
