namespace TessavenGameplay.Logics.Implementations;

/// <summary>The engine's one generator of chance, drawn from by every rule.</summary>
public class RandomLogic : IRandomLogic
{
    private SplitMix64 _random = null!;

    /// <summary>A generator that a host seeds itself, to replay a match, added to the engine in place of its own.</summary>
    public static RandomLogic FromSeed(long seed) => new() { _random = new SplitMix64(unchecked((ulong)seed)) };

    public virtual Task Initialize(ITessavenLogicProvider logicProvider)
    {
        _random = new SplitMix64(unchecked((ulong)DateTime.Now.Millisecond));
        return Task.CompletedTask;
    }

    public virtual int Next(int max) => Next(0, max);

    public virtual int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        var offset = Math.BigMul(_random.NextBits(), (ulong)((long)max - min), out _);
        return (int)(min + (long)offset);
    }

    public virtual void Shuffle<T>(IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Next(last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
    }

    /// <summary>Unlike <see cref="Random"/> it takes the whole seed and draws the same on every runtime.</summary>
    private sealed class SplitMix64(ulong seed)
    {
        private ulong _position = seed;

        public ulong NextBits()
        {
            unchecked
            {
                var bits = _position += 0x9E3779B97F4A7C15;
                bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
                bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
                return bits ^ (bits >> 31);
            }
        }
    }
}
