using SkiaSharp;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Tweens;

namespace Tessaven.Platform.Tests.Drawing;

/// <summary>
/// Counts what frames allocate on this thread. The tests run alone: Skia's wrappers and the runtime's locks set up state
/// of their own, once, when another thread draws at the same moment, and tests running beside these would be counted.
/// </summary>
[Collection(nameof(AllocationTests))]
[CollectionDefinition(nameof(AllocationTests), DisableParallelization = true)]
public sealed class AllocationTests : StageTest
{
    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var ship = Host.Show(new Image("hud/barbarians", 80));
        var leave = new Button("Leave", "Leave");
        Host.Show(new Panel { new Label("Waiting"), new Spinner(), new ScrollView { leave }, new TextField("Chat") });
        ship.TweenPosition(new(300, 0), 0.5f).SetLoops(Tween.Forever, LoopType.Yoyo);
        Host.Hover("Leave");

        AllocatedInFrames(_ => { });
        Assert.Equal(0, AllocatedInFrames(_ => { }));
    }

    [Fact]
    public void A_picture_whose_shade_drifts_by_a_hair_allocates_nothing()
    {
        var face = Host.Show(new Image("hud/barbarians", 80));

        // Less than a step of the screen's colours from frame to frame, as on the faces of a turning die.
        var drift = 0f;
        void Shade(int frame) => face.Color = Color.White.Darker(frame % 4 / 10f + (drift += 1e-6f));

        AllocatedInFrames(Shade);
        Assert.Equal(0, AllocatedInFrames(Shade));
    }

    private long AllocatedInFrames(Action<int> change)
    {
        using var surface = SKSurface.Create(new SKImageInfo(960, 540));
        var canvas = surface.Canvas;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            change(frame);
            Host.Step();
            Host.Stage.Draw(canvas);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
