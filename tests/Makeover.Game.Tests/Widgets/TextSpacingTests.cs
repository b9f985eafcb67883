/*
 * Verifies how TextSpacing shifts characters apart while keeping a line's alignment. The static
 * ComputeOffsets and Lines are tested on plain strings, with one offset per character and six
 * vertices per character quad. The component tests then attach TextSpacing beside a Text and watch
 * it take over the character spacing, follow edits and give the old value back.
 */
using Makeover.Engine.UI;
using Makeover.Game.Core.Widgets;
using Makeover.Game.Tests.Tools;

namespace Makeover.Game.Tests.Widgets;

public sealed class TextSpacingTests
{
    // Offsets of the visible characters; a line break's own quad is left out.
    static float[] Visible(string text, TextAnchor alignment, float spacing)
    {
        // Offsets are indexed like the text, line breaks included, so the same index i serves to
        // drop the breaks.
        var all = TextSpacing.ComputeOffsets(text, alignment, spacing);
        return all.Where((_, i) => text[i] != '\n').ToArray();
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, new[] { 0f, 2, 4, 0, 2, 4 })]
    [InlineData(TextAnchor.MiddleLeft, new[] { 0f, 2, 4, 0, 2, 4 })]
    [InlineData(TextAnchor.MiddleCenter, new[] { -2f, 0, 2, -2, 0, 2 })]
    [InlineData(TextAnchor.LowerCenter, new[] { -2f, 0, 2, -2, 0, 2 })]
    [InlineData(TextAnchor.UpperRight, new[] { -4f, -2, 0, -4, -2, 0 })]
    public void Two_lines_of_three_keep_their_alignment(TextAnchor alignment, float[] expected)
    {
        // Three characters at spacing 2 span 4 units. Left alignment starts at 0, centring shifts
        // by half the span to -2, and right alignment shifts by all of it to -4.
        Assert.Equal(expected, Visible("abc\ndef", alignment, 2));
    }

    /// <summary>
    /// Text without a break is shifted as if it had three gaps instead of two: centred it starts at
    /// -3 / 2 = -1.5, and right-aligned at -3, ending on -1 and not on 0.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleLeft, new[] { 0f, 1, 2 })]
    [InlineData(TextAnchor.MiddleCenter, new[] { -1.5f, -0.5f, 0.5f })]
    [InlineData(TextAnchor.MiddleRight, new[] { -3f, -2, -1 })]
    public void A_single_line_counts_one_quad_more(TextAnchor alignment, float[] expected)
    {
        Assert.Equal(expected, Visible("abc", alignment, 1));
    }

    [Fact]
    public void Lines_are_cut_at_breaks_with_the_break_in_every_line_but_the_last()
    {
        var lines = TextSpacing.Lines("ab\ncde\nf");

        // "ab" and its break are 3 quads, so 18 vertices from 0 to 17. "cde" with its break adds
        // 24, and "f" alone the last 6.
        Assert.Equal([(0, 17, 18), (18, 41, 24), (42, 47, 6)],
            lines.Select(l => (l.StartVertexIndex, l.EndVertexIndex, l.VertexCount)));
        // A lone line reports 24 vertices for three characters, one quad more than is visible, and
        // this is what shifts its alignment.
        Assert.Equal((0, 23, 24), Single(TextSpacing.Lines("abc")));

        static (int, int, int) Single(TextSpacing.Line[] l) => (l[0].StartVertexIndex, l[0].EndVertexIndex, l[0].VertexCount);
    }

    [Fact]
    public void A_centred_line_of_even_length_is_balanced_in_a_longer_text()
    {
        // Four characters have three gaps, so the first starts at -1.5; the two-character line is
        // centred by itself at -0.5.
        Assert.Equal([-1.5f, -0.5f, 0.5f, 1.5f, -0.5f, 0.5f], Visible("abcd\nef", TextAnchor.UpperCenter, 1));
    }

    [Fact]
    public void The_component_spaces_its_text_and_follows_changes()
    {
        using var game = BootedGame.NotStarted(new Dictionary<string, string>());
        var node = game.Env!.Require("Canvas").CreateChild("Title");
        var text = node.AddComponent<Text>();
        text.Value = "ab\ncd";
        // A value unlike the component's own 3, so that its return after disabling can be
        // recognised.
        text.CharacterSpacing = 0.5f;
        var spacing = node.AddComponent(new TextSpacing { Spacing = 3 });

        Assert.Equal(3, text.CharacterSpacing);
        Assert.Equal([0f, 3, 6, 0, 3], spacing.CharacterOffsets);

        text.Value = "abc";
        text.Alignment = TextAnchor.MiddleRight;
        // Edits to the text are picked up on the next frame, so a step is needed before reading.
        // The result follows the single-line rule: 3 * 3 = 9 to the left.
        game.Step();
        Assert.Equal([-9f, -6, -3], spacing.CharacterOffsets);

        spacing.Enabled = false;
        Assert.Equal(0.5f, text.CharacterSpacing);
    }

    [Fact]
    public void Without_a_text_the_component_reports_it_once()
    {
        using var game = BootedGame.NotStarted(new Dictionary<string, string>());
        game.Env!.Require("Canvas").CreateChild("Label").AddComponent<TextSpacing>();

        game.Step(3);

        // Three frames pass but one error is expected, so the report must not be repeated on every
        // update.
        Assert.Single(game.Errors, e => e.Contains("Missing Text component"));
    }
}
