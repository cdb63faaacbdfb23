/*
 * Checks how the --drawing argument becomes a WindowDrawing, and what each value then says about
 * OpenGL and about redrawing only damage. The first two tests go through Parse, which runs the
 * game's own command with a handler that merely keeps the options. The last test puts the
 * questions to the enum's extension methods directly, with and without a graphics card.
 */
using Tessaven.Desktop;
using Tessaven.Platform.Sdl;

namespace Tessaven.EndToEnd.Window;

public sealed class DrawingChoiceTests
{
    [Theory]
    [InlineData(new string[0], WindowDrawing.Fastest)]
    [InlineData(new[] { "--drawing", "gl" }, WindowDrawing.Gl)]
    [InlineData(new[] { "--drawing", "Raster" }, WindowDrawing.Raster)]
    [InlineData(new[] { "--drawing=whole" }, WindowDrawing.Whole)]
    public void The_command_line_chooses_what_draws_the_window(string[] arguments, WindowDrawing expected)
    {
        var parsed = Parse(arguments);

        Assert.Empty(parsed.Errors);
        Assert.Equal(expected, parsed.Options!.Drawing);
    }

    /// <summary>
    /// "2" is among the refused values because .NET's enum parsing also accepts numbers: only the
    /// names may count. The message must repeat the value as typed, even when it is empty.
    /// </summary>
    [Theory]
    [InlineData("fast")]
    [InlineData("2")]
    [InlineData("")]
    public void A_way_of_drawing_that_the_game_does_not_know_is_refused_by_name(string value)
    {
        var parsed = Parse(["--drawing", value]);

        Assert.Null(parsed.Options);
        Assert.Contains(
            $"'{value}' is not a way of drawing: choose one of fastest, gl, raster, whole.", parsed.Errors);
    }

    // Without a graphics card OpenGL would only shade on the processor, so the fastest choice does not load it.
    [Theory]
    [InlineData(WindowDrawing.Fastest, true, true, false, true)]
    [InlineData(WindowDrawing.Fastest, false, false, false, true)]
    [InlineData(WindowDrawing.Gl, true, true, true, true)]
    [InlineData(WindowDrawing.Gl, false, true, true, true)]
    [InlineData(WindowDrawing.Raster, true, false, false, true)]
    [InlineData(WindowDrawing.Whole, true, false, false, false)]
    public void Each_way_of_drawing_tries_and_keeps_OpenGL_and_draws_only_damage_as_it_says(
        WindowDrawing drawing, bool hasGraphicsCard, bool triesGl, bool keepsGlOnProcessor, bool drawsOnlyDamage) =>
        Assert.Equal(
            (triesGl, keepsGlOnProcessor, drawsOnlyDamage),
            (drawing.TriesGl(hasGraphicsCard), drawing.KeepsGlOnProcessor(), drawing.DrawsOnlyDamage()));

    private static (GameOptions? Options, IReadOnlyList<string> Errors) Parse(string[] arguments)
    {
        GameOptions? options = null;
        var result = GameOptions.CreateCommand(chosen =>
        {
            options = chosen;
            return Task.FromResult(0);
        }).Parse(arguments);
        // The handler runs only for a command line without errors, and Invoke returns after it has
        // run. With an error the options therefore stay null, which the refusal test relies on.
        if (result.Errors.Count == 0)
            result.Invoke();
        return (options, [.. result.Errors.Select(error => error.Message)]);
    }
}
