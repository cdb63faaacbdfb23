using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.States.Gameplay.BarbariansRaidPopup;
using Foundation.GUI.States.Gameplay.CardDiscards;
using Foundation.GUI.States.Gameplay.GameplayFocus;
using Tessaven.Platform.Loop;

namespace Foundation.GUI.States.Gameplay.GameHud;

// The throw, and the popups that must not give its result away while the dice still roll.
public sealed partial class UIGameHudMediator :
    ICommandReceiver<PrepareDiceThrowCmd>,
    ICommandReceiver<PlayerDiceSevenRollCmd>,
    ICommandReceiver<BarbariansLoseCmd>,
    ICommandReceiver<BarbariansWinCmd>,
    ICommandReceiver<BarbariansLoseUICmd>,
    ICommandReceiver<BarbariansWinUICmd>
{
    /// <summary>Live from the announcement of a throw until its dice have left the board.</summary>
    private CancellationTokenSource? _dicesThrowCancellation;

    /// <summary>Kept after its source is cancelled and disposed, when it reads as cancelled.</summary>
    private CancellationToken _dicesThrowCancellationToken;
    private bool _isThrowAnnounced;
    private bool _isDiscardOwed;

    private bool IsDicesThrown => _dicesThrowCancellationToken.IsCancellationRequested;

    private bool IsRoundDicesThrown => game.IsPlayerMoveRound && game.IsDiceRolled && IsDicesThrown;

    public void OnCommandReceived(PrepareDiceThrowCmd command)
    {
        CreateDicesThrowToken();
        _isThrowAnnounced = true;
    }

    public void OnCommandReceived(PlayerDiceSevenRollCmd command)
    {
        if (users.GetUser()?.GlobalUserId is not { } me || me != command.PlayerId)
            return;

        _isDiscardOwed = true;
        UpdateUnraidButton(game.GetPlayerById(command.PlayerId));

        // When the turn has been ended for the player, what was owed has been paid at random.
        AfterRoll(() =>
        {
            if (_isDiscardOwed)
                ViewManager.ShowView<IUICardDiscardsPopupMediator>();
        });
    }

    public void OnCommandReceived(BarbariansLoseCmd command) =>
        AfterRoll(() => ShowAttack(command.Data, command.Data.BarbariansStrength, command.Data.RealmStrength));

    public void OnCommandReceived(BarbariansWinCmd command) =>
        AfterRoll(() => ShowAttack(command.Data, command.Data.BarbariansStrength, command.Data.RealmStrength));

    public void OnCommandReceived(BarbariansLoseUICmd command) => AfterRoll(EndAttack);

    public void OnCommandReceived(BarbariansWinUICmd command) => AfterRoll(EndAttack);

    private void CreateDicesThrowToken()
    {
        CancelDicesThrowToken();
        _dicesThrowCancellation = new();
        _dicesThrowCancellationToken = _dicesThrowCancellation.Token;
    }

    private void CancelDicesThrowToken()
    {
        _isThrowAnnounced = false;
        if (_dicesThrowCancellation is not { IsCancellationRequested: false } source)
            return;

        source.Cancel();
        source.Dispose();
    }

    // A throw that a cheat decides, or that is repeated after a reconnect, comes unannounced.
    private void OnDicesThrown(DicesThrownCmd command)
    {
        if (!_isThrowAnnounced)
            CreateDicesThrowToken();
        _isThrowAnnounced = false;
        PlayRoll(command, _dicesThrowCancellationToken, _showing.Token).Forget();
    }

    private async Task PlayRoll(DicesThrownCmd command, CancellationToken roll, CancellationToken showing)
    {
        try
        {
            await View.SimulateDiceRoll(command, game, roll);
        }
        catch (OperationCanceledException)
        {
            // A roll that was cut short still belongs in the log.
        }
        finally
        {
            // A later throw owns the token by now, and its own roll ends it.
            if (roll == _dicesThrowCancellationToken)
                CancelDicesThrowToken();
        }

        showing.ThrowIfCancellationRequested();
        View.SetDicesThrown(command.DiceThrowModel);
    }

    private void AfterRoll(Action action) => After(WaitRollFinishedAsync(), action).Forget();

    private Task WaitRollFinishedAsync()
    {
        var roll = _dicesThrowCancellationToken;
        return roll.IsCancellationRequested
            ? Task.CompletedTask
            : loop.WaitUntil(() => roll.IsCancellationRequested, _showing.Token);
    }

    private async Task After(Task wait, Action action)
    {
        var showing = _showing.Token;
        await wait;
        if (!showing.IsCancellationRequested)
            action();
    }

    private void ShowAttack(object outcome, int barbariansStrength, int realmStrength)
    {
        // An earlier outcome that is still being read must count before this one takes its popup.
        ViewManager.HideView<IUIBarbariansRaidPopupMediator>(forced: true);
        SetTrack(metaData.BarbariansAttackStep, barbariansStrength, realmStrength);
        ViewManager.ShowView<IUIBarbariansRaidPopupMediator>(payload: outcome);
    }

    // Play has gone on while the outcome was read, so the ship may already be under way again.
    private void EndAttack()
    {
        SetTrack(game.BarbarianStep, game.BarbarianStrength, game.RealmStrength);
        camera.Shake(GameShakeType.BarbariansAttak);
    }
}
