namespace Foundation.Configs;

public interface IConfigElement<out TType, out TData>
{
    TType Type { get; }

    TData? Data { get; }
}

public record ConfigElement<TType, TData>(TType Type, TData? Data) : IConfigElement<TType, TData>;

/// <summary>A small table of settings by key, with a default for the keys that it lacks.</summary>
public interface IConfig<in TType, out TData, out TElement>
{
    TData? Default { get; }

    IReadOnlyCollection<TElement> Data { get; }

    TData? GetData(TType type);
}

public class Config<TType, TData, TElement>(TData? defaultData, IReadOnlyCollection<TElement>? elements)
    : IConfig<TType, TData, TElement>
    where TElement : IConfigElement<TType, TData>
{
    public TData? Default => defaultData;

    public IReadOnlyCollection<TElement> Data { get; } = elements ?? [];

    public TData? GetData(TType type) =>
        Data.FirstOrDefault(element => EqualityComparer<TType>.Default.Equals(element.Type, type)) is { Data: { } data }
            ? data
            : Default;
}

/// <summary>An authored table, which is checked when it is made: no key may appear twice.</summary>
public class ConfigScriptable<TType, TData, TElement> : Config<TType, TData, TElement>
    where TElement : IConfigElement<TType, TData>
{
    public ConfigScriptable(TData? defaultData, IReadOnlyCollection<TElement>? elements) : base(defaultData, elements)
    {
        if (Data.GroupBy(element => element.Type).FirstOrDefault(same => same.Count() > 1) is { } repeated)
            throw new ArgumentException($"An item with the same key ({repeated.Key}) has already been added.");
    }
}
