using Foundation.StateMachine.Core;

namespace Foundation.StateMachine;

/// <summary>The client's top-level state: starting up, the login screen, the main menu or a match.</summary>
public interface IAppStateMachine : IBaseStateMachine
{
    /// <summary>Asks the player whether to leave the application, and does so on a yes.</summary>
    void Quit();
}
