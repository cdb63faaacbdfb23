/*
 * Draws a building from its UIBuildingModel and passes clicks on it to a callback, together with
 * that model. The three-argument Setup stores the callback, applies the model through the
 * overridable Setup, and then switches the preview look on or off. Icon and glow share the Look
 * node, so one pulse moves both.
 */
using System.Numerics;
using Foundation.Domain.GameConfig;
using Foundation.GUI.States.Gameplay.BuildPopup;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>A piece on the board, or the preview of one, which glows and pulses.</summary>
public abstract class BaseBuildingView : Node
{
    public static readonly Color NormalColor = Color.White;

    private const float PreviewAlpha = 0.9f;

    private readonly Pulse _previewAnimation;
    private Action<UIBuildingModel>? _onClick;

    protected BaseBuildingView(Vector2 iconSize, Vector2 glowSize)
    {
        (Icon.Size, Glow.Size) = (iconSize, glowSize);
        Add(Look = new Node { Glow, Icon });
        _previewAnimation = new Pulse(Look).AttachTo(this);
        Pointer.Clicked += _ => OnClick();
    }

    /// <summary>
    /// Null until Setup has run, so Id and BuildingType must not be read before that.
    /// </summary>
    public UIBuildingModel BuildingModel { get; protected set; } = null!;

    public Guid Id => BuildingModel.Id;

    public BuildingType BuildingType => BuildingModel.BuildingType;

    /// <summary>
    /// The running pulse is the only record of the preview state; stopping it by other means would
    /// also end the preview for callers.
    /// </summary>
    public bool IsPreview => _previewAnimation.IsPlaying;

    public Image Icon { get; } = new();

    protected Node Look { get; }

    protected Image Glow { get; } = new Image("pieces/glow") { Color = BoardTheme.Offer, Fit = SpriteFit.Stretch }.Hidden();

    public void Setup(UIBuildingModel buildingModel, Action<UIBuildingModel>? onClick, bool isPreview)
    {
        _onClick = onClick;
        Setup(buildingModel);
        // Runs after the model is applied, and DisablePreview resets the tint to NormalColor. A
        // colour set in an override of Setup is therefore lost on a piece that is not a preview,
        // unless DisablePreview is overridden as well.
        if (isPreview)
            EnablePreview();
        else
            DisablePreview();
    }

    public virtual void Setup(UIBuildingModel buildingModel)
    {
        BuildingModel = buildingModel;
        SetIconSprite(buildingModel.IconSprite);
    }

    public virtual void SetupColor(Color color) => Icon.Color = color;

    public virtual void SetIconSprite(Sprite? sprite) => Icon.Sprite = sprite;

    /// <summary>The preview's look: it glows, pulses and is a little see-through.</summary>
    public void EnablePreview()
    {
        _previewAnimation.IsPlaying = Glow.Active = true;
        Icon.Alpha = PreviewAlpha;
    }

    public virtual void DisablePreview()
    {
        _previewAnimation.IsPlaying = Glow.Active = false;
        Icon.Alpha = 1;
        SetupColor(NormalColor);
    }

    public virtual void OnClick() => _onClick?.Invoke(BuildingModel);
}
