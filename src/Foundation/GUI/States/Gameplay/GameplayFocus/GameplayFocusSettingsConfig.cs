/*
 * Loads the camera's authored settings from a JSON file and offers them through one interface.
 * Load reads the file into private records, checks that the zoom has steps, and wraps each table
 * of a default and its elements in its data type. A fault in these parts therefore stops the load
 * and not the camera later.
 */
using Foundation.Configs;
using Tessaven.Platform.Assets;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

public interface IGameplayFocusSettings
{
    IGameplayFocusStateAllowedTransitionsData MapStateAllowedTransitions { get; }
    IGameFocusStateSettingsData GameFocusSettings { get; }
    IShakeProfileSettingsData ShakeSettings { get; }
    IGeneralMapStateSettingsData GeneralSettings { get; }
}

/// <summary>The authored behaviour of the camera.</summary>
public sealed record GameplayFocusSettingsConfig(
    IGeneralMapStateSettingsData GeneralSettings,
    IGameplayFocusStateAllowedTransitionsData MapStateAllowedTransitions,
    IGameFocusStateSettingsData GameFocusSettings,
    IShakeProfileSettingsData ShakeSettings) : IGameplayFocusSettings
{
    private const string FileName = "camera.json";

    public static GameplayFocusSettingsConfig Load(AssetStore assets)
    {
        var file = AuthoredFile.Read<CameraFile>(Path.Combine(assets.Root, "camera", FileName));
        try
        {
            // The pattern also fails when the general section or its zoom settings are null, and
            // each case gives the same message. The smooth zoom indexes the first and last step
            // when it is built, so it needs at least one.
            return new(
                file.General is { ZoomSettings.Steps.Count: > 0 }
                    ? file.General
                    : throw new ArgumentException("The zoom has no steps."),
                new GameplayFocusStateAllowedTransitionDataConfig(new(file.Transitions?.Default, file.Transitions?.Elements)),
                new GameFocusStateSettingsDataConfig(new(file.Focus?.Default, file.Focus?.Elements)),
                new ShakeProfileSettingsDataConfig(new(file.Shakes?.Default, file.Shakes?.Elements)));
        }
        catch (ArgumentException fault)
        {
            // Adds the file name and keeps the cause. Faults of the reading itself arise before
            // the try and pass unchanged.
            throw new InvalidDataException($"{FileName}: {fault.Message}", fault);
        }
    }

    private sealed record Table<TData, TElement>(TData? Default, List<TElement>? Elements);

    private sealed record CameraFile(
        GeneralMapStateSettings? General,
        Table<GameplayStateTransitionSettings, MapStateTransitionConfigElement>? Transitions,
        Table<GameFocusStateSettings, GameFocusStateConfigElement>? Focus,
        Table<ShakeProfileSettings, ShakeProfileSettingsConfigElement>? Shakes);
}
