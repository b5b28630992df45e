/*
 * Checks line breaking, cutting, ellipsis and line heights of laid-out text. Lay parses the markup
 * and builds the layout, while Width measures plain text in the same regular face at size 20.
 * Limits are thus expressed as "as wide as these words" and hold whatever the font's exact glyph
 * widths are.
 */
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;

namespace Orvanta.Platform.Tests.Text;

public sealed class TextLayoutTests
{
    private static readonly TextSettings Body = new(20, FontWeight.Regular);

    /// <summary>
    /// With no height given the limit is infinite, so lines are not dropped for lack of room.
    /// </summary>
    private static TextLayout Lay(string text, float width, TextSettings? settings = null, float height = float.PositiveInfinity) =>
        TextLayout.Build(RichText.Parse(text), settings ?? Body, width, height);

    private static float Width(string text) => FontLibrary.Font(FontWeight.Regular, false, 20).MeasureText(text);

    [Fact]
    public void The_family_is_loaded_from_the_fonts_folder()
    {
        Assert.Equal("Inter", FontLibrary.Typeface(FontWeight.Bold, false).FamilyName);
        Assert.True(FontLibrary.Typeface(FontWeight.Bold, false).FontWeight > FontLibrary.Typeface(FontWeight.Regular, false).FontWeight);
    }

    [Fact]
    public void Wraps_at_spaces_and_drops_the_space_at_the_break()
    {
        // The extra unit absorbs rounding in the measurement, yet is far too little for " gamma"
        // to fit as well.
        var width = Width("alpha beta") + 1;
        var layout = Lay("alpha beta gamma", width);
        Assert.Equal(["alpha beta", "gamma"], layout.Lines.Select(l => l.PlainText));
        Assert.True(layout.Width <= width);
        Assert.Equal(layout.Lines.Sum(l => l.Height), layout.Height, 3);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_cut_between_characters()
    {
        // Five letters fit and a sixth does not, so sixteen are cut into 5 + 5 + 5 + 1. The long
        // word starts on a line of its own, not behind "ab".
        var layout = Lay("ab xxxxxxxxxxxxxxxx", Width("xxxxx") + 0.5f);
        Assert.Equal(["ab", "xxxxx", "xxxxx", "xxxxx", "x"], layout.Lines.Select(l => l.PlainText));
    }

    [Fact]
    public void Line_breaks_are_kept_even_without_wrapping()
    {
        var layout = Lay("um\n\ntrês", float.PositiveInfinity, Body with { Wrap = false });
        Assert.Equal(["um", "", "três"], layout.Lines.Select(l => l.PlainText));
        Assert.True(layout.Lines[1].Height > 0);
    }

    [Fact]
    public void Styled_pieces_of_one_word_stay_together()
    {
        // There is room for "Hel" after "xx", but the style change inside "Hello" is not a place
        // to break, so the whole word moves down as a bold and a regular run.
        var layout = Lay("xx <b>Hel</b>lo", Width("xx Hel"));
        Assert.Equal(["xx", "Hello"], layout.Lines.Select(l => l.PlainText));
        Assert.Equal(2, layout.Lines[1].Runs.Count);
    }

    [Fact]
    public void Ellipsis_ends_the_last_line_that_fits()
    {
        var oneLine = Lay("x", 1000).Height;
        var settings = Body with { Overflow = TextOverflow.Ellipsis };
        // Room for one and a half lines holds one line, so the second is dropped and the first
        // must end in the ellipsis.
        var layout = Lay("alpha beta gamma delta", Width("alpha beta") + 1, settings, oneLine * 1.5f);
        Assert.Single(layout.Lines);
        Assert.EndsWith(TextLayout.Ellipsis, layout.Lines[0].PlainText);
        Assert.True(layout.Truncated);

        // Here the width does the cutting: wrapping is off and the height has no limit.
        var single = Lay("a long single line of text", Width("a long"), settings with { Wrap = false });
        Assert.EndsWith(TextLayout.Ellipsis, single.Lines[0].PlainText);
        Assert.True(single.Width <= Width("a long") + 0.01f);
    }

    [Fact]
    public void Bigger_size_tags_make_taller_lines()
    {
        // Size 40 is twice the body's 20; asking for 1.8 times leaves a margin for rounding.
        Assert.True(Lay("<size=40>A</size>", 1000).Height > Lay("A", 1000).Height * 1.8f);
    }
}
