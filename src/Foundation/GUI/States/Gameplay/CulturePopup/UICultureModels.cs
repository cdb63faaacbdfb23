using Foundation.GUI.Core.Avatar;
using Foundation.GUI.Core.Cards;
using SharedModule.Enums;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Models;

namespace Foundation.GUI.States.Gameplay.CulturePopup;

/// <summary>A player with the levels that they had when the model was made.</summary>
public sealed class UICulturePlayerAvatarModel(GamePlayerModel player) : UIGamePlayerAvatarModel(player)
{
    public int ScienceLevel { get; } = player.CultureScience;
    public int CommerceLevel { get; } = player.CultureCommerce;
    public int PoliticsLevel { get; } = player.CulturePolitics;

    public new int GetCultureLevel(TessavenCultureType type) => type switch
    {
        TessavenCultureType.Science => ScienceLevel,
        TessavenCultureType.Commerce => CommerceLevel,
        TessavenCultureType.Politics => PoliticsLevel,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}

/// <param name="CultureLevel">The holder's level on the track.</param>
public sealed record UICultureMetropolisModel(TessavenCultureType CultureType, Sprite Sprite, int CultureLevel, Guid PlayerId);

public sealed record UICultureUpgradePredictionModel(TessavenCultureType CultureType, UICardModelWithAmount Price)
{
    public bool CanUpgrade { get; init; }
    public bool CanTrade { get; init; }
    public bool IsMaximumLevel { get; init; }

    /// <summary>The next level calls for a city that the player does not have.</summary>
    public bool NeedsCity { get; init; }

    public int UpgradeResourcesAmount => Price.Amount;

    public List<ResourceWithAmountModel> RequiredResources => [new(Price.Id, Price.Amount)];
}
