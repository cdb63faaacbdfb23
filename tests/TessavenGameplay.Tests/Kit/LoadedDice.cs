using TessavenGameplay.Logics.Interfaces;

namespace TessavenGameplay.Tests.Kit;

/// <summary>The match's own chance, except for the draws that a test has fixed beforehand.</summary>
public sealed class LoadedDice(IRandomLogic chance) : IRandomLogic
{
    private readonly Queue<int> _fixed = [];

    public void Fix(params int[] draws) => Array.ForEach(draws, _fixed.Enqueue);

    public int Next(int max) => Next(0, max);

    public int Next(int min, int max) => _fixed.TryDequeue(out var draw) ? draw : chance.Next(min, max);

    public void Shuffle<T>(IList<T> list) => chance.Shuffle(list);
}
