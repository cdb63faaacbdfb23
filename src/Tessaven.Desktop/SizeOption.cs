/*
 * Defines --size, which leaves the reading of text such as 1280x720 to PixelSize.Parse.
 */
using System.CommandLine;
using Tessaven.Platform.Input;

namespace Tessaven.Desktop;

public sealed class SizeOption : Option<PixelSize?>
{
    public SizeOption(string description) : base("--size")
    {
        Description = description;
        HelpName = "WxH";
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            var size = PixelSize.Parse(text);
            // Null also means that no size was given, so the error is what tells bad text from an
            // option left out.
            if (size is null)
                result.AddError(
                    $"'{text}' is not a size such as 1280x720, with sides from {PixelSize.MinSide} to {PixelSize.MaxSide}.");
            return size;
        };
    }
}
