using Foundation.Configs;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.GameCompletedPopup.Utils;

public sealed record PodiumCrownConfigElement(int Type, Sprite? Data) : ConfigElement<int, Sprite>(Type, Data);

/// <summary>
/// The crowns by the number of places behind the first, since servers differ in what they call the first place.
/// </summary>
public sealed class PodiumCrownConfigData() : ConfigScriptable<int, Sprite, PodiumCrownConfigElement>(
    defaultData: null, [new(0, "hud/crown-gold"), new(1, "hud/crown-silver"), new(2, "hud/crown-bronze")]);
