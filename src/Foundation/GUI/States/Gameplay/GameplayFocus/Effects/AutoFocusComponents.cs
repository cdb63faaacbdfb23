namespace Foundation.GUI.States.Gameplay.GameplayFocus.Effects;

public sealed record GamePlayAutoFocusComponents(
    IGameplayFocusMovementCalculator Movement, IGameplayFocusZoomCalculator Zoom, IGameplayFocusShake Shake);

/// <summary>Picks how the camera moves for each reason of a focus: the start of a turn centres the board, all else its point.</summary>
public sealed class GameplayAutoFocusComponentCreator(IGameFocusControlElement focusElement, ShakeElementsContainer shakeContainer)
{
    public GamePlayAutoFocusComponents CreateComponents(GameAutoFocusType type) => new(
        type is GameAutoFocusType.OpponentTurn or GameAutoFocusType.PlayerTurn
            ? new GameplayFocusMoveToCenterCalculator()
            : new GameplayFocusMoveToFocusPointCalculator(focusElement.Element),
        new GameplayFocusZoomDefaultCalculator(focusElement.Element),
        new GameplayFocusShakeMulti(shakeContainer));
}
