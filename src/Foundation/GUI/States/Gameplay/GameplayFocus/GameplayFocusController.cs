/*
 * Drives the camera of the board from two sides: the pointer, read at each update of the frame
 * loop, and calls from the game. Both end in Request, which hands a state and its data to the
 * state machine. The machine exists only from SetControlElement until Dispose, and requests made
 * outside that time are dropped. Construct must come before SetControlElement, because the machine
 * is given the input as it stands then. The two players at the top fix the key of their generic
 * bases to the reason for a focus.
 */
using System.Numerics;
using Foundation.CustomInputs;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.DiceRoll.Haptics;
using Foundation.GUI.States.Gameplay.DiceRoll.Sounds;
using Tessaven.Platform.Haptics;
using Tessaven.Platform.Loop;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

public sealed class GameAutoFocusSoundPlayer : SoundPlayer<GameAutoFocusType>
{
    public GameAutoFocusSoundPlayer(ISoundData<GameAutoFocusType> config, ISoundEmitter soundEmitter)
        : base(config, soundEmitter)
    {
    }

    public GameAutoFocusSoundPlayer(ISoundEmitter soundEmitter) : base(soundEmitter)
    {
    }
}

public sealed class GameAutoFocusHapticPlayer : HapticSequencePlayer<GameAutoFocusType>
{
    public GameAutoFocusHapticPlayer(IHapticProvider hapticProvider, IHapticData<GameAutoFocusType> config)
        : base(hapticProvider, config)
    {
    }

    public GameAutoFocusHapticPlayer(IHapticProvider hapticProvider) : base(hapticProvider)
    {
    }
}

/// <summary>
/// Turns the player's pointer and the game's requests into states of the camera. It does nothing until it has a board.
/// </summary>
public sealed class GameplayFocusController : IGameplayFocusController, IDisposable
{
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private readonly IGameplayFocusSettings _settings;
    private readonly FrameLoop _loop;
    /// <summary>
    /// Belongs to the controller and not to the machine, so elements added before there is a board,
    /// or under an earlier one, are still there for the next machine.
    /// </summary>
    private readonly ShakeElementsContainer _shakeElementsContainer = new();
    private readonly ScrollGameFocusControlElement _focusElement = new();
    private readonly GameAutoFocusSoundPlayer _soundPlayer = new(new SceneObjectSoundEmitter(new Node()));
    private readonly GameAutoFocusHapticPlayer _hapticPlayer;
    private IInput _input = null!;
    private GameplayFocusStateMachine? _stateMachine;
    private bool _isActive = true;
    private bool _isDisposed;

    public GameplayFocusController(IGameplayFocusSettings settings, IHapticDevice haptics, FrameLoop loop)
    {
        (_settings, _loop) = (settings, loop);
        _hapticPlayer = new(new HapticFeedbackProvider(haptics));
        loop.Updated += Tick;
    }

    /// <summary>The pointer that the camera follows, given once the controller has been made.</summary>
    public void Construct(IInput input) => _input = input;

    public GameFocusStateType? State => _stateMachine?.CurrentStateType;

    /// <summary>While inactive, the pointer is not followed and the player cannot drag the board either.</summary>
    public void SetActive(bool isActive) => (_isActive, _focusElement.IsSuspended) = (isActive, !isActive);

    public void ChangeAutoFocus(Vector2? focusPoint, GameAutoFocusType type)
    {
        // This setting holds back only focuses that the game asks for by reason; ChangeFocus and
        // Shake do not look at it.
        if (!_settings.GeneralSettings.IsAutoFocusEnable)
            return;

        Request(GameFocusStateType.GameFocus, new()
        {
            GameFocusStateSettings = _settings.GameFocusSettings.GetSettings(type),
            FocusPoint = focusPoint,
            AutoFocusType = type,
        });
    }

    public void ChangeFocus(GameFocusStateType type) => Request(type);

    public void Shake(GameShakeType type) =>
        Request(GameFocusStateType.GameShake, new() { ShakeSettings = _settings.ShakeSettings.GetShakeProfile(type) });

    public void AddElementToShake(Node element) => _shakeElementsContainer.AddElement(element);

    public void RemoveElementToShake(Node element) => _shakeElementsContainer.RemoveElement(element);

    public void SetControlElement(Node element)
    {
        _focusElement.SetElement(element);
        // The old machine is disposed before its successor is made, since both work on the same
        // focus element, players and shaken elements.
        _stateMachine?.Dispose();
        _stateMachine = new(_settings, _soundPlayer, _hapticPlayer, _focusElement, _shakeElementsContainer, _input);
    }

    public void Dispose()
    {
        _loop.Updated -= Tick;
        // Cancelling a source that is already disposed throws, so a second call must skip this.
        if (!_isDisposed)
        {
            _cancellationTokenSource.Cancel();
            _cancellationTokenSource.Dispose();
        }

        _isDisposed = true;
        _soundPlayer.Dispose();
        _hapticPlayer.Dispose();
        _stateMachine?.Dispose();
        // A later Request then stops at the null machine without evaluating its arguments; reading
        // the token of the disposed source would throw.
        _stateMachine = null;
    }

    private void Tick(float deltaTime)
    {
        // While inactive the machine is not executed either, though requests from the game still
        // reach it.
        if (!_isActive || _input is null || _stateMachine is null)
            return;

        if (_focusElement.IsUnderPointer)
            FollowPointer();
        _stateMachine.Execute();
    }

    private void FollowPointer()
    {
        // At most one request is made per update, and the order sets which gesture wins: a double
        // tap that arrives together with a button press steps the zoom and does not start a move.
        // The tap's position goes along as the focus point.
        if (_input.IsPinch)
            Request(GameFocusStateType.Zoom);
        else if (_input.IsDoubleTap)
            Request(GameFocusStateType.StepZoom, new() { FocusPoint = _input.Position.AsVector2() });
        else if (_input.IsButtonDown(0))
            Request(GameFocusStateType.Move);
        else if (_input.IsButtonUp(0))
            Request(GameFocusStateType.Idle);
    }

    private void Request(GameFocusStateType key, GameplayFocusStateData? args = null) =>
        _stateMachine?.Request(key, args, _cancellationTokenSource.Token);
}
