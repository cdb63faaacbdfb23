namespace Foundation.Game;

/// <summary>
/// Where local matches get their seeds, apart from the chance of sounds and animations so that those cannot change a match.
/// </summary>
public sealed class MatchChance(Random random)
{
    public long NextSeed() => random.NextInt64(long.MinValue, long.MaxValue);

    public Guid NextPlayerId()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes);
    }
}
