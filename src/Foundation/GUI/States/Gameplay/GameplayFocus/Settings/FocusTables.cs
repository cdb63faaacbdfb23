/*
 * Answers lookups of camera settings by key: allowed transitions by state, focus settings by event
 * and shake profiles by kind of shake. Each concrete table passes its default and optional
 * elements through FocusTable to the shared config base, and exposes the lookup under its own
 * interface. A missing default throws from the constructor, so the lookups need no null check.
 */
using System.Numerics;
using Foundation.Configs;

namespace Foundation.GUI.States.Gameplay.GameplayFocus.Settings;

public interface IGameplayFocusStateAllowedTransitionsData
{
    GameplayStateTransitionSettings GetAllowedTransitions(GameFocusStateType stateType);
}

public interface IGameFocusStateSettingsData
{
    GameFocusStateSettings GetSettings(GameAutoFocusType type);
}

public interface IShakeProfileSettingsData
{
    ShakeProfileSettings GetShakeProfile(GameShakeType type);
}

/// <summary>A table that has an answer for every key, because its default must be set.</summary>
public abstract class FocusTable<TKey, TData>(TData? defaultData, IReadOnlyCollection<ConfigElement<TKey, TData>>? elements)
    : ConfigScriptable<TKey, TData, ConfigElement<TKey, TData>>(
        defaultData ?? throw new ArgumentException($"The table of {typeof(TKey).Name} has no default."), elements)
{
    /// <summary>
    /// The null is waved through because the constructor has refused a missing default.
    /// </summary>
    protected TData this[TKey key] => GetData(key)!;
}

public sealed class MapStateTransitionConfig(
    GameplayStateTransitionSettings? @default, IReadOnlyCollection<ConfigElement<GameFocusStateType, GameplayStateTransitionSettings>>? elements)
    : FocusTable<GameFocusStateType, GameplayStateTransitionSettings>(@default, Validate(elements)), IGameplayFocusStateAllowedTransitionsData
{
    public GameplayStateTransitionSettings GetAllowedTransitions(GameFocusStateType stateType) => this[stateType];

    /// <summary>
    /// An element's key must be a single state, not a set. Idle | Move is 3, which has two bits and
    /// throws; Zoom is 4, which has one and passes. The check covers tables of two or more elements
    /// and runs while the base constructor's arguments are evaluated, ahead of the check for a
    /// default.
    /// </summary>
    private static IReadOnlyCollection<ConfigElement<GameFocusStateType, TData>>? Validate<TData>(
        IReadOnlyCollection<ConfigElement<GameFocusStateType, TData>>? elements) =>
        elements is { Count: > 1 } && elements.Any(element => BitOperations.PopCount((uint)element.Type) > 1)
            ? throw new ArgumentException("Type can have only picked one option!")
            : elements;
}

/// <summary>
/// Its keys come from a plain enum and not from flags, so they need no check for combinations.
/// </summary>
public sealed class GameFocusStateConfig(
    GameFocusStateSettings? @default, IReadOnlyCollection<ConfigElement<GameAutoFocusType, GameFocusStateSettings>>? elements)
    : FocusTable<GameAutoFocusType, GameFocusStateSettings>(@default, elements), IGameFocusStateSettingsData
{
    public GameFocusStateSettings GetSettings(GameAutoFocusType type) => this[type];
}

public sealed class ShakeProfileSettingsConfig(
    ShakeProfileSettings? @default, IReadOnlyCollection<ConfigElement<GameShakeType, ShakeProfileSettings>>? elements)
    : FocusTable<GameShakeType, ShakeProfileSettings>(@default, elements), IShakeProfileSettingsData
{
    public ShakeProfileSettings GetShakeProfile(GameShakeType type) => this[type];
}
