/*
 * Checks that shaping gives one glyph for each character in the order of the text, borrowing from
 * the bold face what the serif face lacks, so that no glyph has id 0.
 */
using Tessaven.Platform.Drawing;

namespace Tessaven.Platform.Tests.Drawing;

public sealed class FontFaceTests
{
    [Fact]
    public void A_character_that_a_face_lacks_is_borrowed_and_keeps_its_place_in_the_text()
    {
        var glyphs = FontFace.Serif.Shape("aʬʬb");

        Assert.Equal([FontFace.Serif, FontFace.Bold, FontFace.Bold, FontFace.Serif], glyphs.Select(glyph => glyph.Face));
        Assert.Equal([0, 1, 2, 3], glyphs.Select(glyph => glyph.Index));
        Assert.DoesNotContain(glyphs, glyph => glyph.Id == 0);
    }
}
