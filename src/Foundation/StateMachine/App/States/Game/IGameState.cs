/*
 * Key under which AppStateMachine registers GameState, and by which the tweak controller
 * recognises a match.
 */
using Foundation.StateMachine.Core;

namespace Foundation.StateMachine.App.States.Game;

public interface IGameState : IState;
