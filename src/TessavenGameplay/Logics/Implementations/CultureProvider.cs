namespace TessavenGameplay.Logics.Implementations;

/// <summary>The landmarks of a culture track.</summary>
public static class CultureProvider
{
    public const int MaxLevel = 6;
    public const int FirstBuildingLevel = GamePlayerModel.CulturePerkLevel;
    public const int FirstMetropolisLevel = 4;
}
