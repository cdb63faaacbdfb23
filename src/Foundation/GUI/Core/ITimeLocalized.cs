using Foundation.Services.Localization;
using Tessaven.Platform.Localization;

namespace Foundation.GUI.Core;

/// <summary>A view with a countdown, which is told how the units of time are written.</summary>
public interface ITimeLocalized
{
    void SetupTimeLocalization(LocalizedText day, LocalizedText hour, LocalizedText minute, LocalizedText second);
}

public static class TimeLocalizedExtensions
{
    public static void UseShortTimeUnits(this ITimeLocalized view) => view.SetupTimeLocalization(
        LocalizationProvider.GetGameString(LocalizationKeys.DayPostfixShort),
        LocalizationProvider.GetGameString(LocalizationKeys.HourPostfixShort),
        LocalizationProvider.GetGameString(LocalizationKeys.MinutePostfixShort),
        LocalizationProvider.GetGameString(LocalizationKeys.SecondPostfixShort));
}
