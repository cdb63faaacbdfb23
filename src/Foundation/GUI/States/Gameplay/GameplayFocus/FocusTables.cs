/*
 * Holds the camera's settings in tables: allowed transitions by state, focus profiles by reason,
 * shakes by kind and haptic steps by reason. The first three build on FocusTable, which refuses a
 * null default as it is constructed, and each has a small adapter that offers its lookup through
 * an interface. The haptic table stands apart and passes an empty list as its default. The
 * transition table also checks its keys before its base receives them.
 */
using System.Numerics;
using Foundation.Configs;
using Foundation.GUI.Core;

namespace Foundation.GUI.States.Gameplay.GameplayFocus;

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
public abstract class FocusTable<TKey, TData, TElement>(TData? defaultData, IReadOnlyCollection<TElement>? elements)
    : ConfigScriptable<TKey, TData, TElement>(
        defaultData ?? throw new ArgumentException($"The table of {typeof(TKey).Name} has no default."), elements)
    where TElement : IConfigElement<TKey, TData>
{
    /// <summary>
    /// The mark only silences the compiler and checks nothing at run time, so a null from GetData
    /// would reach the caller as it is. The required default is what the lookup relies on.
    /// </summary>
    public TData this[TKey key] => GetData(key)!;
}

public sealed record MapStateTransitionConfigElement(GameFocusStateType Type, GameplayStateTransitionSettings? Data)
    : ConfigElement<GameFocusStateType, GameplayStateTransitionSettings>(Type, Data);

public sealed class MapStateTransitionConfig(
    GameplayStateTransitionSettings? @default, IReadOnlyCollection<MapStateTransitionConfigElement>? elements)
    : FocusTable<GameFocusStateType, GameplayStateTransitionSettings, MapStateTransitionConfigElement>(
        @default, OnValidate(elements))
{
    // The first faulty element decides the error; a repeated key is the table's own to report.
    private static IReadOnlyCollection<MapStateTransitionConfigElement>? OnValidate(
        IReadOnlyCollection<MapStateTransitionConfigElement>? elements)
    {
        // A null collection counts as having no keys, passes the check and goes on to the base as
        // null.
        var keys = elements?.Select(element => element.Type).ToList() ?? [];
        // Find stops at the first key that combines options or is repeated, and gives zero if
        // there is none, which has no bits and so passes. With keys 1, 2 and 6 it finds 6, whose
        // two bits cause the exception. With 1, 1 and 6 it finds 1, which has a single bit, so the
        // elements go on to the base with their repeat.
        var faulty = keys.Find(key => IsSeveral(key) || keys.Count(other => other == key) > 1);
        return keys.Count > 1 && IsSeveral(faulty)
            ? throw new Exception("Type can have only picked one option!")
            : elements;

        static bool IsSeveral(GameFocusStateType key) => BitOperations.PopCount((uint)key) > 1;
    }
}

public sealed class GameplayFocusStateAllowedTransitionDataConfig(MapStateTransitionConfig config)
    : IGameplayFocusStateAllowedTransitionsData
{
    public GameplayStateTransitionSettings GetAllowedTransitions(GameFocusStateType stateType) => config[stateType];
}

public sealed record GameFocusStateConfigElement(GameAutoFocusType Type, GameFocusStateSettings? Data)
    : ConfigElement<GameAutoFocusType, GameFocusStateSettings>(Type, Data);

public sealed class GameFocusStateConfig(
    GameFocusStateSettings? @default, IReadOnlyCollection<GameFocusStateConfigElement>? elements)
    : FocusTable<GameAutoFocusType, GameFocusStateSettings, GameFocusStateConfigElement>(@default, elements);

public sealed class GameFocusStateSettingsDataConfig(GameFocusStateConfig config) : IGameFocusStateSettingsData
{
    public GameFocusStateSettings GetSettings(GameAutoFocusType type) => config[type];
}

public sealed record ShakeProfileSettingsConfigElement(GameShakeType Type, ShakeProfileSettings? Data)
    : ConfigElement<GameShakeType, ShakeProfileSettings>(Type, Data);

public sealed class ShakeProfileSettingsConfig(
    ShakeProfileSettings? @default, IReadOnlyCollection<ShakeProfileSettingsConfigElement>? elements)
    : FocusTable<GameShakeType, ShakeProfileSettings, ShakeProfileSettingsConfigElement>(@default, elements);

public sealed class ShakeProfileSettingsDataConfig(ShakeProfileSettingsConfig config) : IShakeProfileSettingsData
{
    public ShakeProfileSettings GetShakeProfile(GameShakeType type) => config[type];
}

/// <summary>
/// The steps are copied into a list of the interface type, so the data given to the base does not
/// follow later changes to the list passed in.
/// </summary>
public sealed record MapHapticFeedbackConfigElement(GameAutoFocusType Type, IReadOnlyList<HapticSequenceData> Steps)
    : ConfigElement<GameAutoFocusType, IReadOnlyList<IHapticSequenceData>>(Type, [.. Steps]);

/// <summary>Haptic steps by the reason for a focus. The camera takes its own from the focus profiles.</summary>
public sealed class MapHapticFeedbackConfig(IReadOnlyCollection<MapHapticFeedbackConfigElement>? elements)
    : ConfigScriptable<GameAutoFocusType, IReadOnlyList<IHapticSequenceData>, MapHapticFeedbackConfigElement>([], elements);
