using Foundation.Services.Localization;

namespace Foundation.GUI.States.Gameplay.GameHud;

// Whose turn it is and how far it has come. Every button follows from that, in one place.
public sealed partial class UIGameHudView
{
    private TurnStep _step;
    private ThrowProgress _throw;
    private bool _isUIBlocked;

    private enum TurnStep
    {
        Waiting,
        EnemyPlacing,
        EnemyMove,
        Village,
        City,
        Road,
        Move,
    }

    private bool IsMyTurn => _players.Current?.PlayerId == _myPlayerId;

    private bool IsBlocked => _isUIBlocked || !IsMyTurn;

    public void SetInitialCurrentPlayerId(Guid playerId) => SetupRoundForce(playerId);

    public void SetupEnemyRound(Guid playerId, bool isRound) =>
        SetupRound(playerId, isRound ? TurnStep.EnemyMove : TurnStep.EnemyPlacing);

    public void SetupPlayerRound(Guid playerId) => SetupRound(playerId, TurnStep.Move);

    public void SetupVillagePlacing(Guid playerId) => SetupRound(playerId, TurnStep.Village);

    public void SetupCityPlacing(Guid playerId) => SetupRound(playerId, TurnStep.City);

    public void SetupRoadPlacing(Guid playerId) => SetupRound(playerId, TurnStep.Road);

    public void SetThrowProgress(ThrowProgress progress)
    {
        _throw = progress;
        RefreshTurn();
    }

    public void BlockUI()
    {
        _isUIBlocked = true;
        RefreshTurn();
    }

    public void UnblockUI()
    {
        _isUIBlocked = false;
        RefreshTurn();
    }

    private void LeaveRounds(TurnStep step)
    {
        (_step, _throw) = (step, ThrowProgress.NotThrown);
        _endTurn.StopTimer();
        UnblockUI();
    }

    private void SetupRound(Guid playerId, TurnStep step)
    {
        (_step, _throw) = (step, ThrowProgress.NotThrown);

        // A road is laid in the same turn as the piece before it, on the same clock.
        if (step != TurnStep.Road)
            _endTurn.RestartTimer();
        if (_players.Current?.PlayerId != playerId)
            SetupRoundForce(playerId);
        RefreshTurn();
    }

    private void SetupRoundForce(Guid playerId)
    {
        if (_players.Select(playerId)?.Model is { } player)
            _turnPopup.Show(player);
    }

    private void OnDicePressed()
    {
        // In a local match the whole throw is announced before the event returns, and must find the button already gone.
        _dicesLog.Hide();
        _dice.SetActive(false);
        DicePressed?.Invoke();
    }

    private void OnRoundCompletePressed()
    {
        _dicesLog.Hide();
        DiceRollView.ResetDices();
        _step = TurnStep.EnemyMove;
        RefreshTurn();
        RoundCompletePressed?.Invoke();
    }

    private void RefreshTurn()
    {
        var isMyMove = _step == TurnStep.Move && !IsBlocked;
        var canAct = isMyMove && _throw == ThrowProgress.Shown;
        _barbarianPanel.Active = _step is TurnStep.Move or TurnStep.EnemyMove;
        _dice.SetActive(isMyMove && _throw == ThrowProgress.NotThrown);
        foreach (var action in (HudActionButton[])[_build, _trade, _culture, _military, _unraid])
            action.IsInteractable = canAct;
        _cards.IsInteractable = !IsBlocked;
        _settings.IsInteractable = !IsBlocked;
        _endTurn.IsInteractable = isMyMove && _throw != ThrowProgress.NotThrown;
        _endTurn.SetLabel(Strings.Game(EndTurnLabel()));
    }

    private string EndTurnLabel() => _step switch
    {
        TurnStep.Move when _throw != ThrowProgress.NotThrown => LocalizationKeys.EndTurn,
        > TurnStep.EnemyMove when IsMyTurn => LocalizationKeys.Home,
        _ => LocalizationKeys.OpponentsTurn,
    };
}
