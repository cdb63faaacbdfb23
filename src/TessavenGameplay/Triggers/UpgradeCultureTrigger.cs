/*
 * Carries a player's culture upgrade and the culture type it concerns.
 */
namespace TessavenGameplay.Triggers;

public sealed record UpgradeCultureTrigger(Guid PlayerId, TessavenCultureType CultureType) : BaseTrigger;
