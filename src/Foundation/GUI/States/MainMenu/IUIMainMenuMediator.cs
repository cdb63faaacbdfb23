/*
 * Gives the main menu's mediator its own type, adding no members to IUIMediator.
 */
using Foundation.GUI.Core;

namespace Foundation.GUI.States.MainMenu;

public interface IUIMainMenuMediator : IUIMediator;
