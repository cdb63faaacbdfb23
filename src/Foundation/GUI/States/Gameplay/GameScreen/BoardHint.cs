using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>A panel in the corner of the board: what is being picked, a way out of it, or both.</summary>
public class BoardHint(Sprite? emblem, Action? onCancel) : BoardPopup
{
    private readonly Label _title = new Label(style: TextStyles.Heading).OneLine();
    private readonly Label _hint = new(style: TextStyles.Muted) { Active = false };

    /// <summary>Puts a panel in the corner of the screen that the heads-up display leaves to the board.</summary>
    public static T InCorner<T>(T panel) where T : Node => panel
        .Wide(BoardTheme.HintWidth).Skinned(Skins.ActivePanel).Padded(Gap.Medium + Gap.Tiny)
        .At(Anchor.BottomLeft, Gap.Large).Cached();

    /// <summary>A cancel button and nothing more.</summary>
    public static BoardHint CancelControl(Action onCancel) => new(emblem: null, onCancel);

    public BoardHint Saying(LocalizedText title, LocalizedText? hint = null)
    {
        _title.Text = title;
        (_hint.Text, _hint.Active) = (hint ?? default, hint is not null);
        return this;
    }

    public override void OnCancel() => onCancel?.Invoke();

    protected override Node Build()
    {
        var panel = new Panel(Gap.Small);
        if (emblem is not null)
            panel.Add(new Row(Gap.Small) { new Image(emblem, 48), _title.Growing() });
        panel.Add(_hint);
        if (onCancel is not null)
            panel.Add(new Button("CancelPick", LocalizationProvider.GetMainMenuString(LocalizationKeys.CancelButton), OnCancel));
        return InCorner(panel);
    }
}
