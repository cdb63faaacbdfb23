
/*
 * Puts together the three parts of an automatic camera move: where the content goes, how far it
 * zooms and how it shakes. The creator looks up a factory by the reason for the focus, and that
 * factory builds a new set of parts at each call. The factories here differ only in movement,
 * towards a point or to the centre; they share one control element and one container of shaken
 * elements.
 */
namespace Foundation.GUI.States.Gameplay.GameplayFocus;

public sealed record GamePlayAutoFocusComponents(
    IGameplayFocusMovementCalculator Movement, IGameplayFocusZoomCalculator Zoom, IGameplayFocusShake Shake);

public interface IGameplayAutoFocusComponentFactory
{
    GamePlayAutoFocusComponents CreateComponents();
}

/// <summary>For a focus that goes to the place of its event.</summary>
public sealed class GameplayAutoFocusPointFactory(
    IGameFocusControlElement focusElement, ShakeElementsContainer shakeContainer) : IGameplayAutoFocusComponentFactory
{
    public GamePlayAutoFocusComponents CreateComponents() => new(
        new GameplayFocusMoveToFocusPointCalculator(focusElement.Element),
        new GameplayFocusZoomDefaultCalculator(focusElement.Element),
        new GameplayFocusShakeMulti(shakeContainer));
}

/// <summary>For the start of an opponent's turn, which brings the board back to the middle.</summary>
public sealed class GameplayAutoFocusOpponentTurnFactory(
    IGameFocusControlElement focusElement, ShakeElementsContainer shakeContainer) : IGameplayAutoFocusComponentFactory
{
    public GamePlayAutoFocusComponents CreateComponents() => new(
        new GameplayFocusMoveToCenterCalculator(),
        new GameplayFocusZoomDefaultCalculator(focusElement.Element),
        new GameplayFocusShakeMulti(shakeContainer));
}

/// <summary>For the start of the player's own turn, alike.</summary>
public sealed class GameplayAutoFocusPlayertTurnFactory(
    IGameFocusControlElement focusElement, ShakeElementsContainer shakeContainer) : IGameplayAutoFocusComponentFactory
{
    public GamePlayAutoFocusComponents CreateComponents() => new(
        new GameplayFocusMoveToCenterCalculator(),
        new GameplayFocusZoomDefaultCalculator(focusElement.Element),
        new GameplayFocusShakeMulti(shakeContainer));
}

public sealed class GameplayAutoFocusComponentCreator(
    IGameFocusControlElement focusElement, ShakeElementsContainer shakeContainer)
{
    /// <summary>
    /// Serves the reasons that have no entry in the table below, so a new reason moves to its point
    /// unless it is listed there.
    /// </summary>
    private readonly IGameplayAutoFocusComponentFactory _default =
        new GameplayAutoFocusPointFactory(focusElement, shakeContainer);

    private readonly Dictionary<GameAutoFocusType, IGameplayAutoFocusComponentFactory> _components = new()
    {
        [GameAutoFocusType.OpponentBuilt] = new GameplayAutoFocusPointFactory(focusElement, shakeContainer),
        [GameAutoFocusType.OpponentTurn] = new GameplayAutoFocusOpponentTurnFactory(focusElement, shakeContainer),
        [GameAutoFocusType.PlayerTurn] = new GameplayAutoFocusPlayertTurnFactory(focusElement, shakeContainer),
    };

    /// <summary>
    /// The parts keep the node that is the control element's at this moment, so SetElement must
    /// come first, and parts made earlier do not follow a later change of element. PlayerTurn, for
    /// instance, gives a move to zero, while OpponentBuilt gives a move towards the focus point.
    /// </summary>
    public GamePlayAutoFocusComponents CreateComponents(GameAutoFocusType type) =>
        _components.GetValueOrDefault(type, _default).CreateComponents();
}
