global using Microsoft.Extensions.Logging;
global using SharedModule.DTOs.Tessaven;
global using SharedModule.Enums;
global using SharedModule.Multiplayer.Events;
global using SharedModule.Multiplayer.Operations;
