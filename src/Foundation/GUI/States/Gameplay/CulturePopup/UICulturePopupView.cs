/*
 * Lays the three track panels side by side and keeps the portraits and tooltips that go with them.
 * The mediator first calls SetupPlayerLevels for each player, which fills _opponents, and then
 * SetupMetropolises, which looks holders up there. Presses on panels come out as the Upgrade and
 * Trade events, while buildings and steps open tooltips within the view. Portraits come from pools
 * and wait under the hidden _avatarsRoot between uses; hiding the popup returns them and empties
 * _opponents.
 */
using Foundation.GUI.Core;
using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

public interface IUICulturePopupView : IUIFullScreenPopupView
{
    /// <summary>The track and the index of the building that the player is reading about.</summary>
    event Action<TessavenCultureType, int>? BuildingInfo;

    event Action<TessavenCultureType>? Upgrade;

    event Action<TessavenCultureType>? Trade;

    void SetupCurrentPlayerLevel(UICulturePlayerAvatarModel me);

    /// <summary>Puts a player on their level of each track.</summary>
    void SetupPlayerLevels(UICulturePlayerAvatarModel player);

    void SetupUpgrade(UICultureUpgradePredictionModel prediction, Action<List<ResourceWithAmountModel>> openAutoTrade);

    void SetupMetropolises(List<UICultureMetropolisModel> metropolises, Sprite mySprite);
}

public sealed class UICulturePopupView : UIFullScreenPopupView, IUICulturePopupView
{
    private const float TooltipAvatarWidth = 128;

    private readonly Dictionary<TessavenCultureType, UICulturePanel> _panels;
    /// <summary>
    /// One tooltip per building position, shared by the tracks, so the array index is the building
    /// index.
    /// </summary>
    private readonly UICultureTooltip[] _buildingTooltips = [new(0), new(1), new(2)];
    private readonly UICulturePlayersTooltip _playersTooltip = new(isInverse: false);
    private readonly UICulturePlayersTooltip _inversePlayersTooltip = new(isInverse: true);
    /// <summary>
    /// Holds the players now on the ladders by id, the own player included. An entry is set up as
    /// soon as it is taken from the pool and dropped once released, so PlayerModel is not null for
    /// any entry here.
    /// </summary>
    private readonly Dictionary<Guid, UICultureOpponentModel> _opponents = [];
    private readonly Node _avatarsRoot = new() { Name = "Avatars", Active = false };
    /// <summary>
    /// The avatars now lent to a players tooltip. Both tooltips share this list, so only one of
    /// them can be filled at a time.
    /// </summary>
    private readonly List<UIAvatarView> _tooltipAvatars = [];
    private readonly ObjectPool<UICultureOpponentModel> _opponentPool;
    private readonly ObjectPool<UIAvatarView> _tooltipAvatarPool;
    private Action<TessavenCultureType, int>? _buildingInfo;

    public UICulturePopupView()
    {
        _panels = CultureTrack.All.ToDictionary(track => track.Type, CreatePanel);
        // There is no onGet step, because AddOpponent switches each portrait on when it puts it on
        // a level.
        _opponentPool = new(() => new(), onRelease: opponent => opponent.Release(_avatarsRoot), onDestroy: opponent => opponent.Destroy());
        _tooltipAvatarPool = new(
            () => new UIAvatarView(64, TextStyles.OnPaper).Vertical(Gap.Tiny).Wide(TooltipAvatarWidth),
            onGet: avatar => avatar.Active = true,
            onRelease: avatar =>
            {
                avatar.SetParent(_avatarsRoot);
                avatar.Active = false;
            },
            onDestroy: avatar => avatar.Destroy());
        _playersTooltip.SetReleaseAvatars(ReleaseTooltipAvatars);
        _inversePlayersTooltip.SetReleaseAvatars(ReleaseTooltipAvatars);
    }

    public event Action<TessavenCultureType, int>? BuildingInfo
    {
        add => _buildingInfo += value;
        remove => _buildingInfo -= value;
    }

    public event Action<TessavenCultureType>? Upgrade;

    public event Action<TessavenCultureType>? Trade;

    public void SetupCurrentPlayerLevel(UICulturePlayerAvatarModel me)
    {
        foreach (var (type, panel) in _panels)
            panel.SetCurrentPlayerLevel(me.GetCultureLevel(type));
    }

    public void SetupPlayerLevels(UICulturePlayerAvatarModel player)
    {
        // A player already shown keeps the same portraits, so a repeated call moves them instead
        // of adding more.
        var opponent = _opponents.GetValueOrDefault(player.PlayerId) ?? (_opponents[player.PlayerId] = _opponentPool.Get());
        opponent.Setup(player);
        // A player with Science 2 and Politics 0 gets the Science portrait on Levels[2] and the
        // Politics one on Levels[0]. A level beyond the ladder would throw.
        foreach (var (type, panel) in _panels)
            panel.Progress.Levels[player.GetCultureLevel(type)].AddOpponent(opponent.GetCultureView(type));
    }

    public void OnScienceBuilding1Pressed() => ShowBuildingTooltip(TessavenCultureType.Science, 0);

    public void OnScienceBuilding2Pressed() => ShowBuildingTooltip(TessavenCultureType.Science, 1);

    public void OnScienceBuilding3Pressed() => ShowBuildingTooltip(TessavenCultureType.Science, 2);

    public void OnCommerceBuilding1Pressed() => ShowBuildingTooltip(TessavenCultureType.Commerce, 0);

    public void OnCommerceBuilding2Pressed() => ShowBuildingTooltip(TessavenCultureType.Commerce, 1);

    public void OnCommerceBuilding3Pressed() => ShowBuildingTooltip(TessavenCultureType.Commerce, 2);

    public void OnPoliticsBuilding1Pressed() => ShowBuildingTooltip(TessavenCultureType.Politics, 0);

    public void OnPoliticsBuilding2Pressed() => ShowBuildingTooltip(TessavenCultureType.Politics, 1);

    public void OnPoliticsBuilding3Pressed() => ShowBuildingTooltip(TessavenCultureType.Politics, 2);

    // The tooltip alone answers a building, so BuildingInfo is never raised.
    public void ShowBuildingTooltip(TessavenCultureType type, int buildingIndex)
    {
        // An unknown pair of track and index does nothing. A match also proves that the index fits
        // _buildingTooltips, since each panel has three buildings.
        if (_panels.Values.SelectMany(panel => panel.Buildings)
                .FirstOrDefault(holder => holder.CultureType == type && holder.BuildingIndex == buildingIndex) is not { } holder)
            return;

        _buildingTooltips[buildingIndex].Show(holder, AnimationRoot!);
    }

    public void SetupUpgrade(UICultureUpgradePredictionModel prediction, Action<List<ResourceWithAmountModel>> openAutoTrade) =>
        _panels[prediction.CultureType].SetupUpgrade(prediction, openAutoTrade);

    public void SetupMetropolises(List<UICultureMetropolisModel> metropolises, Sprite mySprite)
    {
        // All panels are cleared first, so a metropolis that has changed hands or gone leaves no
        // old portrait behind.
        foreach (var panel in _panels.Values)
            panel.ResetMetropolis(mySprite);
        foreach (var metropolis in metropolises)
        {
            if (_opponents.GetValueOrDefault(metropolis.PlayerId) is not { } holder)
                continue;

            // The panel reads PlayerModel without a null check, so it is filled in before the
            // call.
            metropolis.PlayerModel = holder.PlayerModel;
            _panels[metropolis.CultureType].SetupMetropolis(metropolis);
        }
    }

    public void OnCloseTooltips()
    {
        foreach (var tooltip in _buildingTooltips)
            tooltip.OnHide();
        _playersTooltip.OnHide();
        _inversePlayersTooltip.OnHide();
    }

    protected override Node Build()
    {
        var dialog = new Dialog(LocalizationProvider.GetGameString("culture_title"), OnBackButtonPressed, DialogWidth.Huge)
        {
            new Grid(_panels.Count) { _panels.Values },
        }.WithEmblem("hud/culture");

        // A press anywhere else in the popup puts the tooltips away.
        dialog.Window.Pointer.Clicked += _ => OnCloseTooltips();
        foreach (UIView tooltip in (UIView[])[.. _buildingTooltips, _playersTooltip, _inversePlayersTooltip])
        {
            tooltip.SetParent(dialog);
            tooltip.Initialize();
        }

        // This node is inactive, so whatever is parked under it stays out of sight while remaining
        // part of the dialog.
        _avatarsRoot.SetParent(dialog);
        return dialog;
    }

    protected override void OnHideCompleted()
    {
        // Tooltips close while the players they name still have their models, since releasing an
        // opponent sets its PlayerModel to null.
        OnCloseTooltips();
        foreach (var opponent in _opponents.Values)
            _opponentPool.Release(opponent);
        // Without this the next opening would find the released objects here and reuse them while
        // the pool could also hand them to someone else.
        _opponents.Clear();
        base.OnHideCompleted();
    }

    private UICulturePanel CreatePanel(CultureTrack track)
    {
        // The lambdas read the events at the time of the press, so handlers added long after
        // construction are still reached.
        var panel = new UICulturePanel(track, type => Upgrade?.Invoke(type), type => Trade?.Invoke(type));
        Action[] pressed = track.Type switch
        {
            TessavenCultureType.Science => [OnScienceBuilding1Pressed, OnScienceBuilding2Pressed, OnScienceBuilding3Pressed],
            TessavenCultureType.Commerce => [OnCommerceBuilding1Pressed, OnCommerceBuilding2Pressed, OnCommerceBuilding3Pressed],
            _ => [OnPoliticsBuilding1Pressed, OnPoliticsBuilding2Pressed, OnPoliticsBuilding3Pressed],
        };
        // Zip pairs by position: the first building gets the first handler, and so on. Both sides
        // have three entries.
        foreach (var (building, onPressed) in panel.Buildings.Zip(pressed))
            building.Pointer.Clicked += _ => onPressed();
        foreach (var step in panel.Progress.Levels)
            step.Standing.SetClickHandler(ShowPlayersTooltip);
        return panel;
    }

    /// <summary>
    /// Lists everyone who stands on the pressed step. The cast in the filter matters:
    /// UICulturePlayerAvatarModel hides GetCultureLevel with a version that returns its copied
    /// levels, and only the base type reaches the other one.
    /// </summary>
    private void ShowPlayersTooltip(UICulturePlayersTooltipHolder step)
    {
        // Both players tooltips go, not only their avatars, so that neither stays up naming no one.
        _playersTooltip.OnHide();
        _inversePlayersTooltip.OnHide();

        // The level now, from the live player, not the one copied when the markers were placed.
        foreach (var player in _opponents.Values.Select(opponent => opponent.PlayerModel!)
            .Where(player => ((UIGamePlayerAvatarModel)player).GetCultureLevel(step.CultureType) == step.CultureLevel))
        {
            var avatar = _tooltipAvatarPool.Get();
            avatar.Setup(player);
            _tooltipAvatars.Add(avatar);
        }

        // Politics, the last of the three columns, uses the tooltip built as inverse.
        var tooltip = step.CultureType == TessavenCultureType.Politics ? _inversePlayersTooltip : _playersTooltip;
        // A step with nobody on it opens nothing, and the closed tooltips stay closed.
        if (_tooltipAvatars.Count > 0)
            tooltip.Show(_tooltipAvatars, step, AnimationRoot!);
    }

    private void ReleaseTooltipAvatars()
    {
        // Clearing the list right after makes a second call harmless, so no avatar goes back to
        // the pool twice when both tooltips run this.
        _tooltipAvatars.ForEach(_tooltipAvatarPool.Release);
        _tooltipAvatars.Clear();
    }
}
