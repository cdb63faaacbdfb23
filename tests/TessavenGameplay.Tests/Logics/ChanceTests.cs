/*
 * Checks that the random source is even, repeatable from its seed and sensitive to the whole seed,
 * and that a match seeds it from the clock.
 */
using TessavenGameplay.Logics;
using TessavenGameplay.Logics.Implementations;
using TessavenGameplay.Logics.Interfaces;

namespace TessavenGameplay.Tests.Logics;

public sealed class ChanceTests
{
    [Fact]
    public async Task Chance_is_even_repeats_with_the_seed_and_uses_all_its_bits()
    {
        static async Task<List<int>> Draws(long seed)
        {
            var random = await Chance(seed);
            return [.. Enumerable.Range(0, 6000).Select(_ => random.Next(1, 7))];
        }

        var draws = await Draws(7);

        Assert.Equal(draws, await Draws(7));
        // The two seeds differ only in bit 40, so equal draws would mean that the upper half of
        // the seed was dropped.
        Assert.NotEqual(draws, await Draws(7 + (1L << 40)));
        Assert.Equal([1, 2, 3, 4, 5, 6], draws.Distinct().Order());
        // Of 6000 draws each face should get about 1000, and a tenth either way is allowed. The
        // seed is fixed, so the result doesn't vary between runs.
        Assert.All(draws.CountBy(face => face), face => Assert.InRange(face.Value, 900, 1100));
    }

    [Fact]
    public async Task A_shuffle_reaches_every_order_and_bad_bounds_are_an_error()
    {
        var random = await Chance(seed: 1);
        var orders = new HashSet<string>();
        for (var round = 0; round < 100; round++)
        {
            List<char> cards = ['a', 'b', 'c'];
            random.Shuffle(cards);
            orders.Add(string.Concat(cards));
        }

        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Order());
        Assert.Equal(0, random.Next(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1));
    }

    [Fact]
    public async Task A_match_is_seeded_with_the_millisecond_of_the_clock()
    {
        var draws = Draws(await new TessavenLogicManager().GetLogic<IRandomLogic>());

        // The manager doesn't reveal its seed, so its first four draws are compared with those of
        // all thousand possible milliseconds.
        Assert.Contains(Enumerable.Range(0, 1000), ms => Draws(RandomLogic.FromSeed(ms)).SequenceEqual(draws));
    }

    private static int[] Draws(IRandomLogic random) => [.. Enumerable.Range(0, 4).Select(_ => random.Next(int.MaxValue))];

    private static Task<IRandomLogic> Chance(long seed) => Task.FromResult<IRandomLogic>(RandomLogic.FromSeed(seed));
}
