using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Tessaven.Platform.Headless;

public sealed partial class HeadlessHost
{
    /// <summary>The texts on the stage, in drawing order.</summary>
    public IReadOnlyList<string> Texts => [.. Shown<Label>().Select(label => label.Value).Where(text => text.Length > 0)];

    /// <summary>Every active node of a kind, in drawing order.</summary>
    public IReadOnlyList<T> Shown<T>() where T : Node => SceneSearch.Shown<T>(Stage);

    public Node Find(string name) => Find<Node>(name);

    /// <summary>The topmost active node of that name. "Row2/Join" is the "Join" somewhere below "Row2".</summary>
    public T Find<T>(string name) where T : Node => TryFind<T>(name) ?? throw new InvalidOperationException(
        $"No {typeof(T).Name} named \"{name}\" is shown. Controls: {string.Join(", ", Shown<Selectable>().Distinct())}.");

    public T? TryFind<T>(string name) where T : Node => SceneSearch.TryFind<T>(Stage, name);

    public bool IsShown(string name) => TryFind<Node>(name) is not null;

    /// <summary>Whether a click on the control would reach it now.</summary>
    public bool CanClick(string name) => TryFind<Node>(name) is { } node && CanClick(node);

    public bool CanClick(Node node) => node is not Selectable { IsInteractable: false } && Run(() => ObstacleTo(node)) is null;

    /// <summary>Every active node that listens for a press, whether or not the pointer can reach it.</summary>
    public IEnumerable<Node> Pressables() => SceneSearch.Pressables(Stage);

    /// <summary>A line for each text that is cut off, or that sticks out of its box or the screen.</summary>
    public IReadOnlyList<string> FindOverflows() => Run(() => Shown<Label>()
        .Where(label => label.Value.Length > 0 && (label.Overflows || SticksOut(label)))
        .Select(label => $"\"{label.Value}\" overflows in {PathOf(label)}")
        .ToList());

    private static string PathOf(Node node) => SceneSearch.PathOf(node);

    private bool SticksOut(Label label)
    {
        const float Tolerance = 3;
        var rect = label.WorldRect;
        var isFloating = label.IsFloating;
        for (var node = label.Parent; node is not null; node = node.Parent)
        {
            if (node is ScrollView or PanView)
                return false;
            if (!isFloating && node.Skin is not null && !node.WorldRect.Inflate(Tolerance).Contains(rect))
                return true;

            isFloating |= node.IsFloating;
        }

        return !new Rect(Vector2.Zero, Stage.Size).Inflate(Tolerance).Contains(rect);
    }
}
