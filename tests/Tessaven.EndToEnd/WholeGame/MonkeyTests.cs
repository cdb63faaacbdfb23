using Tessaven.Tools.Monkeys;

namespace Tessaven.EndToEnd.WholeGame;

public sealed class MonkeyTests
{
    public static TheoryData<int> SeedOfEachPlayground => [.. Enumerable.Range(0, Enum.GetValues<Playground>().Length)];

    [Theory]
    [MemberData(nameof(SeedOfEachPlayground))]
    public async Task Random_input_breaks_nothing(int seed)
    {
        if (await new Romp(seed, inputs: 120).Play() is { } fault)
            Assert.Fail(fault);
    }
}
