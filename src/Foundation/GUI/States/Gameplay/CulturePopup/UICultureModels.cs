using Foundation.GUI.Core.Avatar;
using Tessaven.Platform.Drawing;
using TessavenGameplay.Models;
using TessavenGameplay.Models.Resources;
using TessavenGameplay.SharedModule.Enums;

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
public sealed record UICultureMetropolisModel(TessavenCultureType CultureType, Sprite Sprite, int CultureLevel, Guid PlayerId)
{
    /// <summary>The holder's portrait, which the popup fills in from the players it shows.</summary>
    public UICulturePlayerAvatarModel? PlayerModel { get; set; }
}

/// <summary>What the next level of a track asks of the player, and whether they can have it now.</summary>
public sealed class UICultureUpgradePredictionModel
{
    public TessavenCultureType CultureType { get; set; }
    public bool CanUpgrade { get; set; }
    public bool CanTrade { get; set; }
    public bool IsMaximumLevel { get; set; }
    public int UpgradeResourcesAmount { get; set; }
    public List<ResourceWithAmountModel> RequiredResources { get; set; } = [];
}
