/*
 * Shows a card as a face picture with a cover picture above it, and offers a separate floating
 * image of a card that is placed by world position. In UICardView, SetActive changes only the
 * shading while Show and Hide change whether the card is there, so a grey card and a hidden one
 * are different states. The floating card takes its model in Show and gives it up in Hide.
 */
using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Cards;

/// <summary>The face of a card under its optional cover.</summary>
public class UICardView : Node
{
    public const float DefaultWidth = 100;
    /// <summary>
    /// A card is 1.4 times as high as it is wide: the default width of 100 gives a height of 140.
    /// </summary>
    private const float HeightPerWidth = 1.4f;
    private const float DisabledShade = 0.25f;

    private readonly Image _icon = new() { Anchor = Anchor.Fill };
    private readonly Image _cover = new() { Anchor = Anchor.Fill };

    public UICardView(float width = DefaultWidth)
    {
        Size = new(width, width * HeightPerWidth);
        Add([_icon, _cover]);
    }

    public void SetFace(Sprite? sprite, Sprite? cover)
    {
        SetSprite(sprite);
        SetCover(cover);
    }

    /// <summary>
    /// Null also deactivates the image, so a reused card does not keep the layer of its last face.
    /// </summary>
    public void SetSprite(Sprite? sprite) => (_icon.Sprite, _icon.Active) = (sprite, sprite is not null);

    public void SetCover(Sprite? sprite) => (_cover.Sprite, _cover.Active) = (sprite, sprite is not null);

    /// <summary>A card that cannot be used stays visible, in grey.</summary>
    public void SetActive(bool isActive)
    {
        _icon.IsGreyscale = _cover.IsGreyscale = !isActive;
        // The shade is worked out from white each time and not from the present colour, so
        // repeated calls do not darken the card further.
        _icon.Color = _cover.Color = Color.White.Darker(isActive ? 0 : DisabledShade);
    }

    public void Show() => Active = true;

    public virtual void Hide() => Active = false;
}

/// <summary>A card that floats free of any slot.</summary>
public class UIDraggableCardView : Image
{
    public UIDraggableCardView() => (IsFloating, Active) = (true, false);

    public UICardModel? Model { get; private set; }

    /// <summary>
    /// Draws the face only; the model's cover sprite is not used here.
    /// </summary>
    public void Show(UICardModel model, Vector2 position, Vector2 size)
    {
        (Model, Sprite, Size, Active) = (model, model.CardSprite, size, true);
        SetPosition(position);
    }

    public void SetPosition(Vector2 position) => WorldPosition = position;

    /// <summary>Lower left, upper left, upper right, lower right.</summary>
    public Vector2[] GetWorldCorners()
    {
        // A rectangle from (0, 0) to (100, 140) gives (0, 0), (0, 140), (100, 140), (100, 0).
        var (min, max) = WorldRect;
        return [min, new(min.X, max.Y), max, new(max.X, min.Y)];
    }

    public void Hide() => (Model, Active) = (null, false);
}
