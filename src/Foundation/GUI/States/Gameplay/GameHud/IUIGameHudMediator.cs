using Foundation.GUI.Core;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The heads-up display, which the board screen shows for as long as it is shown itself.</summary>
public interface IUIGameHudMediator : IUIMediator;
