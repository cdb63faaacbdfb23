/*
 * Builds whole-number command-line options that fall back to a usual value and refuse numbers
 * outside an inclusive range.
 */
using System.CommandLine;

namespace Tessaven.Tools;

internal static class NumberOption
{
    public static Option<int> Create(string name, string description, int usual, int least, int most)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(result =>
        {
            // Text that is no int passes here and is left to the option's own conversion.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var value) && (value < least || value > most))
                result.AddError($"{name} must be from {least} to {most}.");
        });
        return option;
    }
}
