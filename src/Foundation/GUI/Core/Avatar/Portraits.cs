using Tessaven.Platform.Drawing;

namespace Foundation.GUI.Core.Avatar;

/// <summary>The faces that stand in for players who have no picture of their own.</summary>
public static class Portraits
{
    private const int Count = 9;

    public static Sprite Computer => "avatars/bot";

    public static Sprite OfSeat(int index) => $"avatars/{index % Count + 1}";

    public static Sprite Any(Random random) => OfSeat(random.Next(Count));
}
