/*
 * Checks how nodes are placed, reparented, scaled to a window and told of their life, and how
 * objects are pooled. The placement tests show nodes on a headless stage and compare world
 * positions, which start at the bottom left of the canvas and have Middle at its centre. Nodes
 * without an anchor sit at the middle of their parent.
 */
using System.Numerics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Scene;

public sealed class NodeTests : StageTest
{
    [Fact]
    public void Y_grows_upwards_and_rotation_is_anticlockwise()
    {
        // The board's top left corner is (-500, 200) from its centre. Adding (100, -50) gives
        // (-400, 150), which the board's scale then doubles.
        var hex = new Node { Anchor = Anchor.TopLeft, Pivot = new(0.5f), Position = new(100, -50), Size = new(80) };
        // The pivot is at the foot, so a turn of -90 degrees lays the far end (0, 60) to the right
        // at (60, 0), or 120 once doubled.
        var road = new Node { Pivot = new(0.5f, 0), Size = new(12, 60), Rotation = -90 };
        Host.Show(new Node { hex, road }.Sized(1000, 400).With(board => board.Scale = 2));

        AssertNear(Middle + 2 * new Vector2(-400, 150), hex.WorldPosition);
        AssertNear(Middle + new Vector2(120, 0), road.ToWorld(new(0, 60)));
        AssertNear(new(0, 60), road.ToLocal(Middle + new Vector2(120, 0)));
    }

    [Fact]
    public void World_positions_hold_inside_a_hidden_tree()
    {
        var (corner, piece) = (new Node { Anchor = Anchor.TopRight }, new Node());
        Host.Show(new Node { new Node { corner }.Sized(200), new Node { piece }.Filling().Hidden() }.Filling().Hidden());

        // Setting a world position needs the layout of both branches, although neither is visible.
        // The corner lies 100 right of and 100 above the centre that the piece is measured from.
        piece.WorldPosition = corner.WorldPosition;

        AssertNear(new(100, 100), piece.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_parent_keeps_either_the_world_or_the_local_placement(bool worldPositionStays)
    {
        var piece = new Node { Position = new(10, 0), Size = new(20) };
        // Turned by 90 degrees and doubled, (10, 0) becomes (0, 20) in the world and the size 40.
        // Keeping the local placement instead leaves (10, 0) and 20 under the root.
        Host.Show(new Node { piece }.With(board => (board.Scale, board.Rotation) = (2, 90)));

        piece.SetParent(Host.Stage.Root, worldPositionStays);

        AssertNear(Middle + (worldPositionStays ? new Vector2(0, 20) : new(10, 0)), piece.WorldPosition);
        AssertNear(new(worldPositionStays ? 40 : 20), piece.WorldRect.Size);
        // The piece is now a child of the root, so this would close a circle.
        Assert.Throws<ArgumentException>(() => Host.Stage.Root.SetParent(piece));
    }

    /// <summary>
    /// A window taller than 16:9 keeps the width of 1920 and gains height: 1920 * 640 / 1024 =
    /// 1200. A wider one keeps the height of 1080 and gains width.
    /// </summary>
    [Theory]
    [InlineData(1024, 640, 1920, 1200)]
    [InlineData(3440, 1440, 2580, 1080)]
    public void The_canvas_holds_the_reference_size_in_any_window(int width, int height, float canvasWidth, float canvasHeight)
    {
        var corner = Host.Show(new Node { Anchor = Anchor.TopRight });

        Host.Resize(width, height);

        AssertNear(new(canvasWidth, canvasHeight), corner.WorldPosition);
        // World y grows upwards and pixel y downwards, so the top edge is pixel row 0.
        AssertNear(new(width, 0), Host.Stage.WorldToPixel(corner.WorldPosition));
    }

    [Fact]
    public void Components_follow_the_life_of_their_node_and_its_ancestors()
    {
        var child = new Node();
        var witness = child.AddComponent(new Witness());
        var parent = Host.Show(new Node { child });
        Host.Step();
        parent.Active = false;
        Host.Step();
        // Enabled and destroyed between two frames, the component sees no second frame, but it is
        // disabled again before it is destroyed.
        parent.Active = true;
        parent.Destroy();
        Host.Step();

        Assert.Equal(["enable", "frame", "disable", "enable", "disable", "destroy"], witness.Seen);
    }

    [Fact]
    public void A_pool_hands_back_the_last_released_and_keeps_no_more_than_its_limit()
    {
        var destroyed = new List<object>();
        var pool = new ObjectPool<object>(() => new object(), onDestroy: destroyed.Add, maxSize: 2);
        var items = Enumerable.Range(0, 3).Select(_ => pool.Get()).ToList();

        // The pool is full after two, so the third item is destroyed at once. The kept ones come
        // back last in, first out.
        items.ForEach(pool.Release);

        Assert.Throws<InvalidOperationException>(() => pool.Release(items[0]));
        Assert.Equal([items[2]], destroyed);
        Assert.Equal([items[1], items[0]], [pool.Get(), pool.Get()]);
    }

    [Fact]
    public void A_cleared_pool_drops_what_it_kept_and_leaves_what_is_in_use()
    {
        var destroyed = new List<object>();
        var pool = new ObjectPool<object>(() => new object(), onDestroy: destroyed.Add);
        var (kept, inUse) = (pool.Get(), pool.Get());
        pool.Release(kept);

        pool.Clear();

        Assert.Equal([kept], destroyed);
        Assert.NotSame(kept, pool.Get());
        // Clearing does not disown an object in use, so its release must not throw.
        pool.Release(inUse);
    }

    private sealed class Witness : Component, IFrameListener
    {
        public List<string> Seen { get; } = [];

        public void OnFrame(float deltaTime) => Seen.Add("frame");

        protected internal override void OnEnable() => Seen.Add("enable");

        protected internal override void OnDisable() => Seen.Add("disable");

        protected internal override void OnDestroy() => Seen.Add("destroy");
    }
}
