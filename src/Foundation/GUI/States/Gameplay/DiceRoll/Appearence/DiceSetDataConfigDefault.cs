/*
 * Reads the default dice set from a JSON file and offers it as the looks of three dice plus the
 * sounds and haptics of the set. Read first loads the file into the private Authored records, then
 * turns their keys into sprites, clips and materials. A die that can't be dressed stops the
 * reading with an exception.
 */
using Foundation.Configs;
using Foundation.GUI.Core;
using Foundation.GUI.States.Gameplay.DiceRoll.Effects;
using Foundation.GUI.States.Gameplay.DiceRoll.Haptics;
using Foundation.GUI.States.Gameplay.DiceRoll.Haptics.Configs;
using Foundation.GUI.States.Gameplay.DiceRoll.Sounds;
using Foundation.GUI.States.Gameplay.DiceRoll.Sounds.Configs;
using Newtonsoft.Json;
using Tessaven.Platform;
using Tessaven.Platform.Dice;
using Tessaven.Platform.Drawing;

namespace Foundation.GUI.States.Gameplay.DiceRoll.Appearence;

public interface IDiceSetData
{
    IDiceData WhiteDice { get; }

    IDiceData RedDice { get; }

    IDiceData EventDice { get; }

    /// <summary>
    /// Sounds of the set as a whole; each die's IDiceData has a table of its own besides.
    /// </summary>
    ISoundData<DiceSoundType> Sounds { get; }

    IHapticData<DiceHapticType> Haptics { get; }
}

public static class DiceSetDataExtensions
{
    /// <summary>The looks of the dice in the order in which a throw lists them: white, red, then the event die.</summary>
    public static IReadOnlyList<IDiceData> InDieOrder(this IDiceSetData set) => [set.WhiteDice, set.RedDice, set.EventDice];
}

public sealed record DiceSetDataConfigDefault(
    DiceVisualDataDefault WhiteDice,
    DiceVisualDataDefault RedDice,
    DiceVisualDataDefault EventDice,
    DiceSoundConfigData SoundTable,
    DiceHapticFeedbackConfig HapticTable) : IDiceSetData
{
    /// <summary>
    /// The record keeps the concrete types, so the interface needs explicit members: a property of
    /// a narrower type doesn't implement it by itself.
    /// </summary>
    IDiceData IDiceSetData.WhiteDice => WhiteDice;

    IDiceData IDiceSetData.RedDice => RedDice;

    IDiceData IDiceSetData.EventDice => EventDice;

    private const string FileName = "dice/default.json";
    private const int FacesOfADie = 6;

    /// <summary>
    /// Built from the table at the first read, then the same object is returned.
    /// </summary>
    public ISoundData<DiceSoundType> Sounds => field ??= new DiceSoundDataDefault(SoundTable);

    public IHapticData<DiceHapticType> Haptics => field ??= new DiceHapticDataDefault(HapticTable);

    public static DiceSetDataConfigDefault Read(PlatformServices platform)
    {
        var set = AuthoredFile.Read<AuthoredSet>(Path.Join(platform.Assets.Root, FileName));
        return new(
            Die(set.WhiteDice, nameof(set.WhiteDice)),
            Die(set.RedDice, nameof(set.RedDice)),
            Die(set.EventDice, nameof(set.EventDice)),
            Clips(set.Sounds),
            new([.. set.Haptics.Select(pulses => new DiceHapticFeedbackConfigElement(pulses.Key, pulses.Value))]));

        DiceVisualDataDefault Die(AuthoredDie die, string member) =>
            new(die.DisappearEffect, die.FinishRollEffect, Clips(die.Sounds), new DiceFaceDataDefault(MaterialOf(die, member)));

        // A die without sounds in the file gets an empty table.
        DiceSoundConfigData Clips(Dictionary<DiceSoundType, string>? keys) =>
            new([.. (keys ?? []).Select(sound => new DiceSoundConfigElement(sound.Key, platform.Sounds.Find(sound.Value)))]);
    }

    /// <summary>
    /// Demands a readable colour and exactly six faces, whose order is kept. With five faces under
    /// RedDice it throws "dice/default.json: RedDice needs a colour as its Body, and 6 Faces."
    /// </summary>
    private static DieMaterial MaterialOf(AuthoredDie die, string member) =>
        Color.TryParse(die.Body, out var body) && die.Faces.Count == FacesOfADie
            ? new(body, die.Faces.ConvertAll(key => new Sprite(key)))
            : throw new InvalidDataException($"{FileName}: {member} needs a colour as its Body, and {FacesOfADie} Faces.");

    /// <summary>
    /// Every member must be present and not null, which is why Read uses them without checks.
    /// </summary>
    [JsonObject(ItemRequired = Required.Always)]
    private sealed record AuthoredSet(
        AuthoredDie WhiteDice,
        AuthoredDie RedDice,
        AuthoredDie EventDice,
        Dictionary<DiceSoundType, string> Sounds,
        Dictionary<DiceHapticType, List<HapticSequenceData>> Haptics);

    /// <summary>
    /// Faces alone is marked as required, because MaterialOf reads its count. The attribute needs
    /// the property target, as it would otherwise go to the constructor's parameter.
    /// </summary>
    private sealed record AuthoredDie(
        DiceDisappearEffectType DisappearEffect,
        DiceFinishRollEffectType FinishRollEffect,
        string Body,
        [property: JsonRequired] List<string> Faces,
        Dictionary<DiceSoundType, string>? Sounds);
}
