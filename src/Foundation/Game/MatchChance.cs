namespace Foundation.Game;

/// <summary>
/// Where local matches get the ids of their computer players, apart from the chance of sounds and animations.
/// </summary>
public sealed class MatchChance(Random random)
{
    public Guid NextPlayerId()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes);
    }
}
