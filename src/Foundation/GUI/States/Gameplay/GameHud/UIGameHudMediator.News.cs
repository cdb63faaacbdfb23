/*
 * Turns commands that report players' moves into short news items on the HUD. Each handler picks a
 * text key, a picture and any extra words, and ends in Tell, which drops the local player's own
 * moves and hands the rest to the view. Pieces go through TellOfPiece first, which finds the
 * picture in the owner's colour. The hitsMe flag marks news that costs the local player something,
 * such as a raid or a lost title.
 */
using Essentials.Tools.Commands;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.GUI.States.Gameplay.CulturePopup;
using Foundation.Services.Localization;
using SharedModule.Enums;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.GameHud;

// What the player on the move has just done, for those who wait.
public sealed partial class UIGameHudMediator :
    ICommandReceiver<BuildingPlacedCmd>,
    ICommandReceiver<RoadPlacedCmd>,
    ICommandReceiver<BridgePlacedCmd>,
    ICommandReceiver<MetropolisAddedCmd>,
    ICommandReceiver<PlayerUpgradeMilitaryCmd>,
    ICommandReceiver<PlayerCultureUpdatedCmd>,
    ICommandReceiver<DevCardPlayedUICmd>,
    ICommandReceiver<RaidPlacedCmd>,
    ICommandReceiver<PlayerRemoveRaidManuallyCmd>,
    ICommandReceiver<GameLongestRouteChangedCmd>,
    ICommandReceiver<PortAuthorityChangedCmd>
{
    /// <summary>
    /// Must be settled before TellOfThrow runs, which reads it and does not set it.
    /// </summary>
    private bool _wasHandUnsafeAtThrow;

    public void OnCommandReceived(BuildingPlacedCmd command) => TellOfPiece(command.BuildingModel);

    public void OnCommandReceived(RoadPlacedCmd command) => TellOfPiece(command.Road);

    public void OnCommandReceived(BridgePlacedCmd command) => TellOfPiece(command.Road);

    public void OnCommandReceived(MetropolisAddedCmd command) =>
        TellOfPiece(command.Metropolis.PlayerId, BuildingType.Metropolis);

    public void OnCommandReceived(PlayerUpgradeMilitaryCmd command) => Tell(command.PlayerId, "news_army", "hud/army");

    public void OnCommandReceived(PlayerCultureUpdatedCmd command)
    {
        // First throws when no track has this type, so each culture type that is sent needs an
        // entry in CultureTrack.All.
        var track = CultureTrack.All.First(track => track.Type == command.CultureType);
        Tell(command.PlayerId, "news_culture", track.Emblem, details: [track.Name, command.CultureLevel]);
    }

    public void OnCommandReceived(DevCardPlayedUICmd command) =>
        Tell(command.PlayerId, "news_card", "hud/cards", details: command.Card.LocalizedName);

    public void OnCommandReceived(RaidPlacedCmd command)
    {
        // Being the victim is tested first and sets hitsMe; a raid sent by the local player
        // reaches the second branch, where Tell drops it.
        if (command.Raid.ReceiverId == game.MyPlayerId)
            Tell(command.Raid.SenderId, "news_raid_on_me", "hud/raid", hitsMe: true);
        else if (game.GetPlayerById(command.Raid.ReceiverId) is { } victim)
            Tell(command.Raid.SenderId, "news_raid", "hud/raid", details: victim.PlayerName);
    }

    public void OnCommandReceived(PlayerRemoveRaidManuallyCmd command) =>
        Tell(command.PlayerUnraidId, "news_unraid", "hud/unraid");

    public void OnCommandReceived(GameLongestRouteChangedCmd command) => Tell(
        command.NewLongestRoutePlayerId, "news_longest_route", "hud/route", command.OldLongestRoutePlayerId == game.MyPlayerId);

    public void OnCommandReceived(PortAuthorityChangedCmd command) =>
        Tell(command.PlayerId, "news_port_authority", "hud/port", command.PreviousPlayerId == game.MyPlayerId);

    private void TellOfThrow(DiceThrowModel dice)
    {
        if (dice.Sum != metaData.ResetDicesValue)
            return;

        if (_wasHandUnsafeAtThrow)
            Tell(dice.PlayerId, "news_seven", "hud/hand", hitsMe: true);
        TellOfLossToSeven();
    }

    private void TellOfPiece(BaseBuildingModel piece) => TellOfPiece(piece.OwnerId, (BuildingType)piece.BuildingType);

    private void TellOfPiece(Guid ownerId, BuildingType type)
    {
        // The owner is needed for ColorId, so a piece of an unknown player is passed over.
        // BuildingType.Metropolis gives the key news_built_Metropolis.
        if (game.GetPlayerById(ownerId) is { } owner)
            Tell(ownerId, $"news_built_{type}", metaData.GetBuildingByType(type).GetStyleByColorId(owner.ColorId).MenuSprite);
    }

    private void Tell(Guid? playerId, string key, Sprite picture, bool hitsMe = false, params object?[] details)
    {
        // A null id, the local player and an unknown id show nothing. The player's name goes
        // before the details, so news_culture receives name, track name and level in that order.
        if (playerId is { } id && id != game.MyPlayerId && game.GetPlayerById(id) is { } player)
            View.ShowNews(new HudNews(Strings.Game(key, [player.PlayerName, .. details]), picture, hitsMe));
    }
}
