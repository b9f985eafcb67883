/*
 * Checks line breaking, best-fit sizing and width measuring of text. Label builds a text node of a
 * given size, and the tests read its layout, which depends on the host's measurer. At the default
 * size of 20 one character is 11 wide, and the expected numbers build on that.
 */
using System.Numerics;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

public class TextTests
{
    // The headless measurer makes every character 0.55 of the size wide and lines 1.2 of it tall.
    static Text Label(Vector2 size, string value, float fontSize = 20)
    {
        using var s = new UiScene();
        var n = s.Canvas.CreateChild("Label");
        n.SizeDelta = size;
        return n.AddComponent(new Text { Value = value, FontSize = fontSize });
    }

    [Theory]
    [InlineData(1000f, "one two three", new[] { "one two three" })]
    [InlineData(60f, "one two three", new[] { "one", "two", "three" })]
    [InlineData(80f, "one two three", new[] { "one two", "three" })]
    [InlineData(25f, "abcdefg", new[] { "ab", "cd", "ef", "g" })]
    [InlineData(1000f, "a\nb\n\nc", new[] { "a", "b", "", "c" })]
    public void Lines_wrap_at_spaces_and_break_long_words(float width, string value, string[] expected)
    {
        var t = Label(new(width, 500), value);
        // "one two" is 7 * 11 = 77 wide, so it stays together in 80 but not in 60. In 25 only two
        // characters (22) fit, so the long word is cut in pairs. An empty line between two line
        // breaks is kept.
        Assert.Equal(expected, t.GetLayout().Lines.Select(l => l.Text));
    }

    [Fact]
    public void Best_fit_shrinks_to_the_largest_size_that_fits()
    {
        var t = Label(new(110, 30), "abcdefghij", fontSize: 40);
        t.BestFit = true;
        t.MinFontSize = 8;
        // 10 characters in 110 wide: 0.55 * size * 10 <= 110 gives size 20; one line of 1.2 * 20 = 24 tall.
        Assert.Equal(20, t.ResolvedFontSize);
        // At size 21 the word would be 115.5 wide and wrap, and two lines of 25.2 exceed the
        // height of 30, so 20 is the limit.
        Assert.Single(t.GetLayout().Lines);

        t.Node.SizeDelta = new(10, 10);
        Assert.Equal(8, t.ResolvedFontSize); // never below the minimum
    }

    [Fact]
    public void Character_spacing_and_the_measurer_hook_change_the_width()
    {
        var t = Label(new(1000, 100), "abcd");
        Assert.Equal(4 * 11, t.GetLayout().Lines[0].Width, 3);
        t.CharacterSpacing = 2;
        // Spacing is added between characters and not after the last, so four characters get three
        // gaps.
        Assert.Equal(4 * 11 + 3 * 2, t.GetLayout().Lines[0].Width, 3);
        // The text itself does not change here, so the layout must notice the new measurer and not
        // return the earlier width.
        t.Host!.TextMeasurer = new FixedMeasurer();
        Assert.Equal(4 * 10 + 3 * 2, t.GetLayout().Lines[0].Width, 3);
    }

    sealed class FixedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * 10;
        public float LineHeight(float fontSize) => fontSize;
    }
}
