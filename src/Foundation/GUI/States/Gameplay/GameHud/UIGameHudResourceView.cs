/*
 * Pairs an icon with a card count; Setup sets the picture and returns the count to zero, after
 * which UpdateAmount takes the whole new amount, not a difference.
 */
using Foundation.GUI.Core.Animation;
using Foundation.GUI.Core.Cards;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>One kind of card in a hand: its icon and the count.</summary>
public sealed class UIGameHudResourceView : Node
{
    private readonly Image _icon;
    private readonly CardCounter _counter = new();

    public UIGameHudResourceView(float width = 88)
    {
        Size = new(width, width);
        // The icon has no sprite until Setup supplies a model.
        Add([_icon = new Image(null, width) { Name = "Icon" }, _counter]);
    }

    public void Setup(UIGameHudResourceModel model)
    {
        _icon.Sprite = model.Sprite;
        ResetAmount();
    }

    public void UpdateAmount(int amount) => _counter.SetCounter(amount);

    public void ResetAmount() => UpdateAmount(0);

    public void Shake() => UIAnimationProvider.Shake(this);
}
