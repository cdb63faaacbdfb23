/*
 * Checks an uploaded map in steps and rejects it at the first failure, with an error type for the
 * field at fault. The order matters: sizes are bounded before hexes are measured against them, and
 * the hex list is known to be present before the map is converted to the engine's model. The
 * engine's own playability check follows, and last the links between hexes are compared with their
 * positions.
 */
using Foundation.GridBuilder.Extensions;
using Tessaven.LocalServer.Rest;
using TessavenGameplay.Content;
using TessavenGameplay.Mapping;
using static Tessaven.LocalServer.Rest.CallRejectedException;

namespace Tessaven.LocalServer.Maps;

/// <summary>Rejects an uploaded map that a match could not be played on.</summary>
internal static class MapCheck
{
    private const int MaxNameLength = 64;
    private const int MaxDescriptionLength = 500;
    private const int MaxSize = 24;

    public static void RequirePlayable(GameMapDetailsDto map, TessavenConfigDto rules)
    {
        Require(
            PlainText.Fits(map.Name, MaxNameLength), MetaErrorsType.EmptyName, $"A name has 1 to {MaxNameLength} characters.");
        // Expects a description that is not null; MapStore.Save turns a missing one into an empty
        // string.
        Require(map.Description.Length <= MaxDescriptionLength, MetaErrorsType.OperationFailed, "The description is too long.");
        RequireRange(map.VictoryPoints, 1, GameLimits.MaxVictoryPoints, MetaErrorsType.VictoryPointsNotValid);
        RequireRange(map.MaxPlayers, GameLimits.MinPlayers, GameLimits.MaxPlayers, MetaErrorsType.MaxPlayersNotValid);
        RequireRange(map.SizeX, 1, MaxSize, MetaErrorsType.SizeXNotValid);
        RequireRange(map.SizeY, 1, MaxSize, MetaErrorsType.SizeYNotValid);
        // A missing list gives null, which is not true, and so is rejected. An empty list passes
        // here.
        Require(
            map.Hexes?.TrueForAll(hex => LiesOnGrid(hex, map)) == true, MetaErrorsType.HexesNotValid, "A hex is off the grid.");
        try
        {
            MapFile.CheckPlayable(map.ToModel(), rules, map.Name);
        }
        catch (ContentException fault)
        {
            throw new CallRejectedException(MetaErrorsType.HexesNotValid, fault.Message);
        }

        Require(LinksFollowGrid(map), MetaErrorsType.HexesNotValid, "A hex is linked to one that does not lie beside it.");
    }

    // Other players' clients place the hexes by position and the corners by link, so the two have to agree.
    private static bool LinksFollowGrid(GameMapDetailsDto map)
    {
        // Works out the links anew from the hexes' positions, to compare with the uploaded ones.
        var grid = map.ToModel().Copy().Hexes;
        grid.LinkNeighbors(map.SizeX, map.SizeY);
        // Hexes and their neighbour slots are paired by index, so both lists must keep the same
        // order. An empty uploaded link passes even where the grid has a neighbour.
        return map.Hexes.Zip(grid)
            .SelectMany(hex => hex.First.Neighbors.Zip(hex.Second.Neighbors))
            .All(link => link.First == Guid.Empty || link.First == link.Second);
    }

    private static bool LiesOnGrid(HexConfigDto hex, GameMapDetailsDto map) =>
        hex?.Neighbors is not null && IsIndex(hex.Position.X, map.SizeX) && IsIndex(hex.Position.Y, map.SizeY);

    /// <summary>
    /// With a count of 5, 0 to 4 pass, while -1, 2.5, 5 and NaN fail.
    /// </summary>
    private static bool IsIndex(float value, int count) => float.IsInteger(value) && value >= 0 && value < count;

    private static void RequireRange(int value, int least, int most, MetaErrorsType error) =>
        Require(value >= least && value <= most, error, $"{value} is not between {least} and {most}.");
}
