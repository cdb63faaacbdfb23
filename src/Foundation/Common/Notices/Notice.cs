using Foundation.Services.Localization;
using SharedModule.Enums;
using Tessaven.Platform.Localization;

namespace Foundation.Common.Notices;

/// <summary>Something that the player must be told, and can only acknowledge.</summary>
public sealed record Notice(LocalizedText Title, LocalizedText Message)
{
    public static Notice SaveSetAside => Error("save_set_aside");
    public static Notice SecretsSetAside => Error("secrets_set_aside");
    public static Notice PreferencesSetAside => Error("preferences_set_aside");
    public static Notice ServerDataSetAside => Error("server_data_set_aside");
    public static Notice ServerChangesLost => Error("server_changes_lost");
    public static Notice SaveFailed => Error("save_failed");

    public static Notice LoadingFailed => Error("loading_failed");
    public static Notice MatchSetupFailed => Error("match_setup_failed");

    public static Notice OperationFailed(OperationErrorType error) =>
        Error(LocalizationKeys.Errors.GetValueOrDefault(error, LocalizationKeys.UnknownError));

    // A notice can be posted while the game starts, before its texts are loaded, so these are looked up when shown.
    public static Notice Error(string key, params object?[] arguments) =>
        new(ErrorsText(LocalizationKeys.ErrorTitle), ErrorsText(key, arguments));

    private static LocalizedText ErrorsText(string key, params object?[] arguments) =>
        new(nameof(StringTableType.Errors), key, arguments);
}
