using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameHud;

/// <summary>The pictures of a resource or commodity.</summary>
public sealed record UIGameHudResourceModel(Guid Id, Sprite Sprite, Sprite CardSprite, Sprite CardCover);
