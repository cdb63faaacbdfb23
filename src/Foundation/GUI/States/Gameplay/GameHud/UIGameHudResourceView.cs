using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.Cards;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>One kind of card in a hand with its count; grey while the hand has none.</summary>
public sealed class UIGameHudResourceView : Node
{
    private readonly UICardView _card;
    private readonly CardCounter _counter = new();

    public UIGameHudResourceView(float width = 88) => Add([_card = new UICardView(width), _counter]);

    public int Amount { get; private set; }

    public void Setup(UIGameHudResourceModel model)
    {
        _card.SetFace(model.CardSprite, model.CardCover);
        Pointer.Tooltip = model.Name;
        ResetAmount();
    }

    public void UpdateAmount(int amount)
    {
        Amount = amount;
        _counter.SetCounter(amount);
        _counter.Color = amount > 0 ? Palette.Paper : Palette.Muted;
        _card.SetActive(amount > 0);
    }

    public void ResetAmount() => UpdateAmount(0);

    public void Shake() => UIAnimationProvider.Shake(this);
}
