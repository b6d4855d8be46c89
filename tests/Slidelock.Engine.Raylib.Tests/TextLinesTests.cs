/*
 * Checks where TextLines breaks a string, the start, end and width it reports per line, and that
 * it notices a changed width.
 */
using Slidelock.Engine.Raylib.Hud;

namespace Slidelock.Engine.Raylib.Tests;

/// <summary>Line breaking with a face whose every character is 10 pixels wide at scale 1.</summary>
public sealed class TextLinesTests
{
    /// <summary>
    /// At width 75 "one two" (70) fits and "three" does not; at 40 "three" (50) is itself too wide
    /// and is cut after four characters.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000f, true, "one two three")]
    [InlineData("one two three", 75f, true, "one two|three")]
    [InlineData("one two three", 50f, true, "one|two|three")]
    [InlineData("one two three", 40f, true, "one|two|thre|e")]
    [InlineData("abcdefghij", 40f, true, "abcd|efgh|ij")]
    [InlineData("line\nnext", 1000f, false, "line|next")]
    [InlineData("one two three", 40f, false, "one two three")]
    [InlineData("", 40f, true, "")]
    public void Text_breaks_at_newlines_and_between_words_that_no_longer_fit(string text, float width, bool wrap, string expected)
    {
        var lines = new TextLines();
        lines.Update(text, new FixedAdvances(), 10f, width, wrap);

        var parts = new List<string>();
        for (var i = 0; i < lines.Count; i++)
        {
            var (start, end, lineWidth) = lines[i];
            parts.Add(text[start..end]);
            // A single character may be wider than the limit, because a line cannot be cut any
            // shorter.
            Assert.True(!wrap || lineWidth <= width || end - start == 1, $"line \"{text[start..end]}\" is {lineWidth} wide");
            // Trailing spaces do not count towards a line's width.
            Assert.Equal(text[start..end].TrimEnd().Length * 10f, lineWidth);
        }

        Assert.Equal(expected, string.Join('|', parts));
    }

    [Fact]
    public void New_text_of_the_same_words_is_not_broken_again_but_a_new_width_is()
    {
        var lines = new TextLines();
        var face = new FixedAdvances();
        lines.Update("one two three", face, 10f, 75f, true);
        Assert.Equal(2, lines.Count);

        // Concat makes a second string instance with equal characters, so only a comparison by
        // content recognises it.
        lines.Update(string.Concat("one two ", "three"), face, 10f, 75f, true);
        Assert.Equal(2, lines.Count);

        // At 50 "one two" (70) no longer fits, giving three lines.
        lines.Update("one two three", face, 10f, 50f, true);
        Assert.Equal(3, lines.Count);
    }

    private sealed class FixedAdvances : IGlyphAdvances
    {
        public int BaseSize => 10;

        public float Advance(char c, float scale) => 10f * scale;
    }
}
