/*
 * Gathers in one place the keys by which texts are looked up, which have to match the entries of
 * the string tables letter for letter. Errors is built once, when the class is first used, from
 * the values of OperationErrorType, so a new kind of error gets its key without a change here but
 * still needs a text in the table.
 */
using SharedModule.Enums;

namespace Foundation.Services.Localization;

/// <summary>The keys that several screens share.</summary>
public static class LocalizationKeys
{
    public const string ConfirmButton = "confirm_button";
    public const string CancelButton = "cancel_button";
    /// <summary>
    /// Only the beginning of a key, as with the other values that end in an underscore: the caller
    /// appends the rest.
    /// </summary>
    public const string TimePerTurnPrefix = "turn_time_";
    public const string ImmunityPrefix = "immunity_";
    /// <summary>
    /// A complete key, although it begins with the text of ImmunityPrefix.
    /// </summary>
    public const string ImmunityVP = "immunity_VP";
    public const string On = "on";
    public const string Off = "off";
    public const string RankedGame = "ranked";
    public const string CasualGame = "casual";
    public const string MyGamesPageTitle = "my_games_title";
    public const string BuildConfirmPrefix = "build_confirm_";
    public const string HeatMapInfoPrefix = "heat_map_info_";
    public const string BuildingNoSpacePrefix = "building_no_space_";
    public const string DayPostfixShort = "day_postfix_short";
    public const string HourPostfixShort = "hour_postfix_short";
    public const string MinutePostfixShort = "minute_postrfix_short";
    public const string SecondPostfixShort = "second_postfix_short";
    public const string EndTurn = "end_turn";
    public const string OpponentsTurn = "opponents_turn";
    public const string Home = "home";
    public const string ErrorTitle = "error_title";
    public const string UnknownError = "Failure";
    public const string Ok = "ok";
    public const string WrongEmail = "check_email";

    /// <summary>The key in the errors table of each kind of failed operation, which is the kind's name.</summary>
    public static IReadOnlyDictionary<OperationErrorType, string> Errors { get; } =
        Enum.GetValues<OperationErrorType>().ToDictionary(error => error, error => error.ToString());
}
