using System.Numerics;
using Foundation.GUI.States.Gameplay.GameScreen;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MainMenu;

/// <summary>
/// A scrap of board: one tile in a ring of six. Places are named by the hours of a clock face laid over a tile, so that its
/// corners lie at the even hours and its neighbours at the odd ones.
/// </summary>
internal sealed class IslandSketch : Node
{
    public const int Middle = 0;

    private const float Radius = 82;
    private const float DegreesPerHour = 30;
    private static readonly float TileDistance = Radius * MathF.Sqrt(3);

    public IslandSketch() => Size = new(3 * TileDistance, 5 * Radius);

    public IslandSketch Tile(int tile, string terrain, int number = 0)
    {
        Put(new Image($"terrain/{terrain}", TileDistance - Gap.Tiny, 2 * Radius - Gap.Tiny), CenterOf(tile));
        return Put(new NumberToken().With(token => token.SetNumber(number)), CenterOf(tile) - new Vector2(0, Radius / 4));
    }

    public IslandSketch OnTile(int tile, Sprite picture) =>
        Put(new Image(picture, 64), CenterOf(tile) + new Vector2(0, Radius / 2 - Gap.Tiny));

    public IslandSketch OnCorner(int tile, int hour, Sprite piece) =>
        Put(new Image(piece, 64), CenterOf(tile) + Towards(hour) * Radius);

    public IslandSketch OnEdge(int tile, int hour, Sprite piece) => Put(
        new Image(piece, 22, 70) { Rotation = 90 - hour * DegreesPerHour }, CenterOf(tile) + Towards(hour) * TileDistance / 2);

    private static Vector2 CenterOf(int tile) => tile == Middle ? Vector2.Zero : Towards(tile) * TileDistance;

    private static Vector2 Towards(int hour)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(hour * DegreesPerHour));
        return new(sin, cos);
    }

    private IslandSketch Put(Node node, Vector2 position)
    {
        node.Position = position;
        Add(node);
        return this;
    }
}
