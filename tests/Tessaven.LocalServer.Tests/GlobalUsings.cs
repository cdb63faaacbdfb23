global using SharedModule.Commands;
global using SharedModule.DTOs.Tessaven;
global using SharedModule.Enums;
global using SharedModule.Multiplayer.Events;
global using SharedModule.Multiplayer.Operations;
global using Tessaven.LocalServer.Tests.Kit;
global using Game = SharedModule.Multiplayer.HubContracts.Game.Operations;
global using Lobby = SharedModule.Multiplayer.HubContracts.Lobby.Operations;
