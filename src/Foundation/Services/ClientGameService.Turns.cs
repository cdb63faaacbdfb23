/*
 * Follows the players, the rounds and the throw of the dice in the client's copy. Players are
 * stored as they join, and later commands look them up by id, so joining must come first. A round
 * command makes its player the current one, resets what belongs to a single turn, lets CatchUp
 * adopt the announced values, and only then tells the screens. A throw runs on as a task that ends
 * after the time of the roll.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Tessaven.Platform.Loop;
using TessavenGameplay.Models;

namespace Foundation.Services;

// Who plays, whose turn it is, and the throw.
public sealed partial class ClientGameService :
    ICommandReceiver<GameInitializeCmd>,
    ICommandReceiver<GameCompleteCmd>,
    ICommandReceiver<PlayerJoinGameCmd>,
    ICommandReceiver<PlayerLeaveGameCmd>,
    ICommandReceiver<PlayerRoundCmd>,
    ICommandReceiver<DicesThrownCmd>
{
    public void OnCommandReceived(GameInitializeCmd command) => Reset();

    // The copy stays as the match left it until the next match begins.
    public void OnCommandReceived(GameCompleteCmd command)
    {
    }

    public void OnCommandReceived(PlayerJoinGameCmd command)
    {
        // A player who is already known keeps the stored model. The colour comes second, since
        // ColorOf needs the player's place in the dictionary.
        _players.TryAdd(command.Player.PlayerId, command.Player);
        command.Player.ColorId = ColorOf(command.Player.PlayerId);
    }

    public void OnCommandReceived(PlayerLeaveGameCmd command) => _players.Remove(command.Player.PlayerId);

    public void OnCommandReceived(PlayerRoundCmd command)
    {
        // IsMyPlayerRound still speaks of the previous round here, so this must stand before
        // CurrentPlayer is replaced.
        if (IsMyPlayerRound && command.Player.PlayerId != MyPlayerId)
            _commandsProvider.PublishCommand(new MyPlayerRoundCompleteUICmd());

        // The stored model becomes current, not the one in the command, so later changes reach the
        // same object as Players.
        var player = CurrentPlayer = Player(command.Player.PlayerId);
        IsDiceRolled = false;
        IsPlayerMoveRound = command.Type == SharedMetaModule.Enums.RoundType.Move;
        RoundType = command.Type;
        // Offers made in an earlier round must not be matched to a trade in this one.
        _cardsOnOffer.Clear();
        player.HasTurnRaid = false;
        CatchUp(player, command.Player);
        _commandsProvider.PublishCommand(new PlayerRoundUICmd(command.Type));
    }

    public void OnCommandReceived(DicesThrownCmd command) => FollowThrow(command).Forget();

    /// <summary>The others take the colours in the order in which they joined, leaving out the local player's.</summary>
    private Guid ColorOf(Guid playerId)
    {
        var free = _metaDataService.PlayerColors.Select(color => color.Id).Where(id => id != _myUserColorId).ToList();
        // With no colour left over everyone shares the local one, which also keeps the remainder
        // below from dividing by zero.
        if (playerId == MyPlayerId || free.Count == 0)
            return _myUserColorId;

        // Places are counted without the local player. With 3 free colours, places 0, 1, 2 and 3
        // take free colours 0, 1, 2 and 0. The player must already be stored, or the index would
        // be -1.
        var seat = _players.Keys.Where(id => id != MyPlayerId).ToList().IndexOf(playerId);
        return free[seat % free.Count];
    }

    /// <summary>Takes over what a round announces of its player: some trades of others reach the client by no event.</summary>
    private void CatchUp(GamePlayerModel player, GamePlayerModel announced)
    {
        player.SafeHand = announced.SafeHand;
        player.CultureScience = announced.CultureScience;
        player.CultureCommerce = announced.CultureCommerce;
        player.CulturePolitics = announced.CulturePolitics;
        // Two tests catch any difference: hands of equal size can differ only if some kind has
        // grown. From 2 and 1 to 1 and 2 the size stays 3, but the second kind gains 1.
        if (player.HandSize != announced.HandSize || Gains(player, announced.Resources).Count > 0)
        {
            player.SetupResources(announced.Resources);
            AnnounceHand(player.PlayerId);
        }

        // Compared by id and in order, so the same cards in another order are also taken over and
        // announced.
        if (!player.DevCards.Select(card => card.Id).SequenceEqual(announced.DevCards.Select(card => card.Id)))
        {
            player.DevCards = announced.DevCards;
            AnnounceCards(player.PlayerId);
        }

        if (player.MilitaryPower != announced.MilitaryPower)
            SetMilitary(player, announced.MilitaryPower);
        if (player.VictoryPoints != announced.VictoryPoints)
            SetPoints(player, announced.VictoryPoints);
    }

    private async Task FollowThrow(DicesThrownCmd command)
    {
        // Set before the first await, so moves that need the throw are open at once, while the
        // dice are still rolling.
        IsDiceRolled = true;
        DicesThrowStarted?.Invoke(command);
        // This sum ends the players' raids and the sieges; immune hexes stay.
        if (command.DiceThrowModel.Sum == _metaDataService.ResetDicesValue)
        {
            foreach (var player in Players)
                player.Raid = null;
            BesiegedHexes.Clear();
            DicesThrownReset?.Invoke(command.DiceThrowModel.PlayerId);
        }

        // The loop's delay is given in seconds: 2000 / 1000.0 is 2.0.
        await _loop.Delay(DicesRollTimeInMilliseconds / 1000.0);
        DicesThrowComplete?.Invoke();
    }
}
