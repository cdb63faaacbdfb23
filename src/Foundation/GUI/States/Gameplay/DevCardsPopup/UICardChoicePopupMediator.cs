/*
 * Passes the question on to the view and, once an option is confirmed, closes the popup and gives
 * the chosen id to the model's callback.
 */
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.Gameplay.DevCardsPopup;

/// <summary>Its payload is a <see cref="UICardChoiceModel"/>. Closing it without a choice calls nothing back.</summary>
public interface IUICardChoicePopupMediator : IUIFullScreenPopupMediator;

public sealed class UICardChoicePopupMediator : UIFullScreenPopupMediator<IUICardChoicePopupView>, IUICardChoicePopupMediator
{
    private UICardChoiceModel? _model;

    protected override void Initialize()
    {
        base.Initialize();
        View.Chosen += OnChosen;
    }

    protected override void SetupData(object?[] payload) => View.Setup(_model = (UICardChoiceModel)payload[0]!);

    private void OnChosen(Guid id)
    {
        PlayConfirmSound();
        // Hiding is requested before the callback runs, so a callback that shows this popup again
        // isn't undone by it.
        ViewManager.HideView<IUICardChoicePopupMediator>();
        _model?.OnChosen(id);
    }
}
