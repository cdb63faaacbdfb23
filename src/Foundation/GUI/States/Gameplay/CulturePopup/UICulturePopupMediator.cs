using Essentials.Tools.Commands;
using Foundation.Audio;
using Foundation.Domain.Application.Commands;
using Foundation.Game;
using Foundation.GUI.Core.Cards;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.AutoTradePopup;
using Foundation.GUI.States.Gameplay.Trading;
using Foundation.Services;
using SharedModule.Enums;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Loop;
using TessavenGameplay.Logics.Interfaces;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

public interface IUICulturePopupMediator : IUIFullScreenPopupMediator;

public sealed class UICulturePopupMediator(
    IClientGameService game, IGameMetaDataService metaData, IGameController controller, ITradingLogic trading)
    : UIPurchasePopupMediator<IUICulturePopupView>(game, controller, trading), IUICulturePopupMediator,
        ICommandReceiver<PlayerCultureUpdatedCmd>,
        ICommandReceiver<MetropolisAddedCmd>
{
    public override void Focused()
    {
        foreach (var track in Enum.GetValues<TessavenCultureType>())
            View.SetupUpgrade(Predict(track), OpenAutoTrade);
    }

    // Another player's new level shows at the next opening.
    public void OnCommandReceived(PlayerCultureUpdatedCmd command)
    {
        if (command.PlayerId == Match.MyPlayerId)
            AfterAFrame(Refresh).Forget();
    }

    public void OnCommandReceived(MetropolisAddedCmd command) => AfterAFrame(Focused).Forget();

    protected override void Initialize()
    {
        base.Initialize();
        View.Upgrade += OnUpgrade;
        View.Trade += OnTrade;
    }

    protected override void SetupData(object?[] payload) => Refresh();

    private void Refresh()
    {
        View.SetupCurrentPlayerLevel(AvatarOf(Match.MyPlayer));
        foreach (var player in Match.Players)
            View.SetupPlayerLevels(AvatarOf(player));
        View.SetupMetropolises([.. HeldMetropolises()], MetropolisOf(Match.MyPlayer));
        Focused();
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
        if (ViewManager.GetPlayerById(player.PlayerId) is { } pattern)
            avatar.Setup(pattern);
        return avatar;
    }

    private IEnumerable<UICultureMetropolisModel> HeldMetropolises() =>
        from metropolis in Match.Metropolises.Values
        join holder in Match.Players on metropolis.PlayerId equals holder.PlayerId
        let track = metropolis.CultureType
        select new UICultureMetropolisModel(track, MetropolisOf(holder), holder.GetCultureLevel(track), holder.PlayerId);

    private Sprite MetropolisOf(GamePlayerModel player) =>
        metaData.GetBuildingByType(BuildingType.Metropolis).GetStyleByColorId(player.ColorId).Sprite;

    private UICultureUpgradePredictionModel Predict(TessavenCultureType track)
    {
        var price = metaData.CardOf<UICardModelWithAmount>(metaData.CultureConfig.GetUpgradeResource(track));
        price.Amount = Match.GetCultureUpgradeCost(track);
        var prediction = new UICultureUpgradePredictionModel(track, price)
        {
            CanUpgrade = Match.CanUpgradeCulture(track),
            IsMaximumLevel = Match.MyPlayer.GetCultureLevel(track) >= metaData.MaxCultureLevel,
            NeedsCity = !Match.HasBuildingForCulture(track),
        };
        return prediction with
        {
            CanTrade = prediction is { CanUpgrade: false, IsMaximumLevel: false, NeedsCity: false }
                && CanTradeFor(prediction.RequiredResources),
        };
    }

    private void OnUpgrade(TessavenCultureType track)
    {
        if (!Match.CanUpgradeCulture(track))
            return;

        AudioController.PlaySound(AudioClipKeys.SfxCultureUpgradeCommerce);
        Controller.UpgradeCulture(track).Forget();
    }

    private void OnTrade(TessavenCultureType track)
    {
        if (Predict(track).CanTrade)
            ViewManager.ShowView<IUITradingMediator>();
    }
}
