using Foundation.GUI.Core;

namespace Foundation.GUI.States.Gameplay.GameScreen;

/// <summary>The board screen. It shows and hides the HUD along with itself.</summary>
public interface IUIGameScreenMediator : IUIMediator;
