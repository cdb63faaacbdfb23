/*
 * Shows the full statistics of a finished match, with headings above a scrolling body of names and
 * scores. DisplayDetails hands the same players in the same order to both creators, which keeps
 * each name beside its own figures. Initialize sets up their pools and must come before it.
 */
using Foundation.Domain.User;
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Avatars;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Models;
using Foundation.GUI.States.Gameplay.GameCompletedPopup.Scores;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Views;

public interface IUIGameCompletedDetailsPopupView : IUIFullScreenPopupView
{
    /// <param name="players">The best first.</param>
    void DisplayDetails(IReadOnlyList<PlayerGameCompleteStatsModel> players, PlayerModel? me);
}

public sealed class UIGameCompletedDetailsPopupView : UIFullScreenPopupView, IUIGameCompletedDetailsPopupView
{
    /// <summary>
    /// The names take 320 and the score columns 1430 (84 + 104 + 18 × 69), 1750 in all; a further
    /// column has to fit in what remains.
    /// </summary>
    private const float DialogSpan = 1840;
    private const float NamesWidth = 320;
    private const float HeadingHeight = 192;
    private const float TitleSlant = 55;

    private readonly GameCompleteAvatarsCreator _avatars = new();
    private readonly GameCompleteScoresCreator _scores = new();

    public override void Initialize()
    {
        base.Initialize();
        _avatars.Initialize();
        _scores.Initialize();
    }

    public void DisplayDetails(IReadOnlyList<PlayerGameCompleteStatsModel> players, PlayerModel? me)
    {
        _avatars.Create([.. players.Select(player => (player.Avatar, player.Details.Placement))], me);
        _scores.Create([.. players.Select(player => player.Details)], me);
    }

    protected override Node Build() =>
        new Dialog(LocalizationProvider.GetGameString("end_details"), OnBackButtonPressed, DialogSpan)
    {
        new Column(Gap.Small)
        {
            // The empty node is as wide as the names, which puts the headings over their scores.
            // The row stands outside the scroll view, so it stays put while the players scroll.
            new Row(Gap.None) { new Node().Wide(NamesWidth), ScoreColumn.All.Select(Heading) },
            new ScrollView { new Row(Gap.None) { _avatars.Wide(NamesWidth), _scores.Growing() } }.Skinned(Skins.Well),
        },
    }.WithEmblem("hud/chart");

    protected override void OnHideCompleted()
    {
        // The creators only append, so rows left here would show up again above those of the next
        // match.
        _avatars.Release();
        _scores.Release();
        base.OnHideCompleted();
    }

    /// <summary>
    /// The title turns about the middle of its left edge, so its start stays by the picture
    /// whatever its length.
    /// </summary>
    private static Node Heading(ScoreColumn column) => new Node
    {
        new Image(column.Picture, 52).At(Anchor.Bottom),
        new Label(LocalizationProvider.GetGameString(column.TitleKey), TextStyles.Caption) { Pivot = new(0, 0.5f), Rotation = TitleSlant }
            .Floating(Anchor.Bottom, -4, 68),
    }.Sized(column.Width, HeadingHeight);
}
