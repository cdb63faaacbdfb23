/*
 * Draws an avatar from a colour disc, an icon, a frame and an online mark, with a name label
 * beside them. Setup passes a model's values through the single setters, which can also be called
 * alone to change one part. The values are read when Setup runs and the model is not watched, so a
 * later change to it shows only after another call. The online mark does not come from the model
 * and is switched through SetActive.
 */
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Avatar;

public interface IUIAvatarView
{
    void SetIcon(Sprite? sprite);
    void SetFrame(Sprite? sprite);

    /// <summary>Switches the online mark, not the avatar.</summary>
    void SetActive(bool isActive);

    void Setup(UIAvatarModel model);
}

/// <summary>A row of a player's portrait on their colour and, when it is given a style for it, their name.</summary>
public class UIAvatarView : Row, IUIAvatarView
{
    /// <summary>
    /// A share of the portrait's size: at the default of 72 the mark measures 72 × 0.28 = 20.16.
    /// </summary>
    private const float OnlineMarkShare = 0.28f;
    private static readonly Sprite DefaultIcon = "avatars/guest";
    private static readonly Sprite DefaultFrame = "avatars/frame";

    private readonly Node _disc =
        new() { Skin = AvatarTheme.Unknown, Anchor = Anchor.Fill, Margin = 2, IgnoresPointer = true };
    private readonly Image _iconImage = new(DefaultIcon) { Anchor = Anchor.Fill };
    private readonly Image _frameImage = new(DefaultFrame) { Anchor = Anchor.Fill };
    private readonly Node _onlineMark =
        new() { Name = "Online", Anchor = Anchor.BottomRight, Skin = AvatarTheme.Offline, IgnoresPointer = true };

    /// <summary>
    /// The mark and the label are created even when showsOnline is false or nameStyle is null; they
    /// are only inactive, so the setters work without a check for either.
    /// </summary>
    public UIAvatarView(float size = 72, TextStyle? nameStyle = null, bool showsOnline = false)
    {
        (_onlineMark.Size, _onlineMark.Active) = (new(size * OnlineMarkShare), showsOnline);
        Add(Portrait = new Node { _disc, _iconImage, _frameImage, _onlineMark }.Sized(size));
        Add(PlayerName = new Label(style: nameStyle) { Name = "PlayerName", Active = nameStyle is not null }.UserText());
    }

    public UIAvatarModel? Model { get; private set; }

    public bool IsNameColored { get; init; }

    /// <summary>
    /// Read back from the mark's skin, which is where the state is kept; a subclass that gives
    /// OnlineMark another skin therefore changes this answer.
    /// </summary>
    public bool IsOnline => _onlineMark.Skin == AvatarTheme.Online;

    public Node Portrait { get; }

    /// <summary>The mark that shows whether the player is online.</summary>
    protected Node OnlineMark => _onlineMark;

    /// <summary>A subclass may move the label into a layout of its own.</summary>
    public Label PlayerName { get; }

    public void Initialize() => SetActive(false);

    /// <summary>
    /// Null puts the default picture back, so a view reused for another player does not keep the
    /// earlier icon.
    /// </summary>
    public virtual void SetIcon(Sprite? sprite) => _iconImage.Sprite = sprite ?? DefaultIcon;

    public virtual void SetFrame(Sprite? sprite) => _frameImage.Sprite = sprite ?? DefaultFrame;

    public virtual void SetActive(bool isActive) => _onlineMark.Skin = isActive ? AvatarTheme.Online : AvatarTheme.Offline;

    public virtual void Setup(UIAvatarModel model)
    {
        Model = model;
        SetColor(model.Color);
        SetIcon(model.AvatarIcon);
        SetFrame(model.AvatarFrame);
        SetPlayerName(model.GetPlayerName(), model.Color);
    }

    public void SetColor(Color color) => _disc.Skin = Skins.Disc(color);

    public void SetPlayerName(string? name, Color color)
    {
        PlayerName.Text = name;
        // Without the flag the label keeps the colour it has, and the argument has no effect.
        if (IsNameColored)
            PlayerName.Color = color;
    }
}
