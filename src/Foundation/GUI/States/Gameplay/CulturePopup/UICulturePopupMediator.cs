/*
 * Feeds the culture popup from the match and turns its presses into game actions. SetupData places
 * the players and metropolises, then Focused works out for each track whether the next level can
 * be bought or traded for. Commands received later repeat whichever of these steps they affect.
 * The results stay in _predictions, which the press handlers consult again before acting, so a
 * press is judged by the latest prediction and not by a fresh look at the match.
 */
using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Domain.Application.Commands.Client;
using Foundation.Domain.GameConfig;
using Foundation.Game;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.Trading;
using Foundation.Services;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

public interface IUICulturePopupMediator : IUIFullScreenPopupMediator;

public sealed class UICulturePopupMediator(
    IClientGameService game, IGameMetaDataService metaData, IGameController controller, ITradingLogic trading)
    : UIFullScreenPopupMediator<IUICulturePopupView>, IUICulturePopupMediator,
        ICommandReceiver<PlayerResourcesUpdateUICmd>,
        ICommandReceiver<PlayerCultureUpdatedCmd>,
        ICommandReceiver<MetropolisAddedCmd>
{
    private static readonly TessavenCultureType[] Tracks =
        [TessavenCultureType.Science, TessavenCultureType.Commerce, TessavenCultureType.Politics];

    /// <summary>
    /// One model per track lives as long as the mediator, and Predict overwrites it in place.
    /// </summary>
    private readonly Dictionary<TessavenCultureType, UICultureUpgradePredictionModel> _predictions =
        Tracks.ToDictionary(track => track, track => new UICultureUpgradePredictionModel { CultureType = track });

    public override void Focused()
    {
        foreach (var track in Tracks)
        {
            Predict(_predictions[track]);
            View.SetupUpgrade(_predictions[track], OpenAutoTrade);
        }
    }

    public void OnCommandReceived(PlayerResourcesUpdateUICmd command)
    {
        if (command.PlayerId == game.MyPlayerId)
            Focused();
    }

    // Another player's new level shows at the next opening.
    public void OnCommandReceived(PlayerCultureUpdatedCmd command)
    {
        // Although only the own player's change starts this, SetupPlayerLevels goes through
        // everyone, so rivals' levels catch up here too.
        if (command.PlayerId == game.MyPlayerId)
            AfterAFrame(() =>
            {
                SetupPlayerLevels();
                Focused();
            }).Forget();
    }

    /// <summary>
    /// Anyone's metropolis counts, because HasBuildingFor depends on who holds the track's
    /// metropolis.
    /// </summary>
    public void OnCommandReceived(MetropolisAddedCmd command) => AfterAFrame(Focused).Forget();

    protected override void SetupData(object?[] payload)
    {
        SetupPlayerLevels();
        Focused();
    }

    protected override void OnActivationCompleted()
    {
        base.OnActivationCompleted();
        View.Upgrade += OnUpgrade;
        View.Trade += OnTrade;
        PublishCommand(new ActivateMapCmd(isActive: false));
    }

    protected override void OnDeactivationStarted()
    {
        // Undoes the subscription made on activation; handlers left in place would add up if the
        // same view opened again, and one press would then act twice.
        View.Upgrade -= OnUpgrade;
        View.Trade -= OnTrade;
        base.OnDeactivationStarted();
        PublishCommand(new ActivateMapCmd(isActive: true));
    }

    private void SetupPlayerLevels()
    {
        foreach (var player in game.Players)
        {
            var avatar = AvatarOf(player);
            if (player.PlayerId == game.MyPlayerId)
                View.SetupCurrentPlayerLevel(avatar);
            View.SetupPlayerLevels(avatar);
        }
        // This comes after the loop because the view takes each holder's portrait from the players
        // it has already been given, and skips a holder it does not know.
        View.SetupMetropolises([.. HeldMetropolises()], MetropolisOf(game.MyPlayer!));
    }

    // By then the client's copy of the match, which hears the same command, has taken it in.
    private static async Task AfterAFrame(Action refresh)
    {
        await FrameLoop.Current.NextFrame();
        refresh();
    }

    private UICulturePlayerAvatarModel AvatarOf(GamePlayerModel player)
    {
        var avatar = new UICulturePlayerAvatarModel(player);
        // A player without a registered avatar keeps the model as built from the match.
        if (ViewManager.GetPlayerById(player.PlayerId) is { } pattern)
            avatar.Setup(pattern);
        return avatar;
    }

    /// <summary>
    /// Leaves out a metropolis whose holder is not found. The level is the holder's own on that
    /// track, from which the panel tells a permanent metropolis from a temporary one.
    /// </summary>
    private IEnumerable<UICultureMetropolisModel> HeldMetropolises() =>
        from metropolis in game.Metropolises.Values
        let holder = game.GetPlayerById(metropolis.PlayerId)
        where holder is not null
        let track = metropolis.CultureType
        select new UICultureMetropolisModel(track, MetropolisOf(holder), holder.GetCultureLevel(track), holder.PlayerId);

    private Sprite MetropolisOf(GamePlayerModel player) =>
        metaData.GetBuildingByType(BuildingType.Metropolis).GetStyleByColorId(player.ColorId).Sprite;

    // The price is what the rules would charge, which a card in play can lower below the next level.
    private void Predict(UICultureUpgradePredictionModel prediction)
    {
        var track = prediction.CultureType;
        var resource = metaData.CultureConfig.GetUpgradeResource(track);
        var level = game.MyPlayer!.GetCultureLevel(track);
        var price = game.GetCultureUpgradeCost(track);
        prediction.CanUpgrade = game.CanUpgradeCulture(track);
        // Set before CanTrade, which passes this list to the trading rules.
        prediction.RequiredResources = [new ResourceWithAmountModel(resource, price)];
        // A trade is offered only when resources are what is lacking. With 1 held and a price of 3
        // it can be; with 3 held and the upgrade still refused, something else is in the way and
        // trading would not help.
        prediction.CanTrade = !prediction.CanUpgrade && game.MyPlayer.AmountOf(resource) < price
            && trading.IsAutoTradePossible(game.MyPlayer, prediction.RequiredResources) && HasBuildingFor(track, level + 1);
        prediction.IsMaximumLevel = level >= metaData.MaxCultureLevel;
        prediction.UpgradeResourcesAmount = price;
    }

    // A level that may win the track's metropolis needs a city to turn into it, unless the player holds it already or
    // its holder stands at least as high.
    private bool HasBuildingFor(TessavenCultureType track, int nextLevel)
    {
        if (nextLevel < metaData.FirstMetropolisCultureLevel)
            return game.HasCity() || game.HasMetropolis();

        var holder = game.GetMetropolisByCultureType(track) is { } metropolis ? game.GetPlayerById(metropolis.PlayerId) : null;
        // If a rival holds the metropolis at level 4, a next level of 4 does not pass them and
        // needs no city here, but 5 does. A holder who cannot be found counts as none.
        if (holder is null || (holder.PlayerId != game.MyPlayerId && holder.GetCultureLevel(track) < nextLevel))
            return game.HasCity();
        return true;
    }

    private void OnUpgrade(TessavenCultureType track)
    {
        // Stops a press on a track whose last prediction did not allow the upgrade.
        if (!_predictions.TryGetValue(track, out var prediction) || !prediction.CanUpgrade)
            return;

        AudioController.PlaySound(AudioClipKeys.SfxCultureUpgradeCommerce);
        controller.UpgradeCulture(track).Forget();
    }

    private void OnTrade(TessavenCultureType track)
    {
        if (_predictions.TryGetValue(track, out var prediction) && prediction is { CanUpgrade: false, CanTrade: true })
            ViewManager.ShowView<IUITradingMediator>();
    }

    private void OpenAutoTrade(List<ResourceWithAmountModel> cost) => controller.GetAutoTradeData(cost).Forget();
}
