/*
 * Defines --drawing, which takes the names of WindowDrawing in any letter case and lists them in
 * lower case in its help and its error.
 */
using System.CommandLine;
using Tessaven.Platform.Sdl;

namespace Tessaven.Desktop;

public sealed class DrawingOption : Option<WindowDrawing>
{
    private static readonly string[] Names = [.. Enum.GetNames<WindowDrawing>().Select(name => name.ToLowerInvariant())];

    public DrawingOption(string description) : base("--drawing")
    {
        Description = description;
        HelpName = string.Join('|', Names);
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            // Checked before parsing, because Enum.Parse would also accept numbers and lists with
            // commas.
            if (Names.Contains(text.ToLowerInvariant()))
                return Enum.Parse<WindowDrawing>(text, ignoreCase: true);

            result.AddError($"'{text}' is not a way of drawing: choose one of {string.Join(", ", Names)}.");
            return default;
        };
    }
}
