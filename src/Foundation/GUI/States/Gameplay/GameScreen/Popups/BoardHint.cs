using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen.Popups;

/// <summary>Says what to pick on the board, with a way out if there is one.</summary>
public class BoardHint(Sprite emblem, Action? onCancel) : BoardPopup
{
    private readonly Label _title = new Label(style: TextStyles.Heading).OneLine();
    private readonly Label _hint = new(style: TextStyles.Muted);

    protected override bool CanCancel => onCancel is not null;

    /// <summary>Puts a panel in the corner of the screen that the heads-up display leaves to the board.</summary>
    public static T InCorner<T>(T panel) where T : Node => panel
        .Wide(BoardTheme.HintWidth).Skinned(Skins.ActivePanel).Padded(Gap.Medium + Gap.Tiny)
        .At(Anchor.BottomLeft, Gap.Large).Cached();

    public BoardHint Saying(LocalizedText title, LocalizedText hint)
    {
        (_title.Text, _hint.Text) = (title, hint);
        return this;
    }

    public override void OnCancel() => onCancel?.Invoke();

    protected override Node Build() => InCorner(new Panel(Gap.Small)
    {
        new Row(Gap.Small) { new Image(emblem, 48), _title.Growing() },
        _hint,
        new Button("CancelPick", Strings.MainMenu(LocalizationKeys.CancelButton), OnCancel) { Active = CanCancel },
    });
}

public sealed class UIMetropolisBuildPopupView : BoardHint
{
    public UIMetropolisBuildPopupView() : base("hud/culture", onCancel: null) =>
        Saying(Strings.Game("building_metropolis"), Strings.Game("board_metropolis_hint"));
}
