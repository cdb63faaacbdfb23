/*
 * Carries the connection type to the game state upon entry.
 */
using Foundation.Game;
using Foundation.StateMachine.Core;

namespace Foundation.StateMachine.App.States.Game;

public sealed record GameStatePayload(GameConnectionType GameConnectionType) : IPayload;
