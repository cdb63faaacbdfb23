using Foundation.GUI.Core;
using Tessaven.Platform.Localization;
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The board of a match. A pick that is cancelled, or outlived by the player's turn, calls nothing back.</summary>
public interface IUIGameScreenMediator : IUIMediator
{
    void SelectRaidByBishopDevCard(List<Guid> raidedHexes, Action<Guid> onRaidedHexSelected);

    void PickHex(BoardPrompt prompt, IReadOnlyList<Guid> hexIds, Action<Guid> onPicked);

    void PickTwoHexes(BoardPrompt prompt, IReadOnlyList<Guid> hexIds, Action<Guid, Guid> onPicked);

    void PickCorner(BoardPrompt prompt, IReadOnlyList<NodeCoordinateModel> corners, Action<NodeCoordinateModel> onPicked);

    void PickEdge(BoardPrompt prompt, IReadOnlyList<RoadCoordinateModel> edges, Action<RoadCoordinateModel> onPicked);
}

/// <summary>What the player reads while picking on the board, and the question that confirms the pick.</summary>
public sealed record BoardPrompt(LocalizedText Title, LocalizedText Hint, LocalizedText Question);
