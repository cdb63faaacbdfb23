using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using SharedModule.Enums;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

public interface IUICulturePopupView : IUIFullScreenPopupView
{
    event Action<TessavenCultureType>? Upgrade;

    event Action<TessavenCultureType>? Trade;

    void SetupCurrentPlayerLevel(UICulturePlayerAvatarModel me);

    /// <summary>Puts every player of the match on their levels.</summary>
    void SetupPlayerLevels(List<UICulturePlayerAvatarModel> players);

    void SetupUpgrade(UICultureUpgradePredictionModel prediction, Action<List<ResourceWithAmountModel>> openAutoTrade);

    void SetupMetropolises(List<UICultureMetropolisModel> metropolises, Sprite mySprite);
}

public sealed class UICulturePopupView : UIFullScreenPopupView, IUICulturePopupView
{
    private readonly Dictionary<TessavenCultureType, UICulturePanel> _panels;
    private readonly UICultureTooltip _buildingTooltip = new();
    private readonly UICulturePlayersTooltip _playersTooltip = new();
    private List<UICulturePlayerAvatarModel> _players = [];

    public UICulturePopupView() => _panels = CultureTrack.All.ToDictionary(track => track.Type, CreatePanel);

    public event Action<TessavenCultureType>? Upgrade;

    public event Action<TessavenCultureType>? Trade;

    public void SetupCurrentPlayerLevel(UICulturePlayerAvatarModel me)
    {
        foreach (var (type, panel) in _panels)
            panel.SetCurrentPlayerLevel(me.GetCultureLevel(type));
    }

    public void SetupPlayerLevels(List<UICulturePlayerAvatarModel> players)
    {
        _players = players;
        OnCloseTooltips();
        foreach (var (type, panel) in _panels)
        {
            foreach (var step in panel.Progress.Levels)
                step.ShowPlayers(PlayersAt(type, step.Level));
        }
    }

    public void SetupUpgrade(UICultureUpgradePredictionModel prediction, Action<List<ResourceWithAmountModel>> openAutoTrade) =>
        _panels[prediction.CultureType].SetupUpgrade(prediction, openAutoTrade);

    public void SetupMetropolises(List<UICultureMetropolisModel> metropolises, Sprite mySprite)
    {
        foreach (var panel in _panels.Values)
            panel.ResetMetropolis(mySprite);
        foreach (var metropolis in metropolises)
        {
            if (_players.Find(player => player.PlayerId == metropolis.PlayerId) is { } holder)
                _panels[metropolis.CultureType].SetupMetropolis(metropolis, holder);
        }
    }

    protected override Node Build()
    {
        var dialog = new Dialog(Strings.Game("culture_title"), OnBackButtonPressed, DialogWidth.Huge)
        {
            new Grid(_panels.Count) { _panels.Values },
        }.WithEmblem("hud/culture");
        _buildingTooltip.SetParent(dialog);
        _playersTooltip.SetParent(dialog);
        return dialog;
    }

    private UICulturePanel CreatePanel(CultureTrack track)
    {
        var panel = new UICulturePanel(track, type => Upgrade?.Invoke(type), type => Trade?.Invoke(type));
        foreach (var (index, building) in panel.Buildings.Index())
            HoldTooltip(building, () => _buildingTooltip.Show(track, index, building, AnimationRoot!));
        foreach (var step in panel.Progress.Levels)
            HoldTooltip(step.Standing, () => ShowPlayersTooltip(track.Type, step));
        return panel;
    }

    private void HoldTooltip(Node holder, Action show)
    {
        holder.Pointer.Entered += _ => show();
        holder.Pointer.Clicked += _ => show();
        holder.Pointer.Exited += _ => OnCloseTooltips();
    }

    private List<UICulturePlayerAvatarModel> PlayersAt(TessavenCultureType type, int level) =>
        _players.FindAll(player => player.GetCultureLevel(type) == level);

    private void ShowPlayersTooltip(TessavenCultureType type, UICultureProgressLevelView step)
    {
        if (PlayersAt(type, step.Level) is [_, ..] players)
            _playersTooltip.Show(players, step.Standing, AnimationRoot!, isInverse: step.Level == CultureTrack.MaxLevel);
    }

    private void OnCloseTooltips()
    {
        _buildingTooltip.Hide();
        _playersTooltip.Hide();
    }
}
