using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

public sealed class ShakeElementsContainer
{
    private readonly List<Node> _shakeElements = [];

    public IReadOnlyList<Node> ShakeElements => _shakeElements;

    /// <summary>Draws the swings. It is the shakes' own, so that they leave the chance of the match alone.</summary>
    internal Random Random { get; } = new(1);

    public void AddElement(Node element)
    {
        if (!_shakeElements.Contains(element))
            _shakeElements.Add(element);
    }

    public void RemoveElement(Node element) => _shakeElements.Remove(element);
}
