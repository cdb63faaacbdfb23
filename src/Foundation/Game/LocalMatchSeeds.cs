namespace Foundation.Game;

/// <summary>
/// Seeds for the local matches of one game, which a tool sets on its frame loop to play the same matches again. The game
/// itself sets none, so that its own matches seed from the clock.
/// </summary>
public sealed class LocalMatchSeeds(Random random)
{
    public long Next() => random.NextInt64(long.MinValue, long.MaxValue);
}
