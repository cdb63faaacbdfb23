using Foundation.GUI.Core.Cards;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Scene;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.DevCardsPopup;

/// <summary>A development card as it is shown. The two keys are of the development cards' string table.</summary>
/// <param name="Cover">The back of the card's deck.</param>
public sealed record UIDevCardsModel(
    Sprite Icon, Sprite Cover, DevCardModel Model, string LocalizationName, string LocalizationDescription);

/// <summary>A card of the hand: its picture over the back of its deck.</summary>
public sealed class UIDevCardView : Button
{
    private const float FaceWidth = 208;
    private const float IconShare = 0.8f;

    private readonly UICardView _cover = new(FaceWidth);
    private readonly UICardView _icon = new(FaceWidth * IconShare);
    private Action<UIDevCardView>? _onSelected;

    public UIDevCardView() : base("DevCard", style: ButtonStyles.Bare)
    {
        Padding = Gap.Small;
        Clicked += OnSelect;
        _cover.Add(_icon.Floating(Anchor.Center));
        Add(_cover);
    }

    public Node AnimationRoot => this;

    public UIDevCardsModel? Model { get; private set; }

    public void Initialize(Action<UIDevCardView> onSelected) => _onSelected = onSelected;

    public void Setup(UIDevCardsModel model)
    {
        (Model, Name) = (model, model.LocalizationName);
        _cover.SetSprite(model.Cover);
        _icon.SetSprite(model.Icon);
        Active = true;
    }

    public void Hide()
    {
        Model = null;
        Scale = 1;
        Active = false;
    }

    public void OnSelect() => _onSelected?.Invoke(this);
}
