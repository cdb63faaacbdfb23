/*
 * Turns lines of note words into a flat list of notes, with frequencies in hertz and with starts
 * and lengths in steps. Parse keeps one running start across all words and lines, so a second line
 * continues the first in time instead of sounding with it. A word that does not fit the pattern
 * ends the parse with a FormatException.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessaven.Platform.Audio.Synthesis;

/// <summary>A note; its start and length are in steps.</summary>
internal readonly record struct Note(double Frequency, double Start, double Length, float Strength);

/// <summary>Reads a line of notes such as "C4 E4:2 . G4+C5:4@0.5".</summary>
internal static partial class Notation
{
    /// <summary>
    /// A letter's index is its distance from C in semitones (D is 2, E 4, F 5, A 9), so the spaces
    /// count.
    /// </summary>
    private const string Semitones = "C D EF G A B";
    private const string Rest = ".";

    public static List<Note> Parse(IEnumerable<string> lines)
    {
        var notes = new List<Note>();
        var start = 0.0;
        foreach (var word in lines.SelectMany(line => line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries)))
        {
            var match = Word().Match(word);
            if (!match.Success)
                throw new FormatException($"\"{word}\" is not a note");

            var (length, strength) = (NumberOrOne(match.Groups["length"]), (float)NumberOrOne(match.Groups["strength"]));
            // The notes of a chord share one start. A rest adds no note but still moves the start
            // on: in "C4 E4:2 . G4" the last note starts at step 4.
            foreach (var pitch in match.Groups["pitches"].Value.Split('+').Where(pitch => pitch != Rest))
                notes.Add(new Note(Frequency(pitch), start, length, strength));
            start += length;
        }

        return notes;
    }

    private static double NumberOrOne(Group group) => group.Success ? double.Parse(group.Value, CultureInfo.InvariantCulture) : 1;

    private static double Frequency(string pitch)
    {
        // Without an accidental this character is the octave digit, which counts as 0.
        var accidental = pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // C5 gives 0 + 0 + 12 - 9 = 3 semitones above A4, about 523 Hz.
        var semitonesFromA4 = Semitones.IndexOf(pitch[0]) + accidental + (pitch[^1] - '4') * 12 - Semitones.IndexOf('A');
        return 440 * Math.Pow(2, semitonesFromA4 / 12.0);
    }

    [GeneratedRegex(@"^(?<pitches>\.|[A-G][#b]?\d(\+[A-G][#b]?\d)*)(:(?<length>[\d.]+))?(@(?<strength>[\d.]+))?$")]
    private static partial Regex Word();
}
