/*
 * Lists the log groups; their names serve as lookup keys for group settings.
 */
namespace Foundation.Logger.Core;

public enum LogGroupType
{
    None,
    Common,
    LocalStorage,
    Logic,
    Mediator,
    Repository,
    Save,
    Tweaks,
    StateMachine,
    Server,
    GameController,
    Addressable,
    Authorization,
    MultiplayerHub,
}
