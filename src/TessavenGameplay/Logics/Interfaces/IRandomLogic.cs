namespace TessavenGameplay.Logics.Interfaces;

/// <summary>The one source of chance in a match. Upper bounds are exclusive.</summary>
public interface IRandomLogic : ILogic
{
    int Next(int max);
    int Next(int min, int max);
    void Shuffle<T>(IList<T> list);

    /// <summary>An id for a new piece, card or corner, drawn from the seed so that a match can be replayed.</summary>
    Guid NewId();
}
