namespace Foundation.Domain.Map.Extensions;

/// <summary>The edits that can be made to one hex.</summary>
public static class HexModelExtension
{
    public static HexModel ClearHex(this HexModel hexModel)
    {
        hexModel.ClearHexForPort().ClearHexForTile();
        hexModel.IsWater = true;
        return hexModel;
    }

    public static HexModel SetWater(this HexModel hexModel) => hexModel.ClearHex();

    /// <summary>Removes everything but the port and the way it faces.</summary>
    public static HexModel ClearHexForPort(this HexModel hexModel)
    {
        hexModel.ClearTerrain();
        hexModel.AssignedDiceNumber = 0;
        hexModel.FogOfWar = false;
        return hexModel;
    }

    /// <summary>Removes everything but the number token and the fog.</summary>
    public static void ClearHexForTile(this HexModel hexModel)
    {
        hexModel.ClearTerrain();
        hexModel.PortConfigId = Guid.Empty;
        hexModel.AssignedNeighbor = Guid.Empty;
    }

    public static void SetTile(this HexModel hexModel, Guid tileConfigId)
    {
        hexModel.ClearHexForTile();
        hexModel.TileConfigId = tileConfigId;
    }

    public static void SetRandomTile(this HexModel hexModel)
    {
        hexModel.ClearHexForTile();
        hexModel.RandomTile = true;
    }

    public static void SetNumber(this HexModel hexModel, int numberToSet)
    {
        if (hexModel.IsLandTile())
            hexModel.AssignedDiceNumber = numberToSet;
    }

    /// <summary>Lays fog on a land hex, or takes it off again.</summary>
    public static void SetFogOfWar(this HexModel hexModel)
    {
        if (hexModel.IsLandTile())
            hexModel.FogOfWar = !hexModel.FogOfWar;
    }

    public static bool IsLandTile(this HexModel hexModel) => hexModel.RandomTile || hexModel.TileConfigId != Guid.Empty;

    private static void ClearTerrain(this HexModel hexModel)
    {
        hexModel.IsWater = false;
        hexModel.RandomTile = false;
        hexModel.TileConfigId = Guid.Empty;
    }
}
