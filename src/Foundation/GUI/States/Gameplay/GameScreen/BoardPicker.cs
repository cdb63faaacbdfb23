/*
 * Runs one pick at a time: Pick puts a marker on each target, Toggle keeps the chosen indices in
 * the order of the clicks, and a full choice brings up the confirmation. Confirming or cancelling
 * leads to End, which clears the board and reports the result.
 */
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>Lets the player aim a card at one or more places on the board, and confirm it.</summary>
public sealed class BoardPicker : Node
{
    private readonly UIMapDisplayGame _board;
    private readonly BoardHint _hint;
    private readonly UIConfirmPickPopupView _confirmation;
    private readonly List<int> _chosen = [];
    private List<ChoiceMarker> _markers = [];
    private Action<IReadOnlyList<int>?>? _onEnded;

    public BoardPicker(UIMapDisplayGame board)
    {
        (_board, Anchor) = (board, Anchor.Fill);
        Add([_hint = new BoardHint("hud/cards", Cancel), _confirmation = new UIConfirmPickPopupView(board)]);
    }

    /// <param name="onEnded">Gets the indices of the chosen targets, or none when the pick is cancelled.</param>
    public void Pick(BoardPrompt prompt, IEnumerable<BoardTarget> targets, int count, Action<IReadOnlyList<int>?> onEnded)
    {
        // Ends a pick still under way, whose callback then gets null, before the new one is
        // stored.
        Cancel();
        _onEnded = onEnded;
        _markers = [.. targets.Select((target, index) => _board.PreviewChoice(target, () => Toggle(index, count, prompt)))];
        _hint.Saying(prompt.Title, prompt.Hint).Show();
    }

    public void Cancel() => End(null);

    private void Toggle(int index, int count, BoardPrompt prompt)
    {
        if (!_chosen.Remove(index))
            _chosen.Add(index);
        // One too many replaces the latest earlier choice: with count 2 and 0, 3 chosen, clicking
        // 5 gives 0, 3, 5 and then 0, 5.
        if (_chosen.Count > count)
            _chosen.RemoveAt(count - 1);
        ShowChoice();

        if (_chosen.Count < count)
            return;

        // The indices are copied before End clears the list.
        _confirmation.Setup(prompt.Question, _markers[index].Position, () => End([.. _chosen]), ChooseAgain);
        _confirmation.Show();
    }

    private void ChooseAgain()
    {
        _chosen.Clear();
        ShowChoice();
    }

    private void ShowChoice()
    {
        _confirmation.Close();
        foreach (var (index, marker) in _markers.Index())
            marker.IsChosen = _chosen.Contains(index);
    }

    private void End(IReadOnlyList<int>? chosen)
    {
        (var onEnded, _onEnded) = (_onEnded, null);
        ChooseAgain();
        _markers = [];
        _hint.Close();
        _board.HideChoices();
        // Comes last, when all state is reset, so the callback may start another pick.
        onEnded?.Invoke(chosen);
    }
}
