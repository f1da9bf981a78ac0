/*
 * Checks how text is broken into lines and shortened, using a font with simple fixed widths so
 * that each expected break can be worked out by hand. TextLayout receives the font's Measure
 * method as a delegate, which also lets the tests count how much text it measures. Shorten works
 * on the list that Lines returned.
 */
namespace Yearbook.Platform.Tests.UI;

public sealed class TextLayoutTests
{
    /// <summary>A font like the game's: each letter's advance plus one spacing between each two; counts what it measured.</summary>
    private sealed class CountingFont
    {
        public int Calls;
        public long Letters;

        /// <summary>
        /// Spacing goes between letters and not after the last one, so "iW" is 4 + 10 + 1.5 = 15.5.
        /// Widths go by UTF-16 char, which makes an emoji count as two letters.
        /// </summary>
        public float Measure(string s)
        {
            Calls++;
            Letters += s.Length;
            var width = 0f;
            foreach (var ch in s) width += ch == 'i' ? 4f : ch == ' ' ? 6f : 10f;
            return s.Length == 0 ? 0 : width + 1.5f * (s.Length - 1);
        }
    }

    [Theory]
    [InlineData(5_000)]
    [InlineData(20_000)]
    public void A_long_word_costs_measures_in_proportion_to_its_length(int letters)
    {
        var font = new CountingFont();
        // Mixes narrow and wide letters so that lines differ in letter count. For 5,000 letters it
        // repeats the pattern 834 times and cuts 5,004 down to 5,000.
        var word = string.Concat(Enumerable.Repeat("Wiiiiw", letters / 6 + 1))[..letters];

        var lines = TextLayout.Lines(word, 196, wrap: true, font.Measure);

        // The word is measured whole twice (as the paragraph, as a word) and each distinct letter once.
        Assert.True(font.Letters <= 2L * letters + 16, $"{font.Letters:N0} letters measured for {letters:N0}");
        Assert.True(font.Calls <= 16, $"{font.Calls} measures");
        // Breaking inside a word must neither lose nor add a letter.
        Assert.Equal(word, string.Concat(lines));
        var check = new CountingFont();
        for (var i = 0; i < lines.Count; i++)
        {
            Assert.True(check.Measure(lines[i]) <= 196, $"line {i} is too wide");
            // Adding the next line's first letter must overflow, which proves that each line took
            // as many letters as fit.
            if (i < lines.Count - 1) Assert.True(check.Measure(lines[i] + lines[i + 1][0]) > 196, $"line {i} was cut too early");
        }
    }

    /// <summary>
    /// In the third row "reallylo" is 8 × 10 + 7 × 1.5 = 90.5 and fits in 100, while a ninth letter
    /// makes 102. In the emoji row two emoji are 44.5 wide; a fifth char would exceed 50, and a
    /// break may not split a pair anyway.
    /// </summary>
    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog", 120, new[] { "The quick", "brown fox", "jumps over", "the lazy", "dog" })]
    [InlineData("Hi\nthere", 500, new[] { "Hi", "there" })]
    [InlineData("A reallylongwordhere ok", 100, new[] { "A", "reallylo", "ngwordhe", "re ok" })]
    [InlineData("😀😀😀😀😀😀😀😀😀😀", 50, new[] { "😀😀", "😀😀", "😀😀", "😀😀", "😀😀" })]
    public void Text_breaks_at_spaces_and_inside_a_word_only_when_it_must(string text, float width, string[] expected)
    {
        var font = new CountingFont();

        Assert.Equal(expected, TextLayout.Lines(text, width, wrap: true, font.Measure));
    }

    /// <summary>
    /// The ellipsis takes part in the width: nine W and the ellipsis are 113.5, a tenth W would
    /// make 125 against a limit of 120. Text that already fits its line count gets no ellipsis.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", 1, "WWWWWWWWW…")]
    [InlineData("Pixel Pets", 1, "Pixel Pets")]
    [InlineData("Robot racers in space and beyond", 1, "Robot…")]
    [InlineData("Robot racers in space and beyond", 2, "racers in…")]
    public void A_label_of_few_lines_ends_its_last_line_with_an_ellipsis_that_fits(string text, int maxLines, string expectedLast)
    {
        var font = new CountingFont();
        var lines = TextLayout.Lines(text, 120, wrap: true, font.Measure);

        TextLayout.Shorten(lines, maxLines, 120, font.Measure);

        Assert.True(lines.Count <= maxLines);
        Assert.Equal(expectedLast, lines[^1]);
        Assert.All(lines, l => Assert.True(font.Measure(l) <= 120, l));
    }
}
