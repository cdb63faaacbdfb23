namespace TessavenGameplay.Mapping;

/// <summary>
/// The conversions of <see cref="TessavenMappingProfile"/>, chosen by the source's class and the target asked for.
/// </summary>
public interface ITessavenMapper : ILogic
{
    TTarget Map<TTarget>(object source);

    List<TTarget> MapAll<TTarget>(IEnumerable<object> sources);
}

public sealed class TessavenMapper : ITessavenMapper
{
    public TTarget Map<TTarget>(object source) => TessavenMappingProfile.Map<TTarget>(source);

    public List<TTarget> MapAll<TTarget>(IEnumerable<object> sources) => [.. sources.Select(Map<TTarget>)];
}
