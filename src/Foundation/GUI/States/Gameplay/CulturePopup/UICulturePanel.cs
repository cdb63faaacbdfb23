/*
 * Builds the column for one track and passes its button presses on, tagged with the track's type,
 * to the callbacks from the constructor. The ladder in Progress carries the buildings and two
 * places for a metropolis, one for each way of holding it. After construction the popup view feeds
 * it levels, predictions and metropolises. ResetMetropolis has to come before SetupMetropolis,
 * which changes only what differs from the vacant state.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

/// <summary>One track: the player's level, the ladder with its buildings, and the way up.</summary>
public sealed class UICulturePanel : Card
{
    private const float BuildingSize = 68;

    // A metropolis held at this level is held for good.
    private const int MaxLevel = 6;

    private readonly Label _levelCounter = new(style: TextStyles.Score) { Name = "MyLevel" };
    private readonly UICultureMetropolisView _temporaryMetropolis = new() { Name = "TemporaryMetropolis" };
    private readonly UICultureMetropolisView _permanentMetropolis = new() { Name = "PermanentMetropolis" };
    private readonly UICultureUpgradeButton _upgradeButton;
    private readonly Button _tradeButton;
    private readonly Action<TessavenCultureType> _onUpgrade;
    private readonly Action<TessavenCultureType> _onTrade;

    public UICulturePanel(CultureTrack track, Action<TessavenCultureType> onUpgrade, Action<TessavenCultureType> onTrade)
    {
        (Track, Name, Progress, _onUpgrade, _onTrade) = (track, $"{track.Type}", new UICultureProgressView(track), onUpgrade, onTrade);
        _upgradeButton = new UICultureUpgradeButton(OnUpgrade);
        _tradeButton = new IconButton("TradeByHand", "hud/trade", default, OnTrade, ButtonStyles.Panel);
        // The spread runs PlaceBuilding at once, and that reads Track and Progress, so both are
        // assigned first.
        Buildings = [.. CultureTrack.BuildingLevels.Select(PlaceBuilding)];
        // Added after the buildings, so that in its level's row the metropolis comes behind the
        // building and the spacer.
        Progress.Levels[CultureTrack.BuildingLevels[1]].Add(_temporaryMetropolis);
        Progress.Levels[CultureTrack.BuildingLevels[2]].Add(_permanentMetropolis);

        Add([
            new Row { new Image(track.Emblem, 72), new Spacer(), _levelCounter }.High(88),
            new Divider { Skin = new(track.Color) },
            Progress,
            new Row { _upgradeButton.Growing(), _tradeButton },
        ]);
    }

    public CultureTrack Track { get; }

    public UICultureProgressView Progress { get; }

    public IReadOnlyList<UICultureTooltipHolder> Buildings { get; }

    public void OnUpgrade() => _onUpgrade(Track.Type);

    public void OnTrade() => _onTrade(Track.Type);

    public void SetCurrentPlayerLevel(int level)
    {
        Progress.SetCurrentPlayerLevel(level);
        _levelCounter.Text = $"{level}";
    }

    public void SetupUpgrade(UICultureUpgradePredictionModel prediction, Action<List<ResourceWithAmountModel>> openAutoTrade)
    {
        _upgradeButton.Setup(prediction);
        _upgradeButton.SetTrade(openAutoTrade, prediction.RequiredResources);
        // This button leads to trading by hand, while the automatic trade goes through the upgrade
        // button. A track at its top offers neither a next level nor a reason to trade.
        _tradeButton.Active = prediction is { IsMaximumLevel: false, CanTrade: true };
    }

    public void ResetMetropolis(Sprite mySprite)
    {
        // Both places become active again here, which brings back a temporary one that
        // SetupMetropolis had hidden.
        _temporaryMetropolis.ShowVacant(mySprite);
        _permanentMetropolis.ShowVacant(mySprite);
    }

    public void SetupMetropolis(UICultureMetropolisModel metropolis)
    {
        var isPermanent = metropolis.CultureLevel >= MaxLevel;
        // A permanent metropolis takes the temporary place away, while a temporary one leaves the
        // permanent place pale. PlayerModel must be set by now.
        _temporaryMetropolis.Active = !isPermanent;
        (isPermanent ? _permanentMetropolis : _temporaryMetropolis).ShowHeld(metropolis.PlayerModel!);
    }

    private UICultureTooltipHolder PlaceBuilding(int level, int index)
    {
        var building = new UICultureTooltipHolder(Track, index).Named($"Building{index + 1}");
        building.Add(new Image(Track.BuildingPicture(index), BuildingSize));
        // The level doubles as the index into Levels, which starts at 0.
        Progress.Levels[level].Add([building, new Spacer()]);
        return building;
    }
}
