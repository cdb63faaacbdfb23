using Tessaven.Platform.Drawing;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Models;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

/// <summary>The look and the words of one track.</summary>
public sealed record CultureTrack(TessavenCultureType Type, Color Color)
{
    public const int MaxLevel = CultureProvider.MaxLevel;

    public static IReadOnlyList<CultureTrack> All { get; } =
    [
        new(TessavenCultureType.Science, Color.Parse("#5fb57c")),
        new(TessavenCultureType.Commerce, Color.Parse("#e0a93b")),
        new(TessavenCultureType.Politics, Color.Parse("#5f9be0")),
    ];

    /// <summary>The levels of the three buildings: the track's own, the metropolis, and the metropolis held for good.</summary>
    public static IReadOnlyList<int> BuildingLevels { get; } =
        [GamePlayerModel.CulturePerkLevel, CultureProvider.FirstMetropolisLevel, MaxLevel];

    public Sprite Emblem => $"culture/{Key}";

    public string Key => $"{Type}".ToLowerInvariant();

    public Sprite BuildingPicture(int index) => $"culture/{Key}-{index + 1}";

    public string BuildingHintKey(int index) => index == 0 ? $"culture_{Key}_perk" : $"culture_metropolis_{index}";
}
