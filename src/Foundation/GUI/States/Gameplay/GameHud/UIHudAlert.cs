/*
 * Shows a picture and a text of at most two lines as a popup notice; Show fills both before the
 * parameterless Show of the base puts the notice up.
 */
using Foundation.GUI.Core;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>What happened to the player without their doing, large over the board until it has surely been read.</summary>
public sealed class UIHudAlert : HudNotice
{
    private readonly Image _picture = new(null, 64);
    private readonly Label _text = new Label(style: HudTheme.Alert) { Name = "AlertText" }.UserText(maxLines: 2);

    public UIHudAlert() => Name = "Alert";

    public override UIViewAnimationType AnimationType => UIViewAnimationType.Popup;

    /// <summary>
    /// Long compared with the 1500 of the turn announcement, as this text is a sentence to be read.
    /// </summary>
    protected override int ShowTimeInMilliseconds => 5000;

    /// <summary>
    /// Reads back from the label, so it gives the latest text even after the notice has gone.
    /// </summary>
    public LocalizedText Text => _text.Text;

    public void Show(LocalizedText text, Sprite picture)
    {
        (_text.Text, _picture.Sprite) = (text, picture);
        Show();
    }

    protected override Node Build() => new Row(Gap.Medium) { _picture, _text.Growing() }
        .Aligned(Align.Center).Skinned(HudTheme.AlertPanel).Padded(Gap.Large, Gap.Medium)
        .Wide(HudTheme.AlertWidth).Cached();
}
