using Foundation.GUI.Core.Cards;
using Foundation.Services.Localization;
using SharedModule.Enums;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.DevCardsPopup;

/// <summary>A development card as it is shown. The two keys are of the development cards' string table.</summary>
/// <param name="Cover">The back of the card's deck.</param>
public sealed record UIDevCardsModel(
    Sprite Icon, Sprite Cover, DevCardModel Model, string LocalizationName, string LocalizationDescription)
{
    public required DevCardActionType Kind { get; init; }
}

/// <summary>The picture of a development card, with its name on the paper band.</summary>
public sealed class DevCardFace : UICardView
{
    private const float FaceWidth = 208;
    private const float BandHeight = 84;

    private readonly Label _name = new(style: TextStyles.OnPaper, align: TextAlign.Center) { MaxLines = 2 };

    public DevCardFace() : base(FaceWidth) =>
        Add(new Column { _name }.Justified(Align.Center)
            .Sized(FaceWidth - Gap.Large, BandHeight).Floating(Anchor.Bottom, y: Gap.Medium));

    public void Setup(Sprite picture, LocalizedText name)
    {
        SetSprite(picture);
        _name.Text = name;
    }
}

/// <summary>A card of the hand.</summary>
public sealed class UIDevCardView : Button
{
    private readonly DevCardFace _face = new();
    private readonly Action<UIDevCardView> _onSelected;

    public UIDevCardView(Action<UIDevCardView> onSelected) : base("DevCard", style: ButtonStyles.Bare)
    {
        (_onSelected, Padding) = (onSelected, Gap.Small);
        Clicked += OnSelect;
        Add(_face);
    }

    public UIDevCardsModel? Model { get; private set; }

    public void Setup(UIDevCardsModel model)
    {
        (Model, Name) = (model, $"{model.Kind}");
        _face.Setup(model.Icon, Strings.DevCards(model.LocalizationName));
    }

    public void OnSelect() => _onSelected(this);
}
