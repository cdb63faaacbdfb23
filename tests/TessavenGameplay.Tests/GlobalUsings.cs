global using SharedModule.DTOs.Tessaven;
global using SharedModule.Enums;
global using SharedModule.Multiplayer.Events;
global using TessavenGameplay.Extensions.MapBuilder;
global using TessavenGameplay.Mapping;
global using TessavenGameplay.Models;
global using TessavenGameplay.Models.Map;
global using TessavenGameplay.Tests.Kit;
