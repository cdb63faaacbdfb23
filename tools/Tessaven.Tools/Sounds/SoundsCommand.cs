/*
 * Adds a console command that renders each clip of the sound library once, then uses the same
 * samples for a 16-bit PCM WAV file and for the printed loudness and peak. The header is written
 * by hand, field by field, so the order of the writes is the file format.
 */
using System.CommandLine;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Audio;
using Tessaven.Platform.Audio.Synthesis;

namespace Tessaven.Tools.Sounds;

internal static class SoundsCommand
{
    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder for the WAV files.", Required = true };
        var command = new Command("sounds", "Render every sound recipe to a WAV file and print its level.") { output };
        command.SetAction(result => Run(result.GetRequiredValue(output)));
        return command;
    }

    private static void Run(DirectoryInfo output)
    {
        // Does nothing when the folder already exists; files of the same name in it are
        // overwritten.
        output.Create();
        foreach (var clip in new SoundLibrary(new AssetStore()).Clips)
        {
            var samples = clip.Render();
            WriteWave(Path.Combine(output.FullName, $"{clip.Name}.wav"), samples);
            Console.WriteLine(
                $"{clip.Name,-36}{clip.Length,6:F2} s{Meter.Loudness(samples),7:F1} dB   peak {Meter.Peak(samples):F2}");
        }
    }

    private static void WriteWave(string path, float[] samples)
    {
        // The 36 bytes are "WAVE" (4), the format chunk (8 + 16) and the data chunk's header (8).
        const int headerBytesAfterSize = 36, formatBytes = 16;
        // The short type matters: BinaryWriter picks the field width from the argument's type, and
        // these fields take two bytes.
        const short pcm = 1, bytesPerFrame = AudioClip.Channels * sizeof(short);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(headerBytesAfterSize + samples.Length * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(formatBytes);
        writer.Write(pcm);
        writer.Write((short)AudioClip.Channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * bytesPerFrame);
        writer.Write(bytesPerFrame);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(samples.Length * sizeof(short));
        // Samples must lie within -1 to 1, as nothing clips them here; 0.5 becomes 16383, the
        // fraction being cut off.
        foreach (var sample in samples)
            writer.Write((short)(sample * short.MaxValue));
    }
}
