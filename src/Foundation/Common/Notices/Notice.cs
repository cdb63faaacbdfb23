using Foundation.Services.Localization;
using SharedModule.Enums;
using Tessaven.Platform.Localization;

namespace Foundation.Common.Notices;

/// <summary>Something that the player must be told, and can only acknowledge.</summary>
public sealed record Notice(LocalizedText Title, LocalizedText Message)
{
    public static Notice SaveSetAside { get; } = Error("save_set_aside");
    public static Notice SecretsSetAside { get; } = Error("secrets_set_aside");
    public static Notice PreferencesSetAside { get; } = Error("preferences_set_aside");
    public static Notice ServerDataSetAside { get; } = Error("server_data_set_aside");
    public static Notice ServerChangesLost { get; } = Error("server_changes_lost");
    public static Notice SaveFailed { get; } = Error("save_failed");

    public static Notice LoadingFailed { get; } = Error("loading_failed");
    public static Notice MatchSetupFailed { get; } = Error("match_setup_failed");

    public static Notice OperationFailed(OperationErrorType error) =>
        Error(LocalizationKeys.Errors.GetValueOrDefault(error, LocalizationKeys.UnknownError));

    public static Notice Error(string key, params object?[] arguments) =>
        new(Strings.Errors(LocalizationKeys.ErrorTitle), Strings.Errors(key, arguments));
}
