using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The line that says what the match is waiting for; edged in brass when that is the player.</summary>
public sealed class HudPromptView : Row
{
    private readonly Image _picture = new(null, 40);
    private readonly Label _text = new Label(style: TextStyles.Strong) { Name = "Prompt" }.UserText();

    public HudPromptView() : base(Gap.Small + Gap.Tiny)
    {
        (Padding, IgnoresPointer, CachesAsLayer) = (new(Gap.Medium, Gap.Tiny, Gap.Large, Gap.Tiny), true, true);
        Add([_picture, _text]);
    }

    public void Show(LocalizedText text, Sprite? picture, bool isUrgent) =>
        (_text.Text, _picture.Sprite, Skin) = (text, picture, isUrgent ? HudTheme.UrgentPrompt : HudTheme.Prompt);
}
