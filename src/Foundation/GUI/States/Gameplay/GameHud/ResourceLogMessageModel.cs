/*
 * Pairs a player's avatar with the resources one log message lists.
 */
using Foundation.GUI.Core.Avatar;
using TessavenGameplay.Models.Resources;

namespace Foundation.GUI.States.Gameplay.GameHud;

public sealed record ResourceLogMessageModel(UIAvatarModel Player, IReadOnlyList<ResourceWithAmountModel> Resources);
