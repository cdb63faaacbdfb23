using Foundation.Domain.Application.Commands;
using Foundation.Services;
using Foundation.Services.Localization;

namespace Foundation.GUI.States.Gameplay.GameHud;

// Whose turn it is, the dice button and the end-turn button.
public sealed partial class UIGameHudView
{
    private bool IsMyTurn => _currentPlayer?.PlayerId == _myPlayerId;

    private bool IsBlocked => _isUIBlocked || !IsMyTurn;

    // The throw is still to be made while its button is offered.
    private bool IsThrowOffered => _dice.Active;

    public void SetInitialCurrentPlayerId(Guid playerId)
    {
        _currentPlayer = Find(playerId);
        SetupRoundForce(playerId);
    }

    public void SetupEnemyRound(Guid playerId, bool isRound)
    {
        _barbarianPanel.Active = isRound;
        SetEndTurn(LocalizationKeys.OpponentsTurn, isInteractable: false);
        _endTurn.RestartTimer();
        _dice.SetActive(false);
        SetupRound(playerId);
    }

    public void SetupPlayerRound(Guid playerId)
    {
        _barbarianPanel.Active = true;
        SetEndTurn(LocalizationKeys.Home, isInteractable: false);
        _endTurn.RestartTimer();
        _dice.SetActive(true);
        SetupRound(playerId);
    }

    public void SetupVillagePlacing(Guid playerId) => SetupPlacing(playerId, restartsTimer: true);

    public void SetupCityPlacing(Guid playerId) => SetupPlacing(playerId, restartsTimer: true);

    // A road is laid in the same turn as the piece before it, on the same clock.
    public void SetupRoadPlacing(Guid playerId) => SetupPlacing(playerId, restartsTimer: false);

    public void BlockUI()
    {
        _isUIBlocked = true;
        _endTurn.IsInteractable = false;
    }

    // Both hosts refuse to end a turn before its throw, which would leave the turn with neither dice nor end.
    public void UnblockUI()
    {
        _isUIBlocked = false;
        _endTurn.IsInteractable = !IsThrowOffered;
    }

    public Task SimulateDiceRoll(DicesThrownCmd command, IClientGameService game, CancellationToken cancellation)
    {
        // A throw replayed to a player who returns, or decided for them, is theirs all the same: the server takes no second.
        if (command.DiceThrowModel.PlayerId == _myPlayerId && IsThrowOffered)
            TakeThrow();
        return DiceRollView.RollDice(command, game, cancellation);
    }

    private void ResetRound()
    {
        _isUIBlocked = false;
        _barbarianPanel.Active = false;
        _endTurn.StopTimer();
        _dice.SetActive(false);
        SetEndTurn(LocalizationKeys.OpponentsTurn, isInteractable: false);
    }

    private void SetupPlacing(Guid playerId, bool restartsTimer)
    {
        _barbarianPanel.Active = false;
        SetEndTurn(playerId == _myPlayerId ? LocalizationKeys.Home : LocalizationKeys.OpponentsTurn, isInteractable: false);
        if (restartsTimer)
            _endTurn.RestartTimer();
        _dice.SetActive(false);
        SetupRound(playerId);
    }

    private void SetupRound(Guid playerId)
    {
        if (_currentPlayer?.PlayerId != playerId)
            SetupRoundForce(playerId);
    }

    private void SetupRoundForce(Guid playerId)
    {
        _currentPlayer?.Select(false);
        _currentPlayer = Find(playerId);
        _currentPlayer?.Select(true);
        if (_currentPlayer?.Model is { } player)
            _turnPopup.Show(player);
    }

    private void OnDicePressed()
    {
        // In a local match the whole throw is announced before the event returns, and must find the button already gone.
        _dicesLog.Hide();
        _dice.SetActive(false);
        DicePressed?.Invoke();
        SetEndTurn(LocalizationKeys.EndTurn, isInteractable: true);
    }

    private void TakeThrow()
    {
        _dicesLog.Hide();
        _dice.SetActive(false);
        SetEndTurn(LocalizationKeys.EndTurn, isInteractable: !_isUIBlocked);
    }

    private void OnRoundCompletePressed()
    {
        _dicesLog.Hide();
        DiceRollView.ResetDices();
        _dice.SetActive(false);
        SetEndTurn(LocalizationKeys.OpponentsTurn, isInteractable: false);
        RoundCompletePressed?.Invoke();
    }

    private void SetEndTurn(string labelKey, bool isInteractable)
    {
        _endTurn.SetLabel(LocalizationProvider.GetGameString(labelKey));
        _endTurn.IsInteractable = isInteractable;
    }
}
