/*
 * Carries the turn timer inside the end-turn button, so that label, clock and enabled state change
 * together. SetupTimePerTurn only stores the length; RestartTimer starts the clock with it, so the
 * length has to be set first.
 */
using Foundation.GUI.Core;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>Ends the turn, and shows how long the turn may still take.</summary>
public sealed class UIGameHudTurnButton : UIButtonWithStates
{
    private readonly Color _normalColor = Palette.Ink;
    private readonly Color _disabledColor = Palette.Paper;
    private readonly UITimerReverseTurn _turnTimer = new() { Name = "TurnTimer" };
    private double _timePerTurn;

    public UIGameHudTurnButton(Action onClick) : base("EndTurn", onClick: onClick, style: HudTheme.EndTurn)
    {
        (Axis, Spacing, CachesAsLayer) = (Axis.Vertical, Gap.None, true);
        Add(_turnTimer);
        // Gives the timer the colour of the starting state, which would otherwise wait for the
        // first change.
        OnStateChanged(State, instant: true);
    }

    public void SetupTimeLocalization(LocalizedText day, LocalizedText hour, LocalizedText minute, LocalizedText second) =>
        _turnTimer.SetupTimeLocalization(day, hour, minute, second);

    public void SetupTimePerTurn(double seconds) => _timePerTurn = seconds;

    /// <summary>
    /// Starts from the full stored time, which is 0 until SetupTimePerTurn has been called.
    /// </summary>
    public void RestartTimer() => _turnTimer.Restart(_timePerTurn);

    public void StopTimer() => _turnTimer.Stop();

    protected override void OnStateChanged(SelectionState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        _turnTimer.SetColor(state == SelectionState.Disabled ? _disabledColor : _normalColor);
    }
}
