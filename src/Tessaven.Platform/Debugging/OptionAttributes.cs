namespace Tessaven.Platform.Debugging;

/// <summary>Puts a number, a switch, an enumeration or a method without arguments on the debug panel.</summary>
/// <param name="sort">The place within the category, lowest first.</param>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class OptionAttribute(string category, int sort, string label) : Attribute
{
    public string Category => category;

    public int Sort => sort;

    public string Label => label;
}

/// <summary>The values that the debug panel lets a tester give a number.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NumberRangeAttribute(int min, int max, int step = 1) : Attribute
{
    public int Min => min;

    public int Max => max;

    public int Step => step;
}
