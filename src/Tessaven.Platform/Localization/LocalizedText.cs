using Tessaven.Platform.Loop;

namespace Tessaven.Platform.Localization;

/// <summary>
/// A text that is looked up when it is shown, and so follows a change of language; or a literal, shown as it is.
/// </summary>
public readonly struct LocalizedText : IEquatable<LocalizedText>
{
    private readonly string? _key;
    private readonly object?[]? _arguments;

    /// <summary>An entry of a table. The arguments fill {0}, {1} and so on, and may be localized texts themselves.</summary>
    public LocalizedText(string? table, string? key, params object?[] arguments) =>
        (Table, _key, _arguments) = (table, key, arguments);

    public static LocalizedText Empty => default;

    /// <summary>Null for a literal.</summary>
    public string? Table { get; }

    /// <summary>The key in the table, or the literal itself.</summary>
    public string Key => _key ?? "";

    public ReadOnlySpan<object?> Arguments => _arguments;

    public bool IsEmpty => Table is null && Key.Length == 0;

    public static implicit operator LocalizedText(string? literal) => new(null, literal);

    public static bool operator ==(LocalizedText left, LocalizedText right) => left.Equals(right);

    public static bool operator !=(LocalizedText left, LocalizedText right) => !left.Equals(right);

    /// <summary>Puts texts together by a pattern that needs no translation, such as "{0}: {1}".</summary>
    public static LocalizedText Format(string pattern, params object?[] arguments) => new(null, pattern, arguments);

    public bool Equals(LocalizedText other) =>
        Table == other.Table && Key == other.Key && Arguments.SequenceEqual(other.Arguments);

    public override bool Equals(object? obj) => obj is LocalizedText other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Table, Key);

    /// <summary>The text in the running client's language.</summary>
    public override string ToString() =>
        FrameLoop.CurrentOrNull?.Find<Localizer>()?.Resolve(this) ?? (Table is null ? Key : StringTable.Placeholder(Table, Key));
}
