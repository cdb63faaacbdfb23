/*
 * Puts a card view inside a button to make a slot that can be filled, emptied and pressed. A press
 * runs OnClick, which by default hands the holder itself to the handler from SetupClickHandler, so
 * one handler can serve many slots. AddCard and RemoveCard keep IsEmpty and the card's visibility
 * in step, so an override should call the base method.
 */
using System.Numerics;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.Core.Cards;

/// <summary>
/// Lets a click handler accept holders of different card models, since the base class is generic.
/// </summary>
public interface IUICardHolder;

/// <summary>A slot for one card, which can be pressed.</summary>
public abstract class UIBaseCardHolder<TCardModel> : Node, IUICardHolder where TCardModel : UICardModel
{
    private static readonly ButtonStyle Slot = ButtonStyles.Bare with { Skin = Skins.Well, Disabled = Skins.Well };

    protected readonly UICardView _card;
    protected readonly Node _cardRoot;
    protected readonly Button _button;

    private Action<IUICardHolder>? _cardDragHandler;

    protected UIBaseCardHolder(string name, float width = UICardView.DefaultWidth)
    {
        Name = name;
        _card = new UICardView(width) { Active = false };
        // The height comes from the card view, which therefore has to be created first; a width of
        // 100 gives a slot 140 high.
        Add(_button = new Button("Card", onClick: OnClick, style: Slot) { _card }.Sized(width, _card.Size.Y));
        _cardRoot = _button;
    }

    protected event Action? onCardSelected;

    protected event Action? onCardRemoved;

    /// <summary>
    /// Ask this and not whether CardModel is null, because removing a card leaves the model in
    /// place.
    /// </summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>The card in the slot, or the one that was there last.</summary>
    public TCardModel? CardModel { get; private set; }

    /// <summary>The size of the card in the slot.</summary>
    public new Vector2 Size => _card.Size;

    public virtual bool IsTable => false;

    public Node AnimationRoot => _button;

    public virtual void AddCard(TCardModel cardModel)
    {
        (CardModel, IsEmpty) = (cardModel, false);
        _card.SetFace(cardModel.CardSprite, cardModel.CoverSprite);
        _card.Show();
    }

    public virtual void RemoveCard()
    {
        IsEmpty = true;
        _card.Hide();
    }

    public virtual void OnClick() => _cardDragHandler?.Invoke(this);

    public void SetCardActive(bool isActive) => _card.SetActive(isActive);

    /// <summary>
    /// Replaces the former handler; null leaves a press without effect unless a subclass overrides
    /// OnClick.
    /// </summary>
    public void SetupClickHandler(Action<IUICardHolder>? handler) => _cardDragHandler = handler;

    public void SetActions(Action? onCardSelected, Action? onCardRemoved)
    {
        // Assignment drops earlier subscribers instead of adding to them. The parameters share the
        // events' names, so "this." is needed to reach the events.
        this.onCardSelected = onCardSelected;
        this.onCardRemoved = onCardRemoved;
    }

    /// <summary>Whether the slot overlaps or touches a box in world space.</summary>
    public bool HasIntersection(Vector2 min, Vector2 max) => _cardRoot.WorldRect.Overlaps(new(min, max));
}

public sealed class UISimpleCardHolder(string name, float width = UICardView.DefaultWidth)
    : UIBaseCardHolder<UICardModel>(name, width);
