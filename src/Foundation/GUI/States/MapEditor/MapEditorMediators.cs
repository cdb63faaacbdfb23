using Foundation.GUI.Core;
using Foundation.GUI.Core.FullScreenPopup;

namespace Foundation.GUI.States.MapEditor;

/// <summary>Opens on an empty grid, or on the map that is its payload. Leaving it leads to the main menu.</summary>
public interface IUIMapEditorMediator : IUIMediator;

/// <summary>Its payload is the details of the map that the server has stored.</summary>
public interface IUIMapSavedPopupMediator : IUIFullScreenPopupMediator;
