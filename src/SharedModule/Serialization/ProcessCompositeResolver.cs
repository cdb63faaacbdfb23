using MessagePack;
using MessagePack.Formatters;

namespace SharedModule.Serialization;

/// <summary>
/// The one composite resolver of the process. It takes its chain before anything is encoded or decoded through it and
/// keeps that chain, and the first resolver of the chain that offers a formatter for a type serves that type.
/// </summary>
public sealed class ProcessCompositeResolver : IFormatterResolver
{
    public static readonly ProcessCompositeResolver Instance = new();

    private static readonly Lock Gate = new();
    private static IFormatterResolver[] _chain = [];
    private static bool _isInUse;

    private ProcessCompositeResolver()
    {
    }

    /// <exception cref="InvalidOperationException">The composite has served a type already.</exception>
    public static void Register(params IFormatterResolver[] chain)
    {
        lock (Gate)
        {
            if (_isInUse)
                throw new InvalidOperationException("Register must call on startup(before use GetFormatter<T>).");
            _chain = chain;
        }
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = Find();

        private static IMessagePackFormatter<T>? Find()
        {
            IFormatterResolver[] chain;
            lock (Gate)
            {
                _isInUse = true;
                chain = _chain;
            }

            foreach (var resolver in chain)
                if (resolver.GetFormatter<T>() is { } formatter)
                    return formatter;
            return null;
        }
    }
}
