/*
 * Holds the price settings of the culture tracks and of military power, and finds the commodity
 * for a track.
 */
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Domain.GameConfig;

public sealed record CultureConfig(TessavenCultureType CultureType, Guid UpgradeResource);

/// <summary>The commodity that pays for each culture track, and the price of military power.</summary>
public sealed record CultureConfigScriptable(
    Guid ScienceUpgradeResource,
    Guid CommerceUpgradeResource,
    Guid PoliticsUpgradeResource,
    IReadOnlyList<ResourceConfigWithAmount> MilitaryUpgradeResources)
{
    /// <summary>
    /// Military resources are a separate list and not reachable here. A culture type without an arm
    /// throws, so a new track needs one.
    /// </summary>
    public Guid GetUpgradeResource(TessavenCultureType type) => type switch
    {
        TessavenCultureType.Science => ScienceUpgradeResource,
        TessavenCultureType.Commerce => CommerceUpgradeResource,
        TessavenCultureType.Politics => PoliticsUpgradeResource,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
