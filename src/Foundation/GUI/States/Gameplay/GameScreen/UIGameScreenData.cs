using Foundation.Domain.Map.Models;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>What a board display draws. Only the board of a match needs the corners.</summary>
public sealed class UIGameScreenData
{
    public required MapModel Map { get; init; }

    public IReadOnlyList<NodeModel> Nodes { get; init; } = [];
}
