/*
 * Checks how a list of rectangles is merged in place, either because a join adds few enough pixels
 * or because the list is longer than allowed.
 */
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Scene;

public sealed class RectJoinerTests
{
    private readonly RectJoiner _joiner = new();

    // Two overlapping rectangles cost less drawn as one, and so does a neighbour that the grown one then nearly touches.
    // One far off stays apart.
    [Fact]
    public void Rectangles_are_joined_while_a_join_adds_fewer_pixels_than_drawing_them_apart_costs()
    {
        // The first two cover 3200 pixels apart and 2800 as one. Joining the third makes 4480 out
        // of 4400, which adds 80 and stays below 1024.
        List<Rect> rects = [Rect.At(0, 0, 40, 40), Rect.At(30, 0, 40, 40), Rect.At(72, 0, 40, 40), Rect.At(500, 500, 10, 10)];

        _joiner.Join(rects, addedBelow: 1024);

        Assert.Equal([Rect.At(0, 0, 112, 40), Rect.At(500, 500, 10, 10)], rects);
    }

    [Fact]
    public void Rectangles_beyond_the_most_are_joined_cheapest_first_whatever_it_costs()
    {
        List<Rect> rects =
        [
            Rect.At(0, 0, 10, 10), Rect.At(900, 0, 10, 10), Rect.At(0, 900, 10, 10), Rect.At(20, 0, 10, 10),
            Rect.At(900, 900, 10, 10), Rect.At(900, 20, 10, 10),
        ];

        // Negative infinity rules out joins made for their gain, so only the limit forces them.
        // The two pairs 10 apart add 100 pixels each and go first.
        _joiner.Join(rects, addedBelow: float.NegativeInfinity, most: 4);
        Assert.Equal(
            [Rect.At(0, 0, 30, 10), Rect.At(0, 900, 10, 10), Rect.At(900, 0, 10, 30), Rect.At(900, 900, 10, 10)],
            rects.OrderBy(rect => rect.Min.X).ThenBy(rect => rect.Min.Y));

        _joiner.Join(rects, addedBelow: float.NegativeInfinity, most: 1);
        Assert.Equal([Rect.At(0, 0, 910, 910)], rects);
    }
}
