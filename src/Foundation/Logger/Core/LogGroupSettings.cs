/*
 * Pairs a group's hex colour with its switch for the platform log.
 */
namespace Foundation.Logger.Core;

public sealed record LogGroupSettings(string ColorHex, bool IsEnabled);
