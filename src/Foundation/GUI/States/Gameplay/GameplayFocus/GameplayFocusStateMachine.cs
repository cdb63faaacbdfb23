using Foundation.CustomInputs;
using Foundation.FSM;
using Foundation.GUI.Core;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

public sealed class GameplayFocusStateMachine : FiniteStateMachine<GameFocusStateType, GameplayFocusStateData>
{
    public GameplayFocusStateMachine(
        IGameplayFocusSettings settings,
        ISoundPlayer<GameAutoFocusType> soundPlayer,
        IHapticPlayer<GameAutoFocusType> hapticPlayer,
        IGameFocusControlElement element,
        ShakeElementsContainer shakeElements,
        IInput input)
    {
        var general = settings.GeneralSettings;
        Add(GameFocusStateType.Idle, rules => new GameplayIdleMapState(rules, element));

        // A press passes through Move and back to Idle, breaking off whatever lets itself be broken off.
        Add(GameFocusStateType.Move, rules => new GameplayIdleMapState(rules, element));
        Add(GameFocusStateType.Reset, rules => new GameplayResetMapState(rules, element, general));
        Add(GameFocusStateType.Zoom, rules => new GameplaySmoothZoomState(rules, element, general, input));
        Add(GameFocusStateType.StepZoom, rules => new GameplayStepZoomMoveMapState(rules, element, general));
        Add(GameFocusStateType.Focus, rules => new GameplayFocusMapState(rules, element, general));
        Add(GameFocusStateType.GameShake, rules => new GameplayMapShakeState(rules, element, shakeElements));
        if (general.IsAutoFocusEnable)
        {
            Add(GameFocusStateType.GameFocus,
                rules => new GameplayAutoFocusState(rules, element, soundPlayer, hapticPlayer, shakeElements));
        }

        Request(GameFocusStateType.Idle);

        void Add(GameFocusStateType key, Func<GameplayStateTransitionSettings, GameplayFocusState> create) =>
            AddState(key, create(settings.MapStateAllowedTransitions.GetAllowedTransitions(key)));
    }

    // The same rule as the machine's own: the current state's answer against the current key, as whole numbers.
    public override void Execute()
    {
        if (CurrentState?.Execute() is { } wanted && (int)wanted != (int)CurrentStateType)
            ChangeState(wanted, null, OwnToken).Forget();
    }

    /// <summary>Asks for a change without waiting for it. What the state starts ends with the machine at the latest.</summary>
    /// <param name="cancellation">Of the one who asks; the machine's own by default.</param>
    public void Request(
        GameFocusStateType key, GameplayFocusStateData? args = null, CancellationToken? cancellation = null) =>
        ChangeState(key, args, cancellation ?? OwnToken).Forget();
}
