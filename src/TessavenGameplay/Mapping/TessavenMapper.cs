namespace TessavenGameplay.Mapping;

/// <summary>Converts an object into a new object of the type asked for; a sequence converts element by element.</summary>
public interface IMapper
{
    TTarget Map<TTarget>(object source);
}

/// <summary>
/// The conversions of <see cref="TessavenMappingProfile"/>, chosen by the source's class and the target asked for. Logics
/// and states ask the engine for it as an <see cref="IMapper"/>.
/// </summary>
public interface ITessavenMapper : IMapper, ILogic;

public sealed class TessavenMapper : ITessavenMapper
{
    public TTarget Map<TTarget>(object source) => TessavenMappingProfile.Map<TTarget>(source);
}
