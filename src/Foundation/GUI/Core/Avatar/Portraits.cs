using Tessaven.Platform.Drawing;

namespace Foundation.GUI.Core.Avatar;

/// <summary>The pictures that stand in for players whose own pictures are not shown.</summary>
public static class Portraits
{
    private const int Count = 9;

    public static IReadOnlyList<Sprite> Placeholders { get; } =
        [.. Enumerable.Range(1, Count).Select(number => (Sprite)$"avatars/{number}")];

    public static Sprite Any(Random random) => Placeholders[random.Next(Placeholders.Count)];
}
