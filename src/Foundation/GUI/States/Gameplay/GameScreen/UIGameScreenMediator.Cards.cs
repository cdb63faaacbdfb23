/*
 * Lets the player pick hexes, corners or edges on the board and hands the picked places to the
 * caller. The picks share one generic method and differ in how a place becomes a target and in how
 * many are wanted. The bishop's raid skips that method and goes straight to the view.
 */
using TessavenGameplay.Models.Coordinates;

namespace Foundation.GUI.States.Gameplay.GameScreen;

// The places at which development cards are aimed.
public sealed partial class UIGameScreenMediator
{
    public void SelectRaidByBishopDevCard(List<Guid> raidedHexes, Action<Guid> onRaidedHexSelected) =>
        View.SelectRaidByBishopDevCard(raidedHexes, onRaidedHexSelected);

    public void PickHex(BoardPrompt prompt, IReadOnlyList<Guid> hexIds, Action<Guid> onPicked) =>
        Pick(prompt, hexIds, HexTarget, count: 1, chosen => onPicked(chosen[0]));

    public void PickTwoHexes(BoardPrompt prompt, IReadOnlyList<Guid> hexIds, Action<Guid, Guid> onPicked) =>
        Pick(prompt, hexIds, HexTarget, count: 2, chosen => onPicked(chosen[0], chosen[1]));

    public void PickCorner(
        BoardPrompt prompt, IReadOnlyList<NodeCoordinateModel> corners, Action<NodeCoordinateModel> onPicked) =>
        Pick(prompt, corners, corner => BoardTarget.Corner(Board.PositionOf(corner)), count: 1, chosen => onPicked(chosen[0]));

    public void PickEdge(BoardPrompt prompt, IReadOnlyList<RoadCoordinateModel> edges, Action<RoadCoordinateModel> onPicked) =>
        Pick(prompt, edges, edge => BoardTarget.Edge(Board.PositionOf(edge)), count: 1, chosen => onPicked(chosen[0]));

    private BoardTarget HexTarget(Guid hexId) => BoardTarget.Hex(Board.PositionOf(hexId));

    private void Pick<T>(
        BoardPrompt prompt, IReadOnlyList<T> places, Func<T, BoardTarget> targetOf, int count, Action<List<T>> onPicked)
    {
        BeginPick();
        // The picker answers with indexes into places: for A, B, C, an answer of 2, 0 gives C, A.
        // Null means that nothing was picked, and onPicked is not called.
        View.Picker.Pick(prompt, places.Select(targetOf), count, chosen =>
        {
            // Comes before onPicked, so that a callback which starts another pick does not have
            // its new block lifted.
            UnblockHud();
            if (chosen is not null)
                onPicked([.. chosen.Select(index => places[index])]);
        });
    }
}
