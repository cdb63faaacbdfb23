/*
 * Keeps the haptic steps for each kind of dice event in a table and serves them through a task
 * that is already complete.
 */
using Foundation.Configs;
using Foundation.GUI.Core;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Haptics.Configs;

public sealed record DiceHapticFeedbackConfigElement(DiceHapticType Type, IReadOnlyList<HapticSequenceData> Steps)
    : IConfigElement<DiceHapticType, IReadOnlyList<IHapticSequenceData>>
{
    /// <summary>A new list at each read.</summary>
    public IReadOnlyList<IHapticSequenceData> Data => [.. Steps];
}

public sealed class DiceHapticFeedbackConfig(IReadOnlyCollection<DiceHapticFeedbackConfigElement> elements)
    : ConfigScriptable<DiceHapticType, IReadOnlyList<IHapticSequenceData>, DiceHapticFeedbackConfigElement>([], elements);

public sealed class DiceHapticDataDefault(DiceHapticFeedbackConfig table) : IHapticData<DiceHapticType>
{
    /// <summary>
    /// The lookup runs before the task is made, so an exception from it reaches the caller at the
    /// call and not at the await.
    /// </summary>
    public Task<IReadOnlyList<IHapticSequenceData>> GetHaptics(DiceHapticType hapticType) =>
        Task.FromResult(table.GetData(hapticType)!);
}
