using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Cards;

public interface IUICardHolder;

/// <summary>A slot for one card, which can be pressed.</summary>
public abstract class UIBaseCardHolder<TCardModel> : Node, IUICardHolder where TCardModel : UICardModel
{
    private static readonly ButtonStyle Slot = ButtonStyles.Bare with { Skin = Skins.Well, Disabled = Skins.Well };

    private Action<IUICardHolder>? _cardDragHandler;

    protected UIBaseCardHolder(string name, float width = UICardView.DefaultWidth)
    {
        Name = name;
        Card = new UICardView(width) { Active = false };
        Add(Button = new Button("Card", onClick: OnClick, style: Slot) { Card }.Sized(width, Card.Size.Y));
    }

    public bool IsEmpty { get; private set; } = true;

    /// <summary>The card in the slot, or the one that was there last.</summary>
    public TCardModel? CardModel { get; private set; }

    public virtual bool IsTable => false;

    public Node AnimationRoot => Button;

    protected UICardView Card { get; }

    protected Button Button { get; }

    protected Action? OnCardSelected { get; private set; }

    protected Action? OnCardRemoved { get; private set; }

    public virtual void AddCard(TCardModel cardModel)
    {
        (CardModel, IsEmpty) = (cardModel, false);
        Card.SetFace(cardModel.CardSprite, cardModel.CoverSprite);
        Card.Show();
    }

    public virtual void RemoveCard()
    {
        IsEmpty = true;
        Card.Hide();
    }

    public virtual void OnClick() => _cardDragHandler?.Invoke(this);

    public void SetCardActive(bool isActive) => Card.SetActive(isActive);

    public void SetupClickHandler(Action<IUICardHolder>? handler) => _cardDragHandler = handler;

    public void SetActions(Action? onCardSelected, Action? onCardRemoved) =>
        (OnCardSelected, OnCardRemoved) = (onCardSelected, onCardRemoved);

    /// <summary>Whether the slot overlaps or touches a box in world space.</summary>
    public bool HasIntersection(Vector2 min, Vector2 max) => WorldRect.Overlaps(new(min, max));
}

public sealed class UISimpleCardHolder(string name, float width = UICardView.DefaultWidth)
    : UIBaseCardHolder<UICardModel>(name, width);
