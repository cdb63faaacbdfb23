using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Tests.Scene;

public sealed class RectJoinerTests
{
    private readonly RectJoiner _joiner = new();

    // Two overlapping parts cost less drawn as one, and so does a neighbour that the grown part then nearly touches. A
    // part far off stays apart.
    [Fact]
    public void Parts_are_joined_while_a_join_adds_fewer_pixels_than_drawing_them_apart_costs()
    {
        List<Rect> parts = [Rect.At(0, 0, 40, 40), Rect.At(30, 0, 40, 40), Rect.At(72, 0, 40, 40), Rect.At(500, 500, 10, 10)];

        _joiner.Join(parts, addedBelow: 1024);

        Assert.Equal([Rect.At(0, 0, 112, 40), Rect.At(500, 500, 10, 10)], parts);
    }

    [Fact]
    public void Parts_beyond_the_most_are_joined_cheapest_first_whatever_it_costs()
    {
        List<Rect> parts =
        [
            Rect.At(0, 0, 10, 10), Rect.At(900, 0, 10, 10), Rect.At(0, 900, 10, 10), Rect.At(20, 0, 10, 10),
            Rect.At(900, 900, 10, 10), Rect.At(900, 20, 10, 10),
        ];

        _joiner.Join(parts, addedBelow: float.NegativeInfinity, most: 4);
        Assert.Equal(
            [Rect.At(0, 0, 30, 10), Rect.At(0, 900, 10, 10), Rect.At(900, 0, 10, 30), Rect.At(900, 900, 10, 10)],
            parts.OrderBy(part => part.Min.X).ThenBy(part => part.Min.Y));

        _joiner.Join(parts, addedBelow: float.NegativeInfinity, most: 1);
        Assert.Equal([Rect.At(0, 0, 910, 910)], parts);
    }
}
