using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Drawing;

/// <summary>Where nodes and their subtrees may draw, shadows included, for a matrix from their local space.</summary>
internal sealed class NodeBounds(SpriteCache sprites)
{
    // How far a shadow may reach beyond its node, at most and at least.
    private const float Overhang = 64;
    private const float LeastOverhang = 4;
    private const float ShadowReachPerElevation = 2.6f;

    /// <summary>
    /// Where the node and all below it may draw, in the space of the matrix; with the rasters of layers, for a matrix to
    /// the window's pixels, also where those were last drawn inexactly and where they would be drawn now.
    /// </summary>
    public Rect? Of(Node node, in Matrix3x2 matrix, bool withRasters = false)
    {
        var shadow = Math.Max((node.Skin?.Elevation ?? 0) * ShadowReachPerElevation, LeastOverhang);
        var box = BoxToLocal(node) * matrix;
        Rect? bounds = DrawsNothingItself(node) ? null
            : node is Image { Skin: null, Sprite: { } sprite } image && node.GetType() == typeof(Image)
                ? SpriteBoundsOf(image, sprite)?.Transform(box)
                : node.DrawnRect.Inflate(shadow).Transform(box);
        if (withRasters && node.Layer is { } layer && RasterBoundsOf(node, layer, matrix) is { } raster)
            bounds = bounds?.Union(raster) ?? raster;
        if (node.ClipsChildren)
            return bounds;

        foreach (var child in node.ChildSpan)
        {
            if (child.Active && Of(child, child.LocalToParent * matrix, withRasters) is { } childBounds)
                bounds = bounds?.Union(childBounds) ?? childBounds;
        }

        return bounds;
    }

    /// <summary>Where a node whose box lies there in pixels may draw itself, its shadow included.</summary>
    public static Rect Reach(Rect box, float pixelScale) => box.Inflate(Overhang * pixelScale);

    /// <summary>Whether a node draws nothing, nor anything below it.</summary>
    public static bool IsHidden(Node node) => !node.Active || node.Alpha <= 0 || node.ScaleXY.X == 0 || node.ScaleXY.Y == 0;

    /// <summary>Whether a node only holds others, as a bare node does.</summary>
    public static bool DrawsNothingItself(Node node) =>
        node.GetType() == typeof(Node) && node is { Skin: null, ClipsChildren: false };

    /// <summary>From the node's box, where a painter draws (origin at the top left, y downwards), to its local space.</summary>
    public static Matrix3x2 BoxToLocal(Node node) => new(1, 0, 0, -1, node.LocalRect.Min.X, node.LocalRect.Max.Y);

    // Where the layer's raster was last drawn inexactly, and where it would be drawn now.
    private static Rect? RasterBoundsOf(Node node, LayerCache layer, in Matrix3x2 matrix)
    {
        var inexact = layer.InexactBounds;
        if (layer.DrawnArea(node) is not { } drawn || !Matrix3x2.Invert(layer.ToImage, out var imageToLocal))
            return inexact;

        var now = drawn.Transform(imageToLocal * matrix).Inflate(1);
        return inexact?.Union(now) ?? now;
    }

    // A sprite such as a wave or a ring leaves most of its box empty, and only what it draws changes when it moves or
    // fades. In the box's space.
    private Rect? SpriteBoundsOf(Image image, Sprite sprite)
    {
        if (sprites.SizeOf(sprite) is not { } natural || sprites.BoundsOf(sprite) is not { } share)
            return null;

        var box = image.LocalRect.Size;
        var ratio = box / natural;
        var size = image.Fit == SpriteFit.Stretch ? box
            : natural * (image.Fit == SpriteFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
        var corner = box / 2 - size / 2;
        var (min, max) = (Vector2.Max(corner + share.Min * size, Vector2.Zero), Vector2.Min(corner + share.Max * size, box));
        if (min.X > max.X || min.Y > max.Y)
            return null;

        return new Rect(min, max).Inflate(1);
    }
}
