/*
 * Key that AppStateMachine maps to RegisterState, entered after a failed loading.
 */
using Foundation.StateMachine.Core;

namespace Foundation.StateMachine.App.States;

public interface IRegisterState : IState;
