using System.Collections.Concurrent;
using TessavenGameplay.Mapping;

namespace Foundation.Mapper;

/// <summary>
/// The application's one object mapper, made of its profiles: the first profile, in the order they were added, that knows
/// how to turn the source's class into the target asked for does it.
/// </summary>
public sealed class ApplicationMapper : IMapper
{
    private readonly List<Func<object, Type, object>> _profiles = [];
    private readonly ConcurrentDictionary<(Type Source, Type Target), Func<object, Type, object>> _profileFor = [];

    public ApplicationMapper AddProfile(Func<object, Type, object> profile)
    {
        _profiles.Add(profile);
        return this;
    }

    public TTarget Map<TTarget>(object source)
    {
        var conversion = (source.GetType(), typeof(TTarget));
        if (_profileFor.TryGetValue(conversion, out var known))
            return (TTarget)known(source, typeof(TTarget));

        foreach (var profile in _profiles)
        {
            try
            {
                var target = (TTarget)profile(source, typeof(TTarget));
                _profileFor[conversion] = profile;
                return target;
            }
            catch (ArgumentException unknown) when (unknown is not ArgumentNullException && unknown.ParamName == nameof(source))
            {
                // This profile has no such conversion; the next may.
            }
        }

        throw new ArgumentException($"No profile maps {source.GetType()} to {typeof(TTarget)}.", nameof(source));
    }
}
