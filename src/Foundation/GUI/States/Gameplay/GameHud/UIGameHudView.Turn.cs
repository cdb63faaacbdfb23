using Foundation.Services.Localization;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Tweens;

namespace Foundation.GUI.States.Gameplay.GameHud;

// Whose turn it is and how far it has come. The prompt and every button follow from that, in one place.
public sealed partial class UIGameHudView
{
    private const float BadNewsSeconds = 5;

    private TurnStep _step;
    private ThrowProgress _throw;
    private bool _isUIBlocked;
    private LocalizedText _blockPrompt;
    private HudNews? _news;
    private HudNews? _badNews;
    private Tween? _badNewsStay;

    private enum TurnStep
    {
        Waiting,
        Over,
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

    public void BlockUI(LocalizedText prompt = default)
    {
        (_isUIBlocked, _blockPrompt) = (true, prompt.IsEmpty ? _blockPrompt : prompt);
        RefreshTurn();
    }

    public void UnblockUI()
    {
        (_isUIBlocked, _blockPrompt) = (false, default);
        RefreshTurn();
    }

    public void ShowNews(HudNews news)
    {
        if (_step is not (TurnStep.EnemyMove or TurnStep.Move))
            return;

        if (news.HitsMe)
            SetBadNews(news);
        else if (!IsMyTurn)
            _news = news;
        RefreshTurn();
    }

    public void ShowMatchOver() => LeaveRounds(TurnStep.Over);

    private void LeaveRounds(TurnStep step)
    {
        (_step, _throw, _news) = (step, ThrowProgress.NotThrown, null);
        _endTurn.StopTimer();
        TurnClock.Stop();
        SetBadNews(null);
        UnblockUI();
    }

    private void SetupRound(Guid playerId, TurnStep step)
    {
        (_step, _throw, _news) = (step, ThrowProgress.NotThrown, null);
        if (step != TurnStep.Road)
            _endTurn.RestartTimer();
        if (_players.Current?.PlayerId != playerId)
            SetupRoundForce(playerId);
        if (step is TurnStep.EnemyMove or TurnStep.EnemyPlacing || _timePerTurn is not { } seconds)
            TurnClock.Stop();
        else if (step != TurnStep.Road)
            TurnClock.Restart(seconds);
        RefreshTurn();
    }

    private void SetupRoundForce(Guid playerId)
    {
        if (_players.Select(playerId)?.Model is { } player)
            _turnPopup.Show(player, IsMyTurn);
    }

    // It may outlast the move, since a computer player with nothing to do passes on while its dice still roll.
    private void SetBadNews(HudNews? news)
    {
        _badNewsStay?.Stop();
        _badNews = news;
        if (news is null)
            return;

        _badNewsStay = Tween.Run(BadNewsSeconds, _ => { }, this).OnComplete(() =>
        {
            _badNews = null;
            RefreshTurn();
        });
    }

    private void OnDicePressed()
    {
        SetBadNews(null);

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
        TurnClock.Stop();
        RefreshTurn();
        RoundCompletePressed?.Invoke();
    }

    private void RefreshTurn()
    {
        var isMyMove = _step == TurnStep.Move && !IsBlocked;
        var canEndTurn = isMyMove && _throw != ThrowProgress.NotThrown;
        _barbarianPanel.Active = _step is TurnStep.Move or TurnStep.EnemyMove;
        var canAct = isMyMove && _throw == ThrowProgress.Shown;
        _dice.SetActive(isMyMove && _throw == ThrowProgress.NotThrown);
        var refusal = Refusal();
        foreach (var action in (HudActionButton[])[_build, _trade, _culture, _military, _unraid])
            (action.IsInteractable, action.Refusal) = (canAct, refusal);
        (_cards.IsInteractable, _cards.Refusal) = (!IsBlocked, refusal);
        _settings.IsInteractable = !IsBlocked;
        (_endTurn.IsInteractable, _endTurn.Active) = (canEndTurn, _step != TurnStep.Over);
        _endTurn.SetLabel(Strings.Game(EndTurnLabel()));

        var (text, picture) = Prompt();
        _prompt.Show(text, picture, isUrgent: _badNews is not null || (IsMyTurn && _step > TurnStep.EnemyMove));
    }

    // The buttons of the move do nothing until the dice have been read, and must say so rather than stay silent.
    private LocalizedText Refusal() => _step switch
    {
        TurnStep.Waiting or TurnStep.Over => default,
        TurnStep.EnemyPlacing or TurnStep.EnemyMove => Strings.Game("hud_wait_for_turn"),
        _ when !IsMyTurn => Strings.Game("hud_wait_for_turn"),
        _ when _isUIBlocked => _blockPrompt.IsEmpty ? Strings.Game("hud_prompt_blocked") : _blockPrompt,
        TurnStep.Move when _throw == ThrowProgress.NotThrown => Strings.Game("hud_throw_first"),
        TurnStep.Move => Strings.Game("hud_wait_for_dice"),
        _ => Strings.Game("hud_after_setup"),
    };

    private string EndTurnLabel() => _step switch
    {
        TurnStep.Move when _throw != ThrowProgress.NotThrown => LocalizationKeys.EndTurn,
        > TurnStep.EnemyMove when IsMyTurn => LocalizationKeys.Home,
        _ => LocalizationKeys.OpponentsTurn,
    };

    private (LocalizedText Text, Sprite? Picture) Prompt()
    {
        var mover = _players.Current?.Model;
        if (_step == TurnStep.Over)
            return (Strings.Game("end_match_over"), "hud/trophy");
        if (!_isUIBlocked && (_badNews ?? _news) is { } news)
            return (news.Text, news.Picture);
        if (!IsMyTurn && mover is not null)
        {
            var key = _step == TurnStep.EnemyMove ? "hud_prompt_enemy_move" : "hud_prompt_enemy_setup";
            return (Strings.Game(key, mover.GetPlayerName()), "hud/hourglass");
        }

        return (_step, _throw) switch
        {
            (TurnStep.Move, ThrowProgress.Rolling) => (Strings.Game("hud_prompt_rolling"), "hud/dice"),
            _ when _isUIBlocked => (_blockPrompt.IsEmpty ? Strings.Game("hud_prompt_blocked") : _blockPrompt, "hud/explorer"),
            (TurnStep.Village, _) => (Strings.Game("hud_prompt_village"), Piece("pieces/village")),
            (TurnStep.City, _) => (Strings.Game("hud_prompt_city"), Piece("pieces/city")),
            (TurnStep.Road, _) => (Strings.Game("hud_prompt_road"), Piece("pieces/road-icon")),
            (TurnStep.Move, ThrowProgress.NotThrown) => (Strings.Game("hud_prompt_throw"), "hud/dice"),
            (TurnStep.Move, _) => (Strings.Game("hud_prompt_act"), "hud/build"),
            _ => (Strings.Game("hud_prompt_waiting"), "hud/hourglass"),
        };

        Sprite Piece(Sprite piece) => piece.InColor(mover?.Color ?? Color.White);
    }
}
