/*
 * Draws the dialog that confirms a saved map and turns its three buttons into events for the
 * mediator, which supplies the map's name through SetupView.
 */
using Foundation.GUI.Core.FullScreenPopup;
using Foundation.Services.Localization;
using Tessaven.Platform.Controls;
using Tessaven.Platform.Scene;

namespace Foundation.GUI.States.MapEditor;

public interface IUIMapSavedPopupView : IUIFullScreenPopupView
{
    event Action? PlayMap;
    event Action? CreateAnother;
    event Action? GoHome;

    void SetupView(string mapName);
}

public sealed class UIMapSavedPopupView : UIFullScreenPopupView, IUIMapSavedPopupView
{
    private readonly Label _mapName = new Label(style: TextStyles.AccentTitle).UserText();

    /// <summary>
    /// Without a subscriber a raise does nothing, which is the case before the mediator has
    /// finished opening and after it starts closing.
    /// </summary>
    public event Action? PlayMap;
    public event Action? CreateAnother;
    public event Action? GoHome;

    public void SetupView(string mapName) => _mapName.Text = mapName;

    public void OnPlayeMap() => PlayMap?.Invoke();

    public void OnCreateAnother() => CreateAnother?.Invoke();

    public void OnGoGome() => GoHome?.Invoke();

    /// <summary>
    /// The dialog's own callback is OnBackButtonPressed from the base class, not one of the three
    /// events.
    /// </summary>
    protected override Node Build() => new Dialog(EditorTexts.Get("saved_title"), OnBackButtonPressed)
    {
        _mapName,
        new Footer
        {
            new Button("GoHome", LocalizationProvider.GetMainMenuString("go_home"), OnGoGome, icon: "icons/home"),
            new Button("CreateAnother", EditorTexts.Get("create_another"), OnCreateAnother, icon: "icons/plus"),
            new Spacer(),
            new Button("PlayMap", EditorTexts.Get("play"), OnPlayeMap, ButtonStyles.Primary, "icons/play"),
        },
    }.WithEmblem("icons/check");
}
