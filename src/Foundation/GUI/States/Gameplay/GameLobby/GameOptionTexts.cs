/*
 * Maps option values to localized text, looked up among the main menu strings or written as
 * culture-invariant numbers. An enum value without a defined member falls back to its number, so
 * an unfamiliar value still shows something.
 */
using System.Globalization;
using Foundation.Services.Localization;
using Tessaven.Platform.Localization;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.GUI.States.Gameplay.GameLobby;

/// <summary>How the values of a game's options are worded, wherever they are shown.</summary>
public static class GameOptionTexts
{
    public static LocalizedText Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static LocalizedText Switch(bool isOn) =>
        LocalizationProvider.GetMainMenuString(isOn ? LocalizationKeys.On : LocalizationKeys.Off);

    public static LocalizedText TurnTime(TimePerTurn time) =>
        Enum.IsDefined(time) ? LocalizationProvider.GetMainMenuString($"{LocalizationKeys.TimePerTurnPrefix}{time}") : Number((long)time);

    /// <summary>
    /// Off and Always are looked up by member name, other defined members by number: one with value
    /// 5 would use 5 followed by the ImmunityVP text as its key.
    /// </summary>
    public static LocalizedText Immunity(ImmunityType immunity) => immunity switch
    {
        ImmunityType.Off or ImmunityType.Always =>
            LocalizationProvider.GetMainMenuString($"{LocalizationKeys.ImmunityPrefix}{immunity}"),
        _ when Enum.IsDefined(immunity) =>
            LocalizationProvider.GetMainMenuString($"{(int)immunity}{LocalizationKeys.ImmunityVP}"),
        _ => Number((long)immunity),
    };
}
