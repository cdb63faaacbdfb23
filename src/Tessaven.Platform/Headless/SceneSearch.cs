using System.Numerics;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Headless;

/// <summary>Finds nodes on a stage by name and tells whether the pointer can reach them, as a player's would.</summary>
public static class SceneSearch
{
    /// <summary>Every active node of a kind, in drawing order.</summary>
    public static IReadOnlyList<T> Shown<T>(Stage stage) where T : Node
    {
        List<T> shown = [];
        Collect(stage.Root.Parent!);
        return shown;

        void Collect(Node parent)
        {
            for (var index = 0; index < parent.Children.Count; index++)
            {
                if (parent.Children[index] is not { Active: true } child)
                    continue;
                if (child is T wanted)
                    shown.Add(wanted);
                Collect(child);
            }
        }
    }

    /// <summary>Every active node that listens for a press, whether or not the pointer can reach it.</summary>
    public static IEnumerable<Node> Pressables(Stage stage) => Shown<Node>(stage).Where(node => node.Events is { TakesPress: true });

    /// <summary>The topmost active node of that name. "Row2/Join" is the "Join" somewhere below "Row2".</summary>
    public static T? TryFind<T>(Stage stage, string name) where T : Node
    {
        var names = name.Split('/');
        return Shown<T>(stage).LastOrDefault(node => node.Name == names[^1] && LiesBelow(node.Parent, names.AsSpan(..^1)));
    }

    /// <summary>
    /// Null when a click at the node's centre would reach it, and otherwise what stands in the way. A control that is
    /// turned off is reached, and ignores the click.
    /// </summary>
    public static string? ObstacleTo(Stage stage, Node node)
    {
        if (!node.IsActiveInHierarchy)
            return "it is hidden";

        var center = node.WorldRect.Center;
        if (!new Rect(Vector2.Zero, stage.Size).Contains(center))
            return "it is off the screen";

        var hit = stage.NodeAt(center);
        return hit?.IsWithin(node) == true ? null
            : hit is null ? "nothing takes the pointer there"
            : $"the pointer meets {PathOf(hit)}";
    }

    /// <summary>The names from below the root down to the node.</summary>
    public static string PathOf(Node node) => node.Parent is { Parent.Parent: not null } parent
        ? $"{PathOf(parent)}/{node}"
        : node.ToString();

    private static bool LiesBelow(Node? node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node is not null && LiesBelow(node.Parent, node.Name == names[^1] ? names[..^1] : names));
}
