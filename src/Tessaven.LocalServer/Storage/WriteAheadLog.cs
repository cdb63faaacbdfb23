using System.Buffers.Binary;

namespace Tessaven.LocalServer.Storage;

/// <summary>
/// Reads the database's write-ahead log as a crash left it. SQLite replays frames up to the first one that fails its
/// checksum and drops the rest without a word, so committed changes behind a damaged frame would be lost unnoticed.
/// </summary>
internal static class WriteAheadLog
{
    private const uint LittleEndianMagic = 0x377f0682;
    private const uint BigEndianMagic = 0x377f0683;
    private const uint FormatVersion = 3007000;
    private const int HeaderLength = 32;
    private const int FrameHeaderLength = 24;

    /// <summary>
    /// True when a commit stands behind a frame that cannot be replayed. A commit cut short by the crash itself has no
    /// commit behind it, and was never acknowledged.
    /// </summary>
    public static bool LosesCommits(string path)
    {
        if (!File.Exists(path))
            return false;
        var log = File.ReadAllBytes(path);
        if (log.Length < HeaderLength)
            return false;

        var header = log.AsSpan(0, HeaderLength);
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(header[8..]);
        var isSound = magic is LittleEndianMagic or BigEndianMagic
            && BinaryPrimitives.ReadUInt32BigEndian(header[4..]) == FormatVersion
            && pageSize is >= 512 and <= 65536 && (pageSize & (pageSize - 1)) == 0;
        var bigEndian = magic == BigEndianMagic;
        var checksum = isSound ? Checksum(default, header[..24], bigEndian) : default;
        if (!isSound || checksum != (Read(header, 24), Read(header, 28)))
            return log.Length >= HeaderLength + FrameHeaderLength;

        var salts = header[16..24];
        var frameLength = FrameHeaderLength + pageSize;
        var frames = (log.Length - HeaderLength) / frameLength;
        var frame = 0;
        for (; frame < frames; frame++)
        {
            var bytes = log.AsSpan(HeaderLength + (frame * frameLength), frameLength);
            if (!bytes[8..16].SequenceEqual(salts))
                break;
            checksum = Checksum(Checksum(checksum, bytes[..8], bigEndian), bytes[FrameHeaderLength..], bigEndian);
            if (checksum != (Read(bytes, 16), Read(bytes, 20)))
                break;
        }

        // Frames of an earlier pass over the file carry other salts.
        for (frame++; frame < frames; frame++)
        {
            var bytes = log.AsSpan(HeaderLength + (frame * frameLength), frameLength);
            if (bytes[8..16].SequenceEqual(salts) && Read(bytes, 4) != 0)
                return true;
        }
        return false;
    }

    private static uint Read(ReadOnlySpan<byte> bytes, int offset) => BinaryPrimitives.ReadUInt32BigEndian(bytes[offset..]);

    private static (uint, uint) Checksum((uint, uint) start, ReadOnlySpan<byte> bytes, bool bigEndian)
    {
        var (first, second) = start;
        for (var offset = 0; offset < bytes.Length; offset += 8)
        {
            var (x, y) = bigEndian
                ? (Read(bytes, offset), Read(bytes, offset + 4))
                : (BinaryPrimitives.ReadUInt32LittleEndian(bytes[offset..]),
                    BinaryPrimitives.ReadUInt32LittleEndian(bytes[(offset + 4)..]));
            first += x + second;
            second += y + first;
        }
        return (first, second);
    }
}
