namespace TessavenGameplay.Logics.Interfaces;

/// <summary>The one source of chance in a match. Upper bounds are exclusive.</summary>
public interface IRandomLogic : ILogic
{
    int Next(int max);
    int Next(int min, int max);
    void Shuffle<T>(IList<T> list);
}

public static class RandomLogicExtension
{
    public static T Pick<T>(this IRandomLogic random, IReadOnlyList<T> choices) => choices[random.Next(0, choices.Count)];

    public static int RollDie(this IRandomLogic random) => random.Next(1, DiceThrowModel.DieFaces + 1);
}
