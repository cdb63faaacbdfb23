/*
 * Maps an English refusal from the rules to a key in the development card texts through a fixed
 * table, and returns the text found under that key.
 */
using Foundation.Services.Localization;
using Tessaven.Platform.Localization;

namespace Foundation.Services.DevCards;

/// <summary>The rules refuse a card in English; this finds the same words in the player's language.</summary>
internal static class DevCardRefusals
{
    /// <summary>
    /// The whole sentence is matched, case and punctuation included, so three wordings of one
    /// refusal, two of them apart by only a full stop, need entries of their own.
    /// </summary>
    private static readonly Dictionary<string, string> KeyByReason = new()
    {
        ["There are no players that have more victory points than you"] = "refusal_nobody_ahead",
        ["There are no players with more victory points than you"] = "refusal_nobody_ahead",
        ["There are no players with more victory points than you."] = "refusal_nobody_ahead",
        ["No available raid places"] = "refusal_no_raid_places",
        ["No one has any military power; there is nothing to steal"] = "refusal_no_military_to_steal",
        ["You must have at least one military power to use this card"] = "refusal_no_military",
        ["There are no buildings to destroy"] = "refusal_no_buildings",
    };

    /// <summary>
    /// A reason without an entry comes back unchanged, in English.
    /// </summary>
    public static LocalizedText Translate(string reason) =>
        KeyByReason.TryGetValue(reason, out var key) ? LocalizationProvider.GetDevCardString(key) : reason;
}
