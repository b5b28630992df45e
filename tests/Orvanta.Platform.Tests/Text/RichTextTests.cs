/*
 * Checks how markup becomes a flat list of styled spans, how it is stripped to plain text, and how
 * colour codes are read. Parsed spans are turned back into a compact string by Describe, so a case
 * can state text, flags, size and colour in one line. Tags that are unknown, malformed or close
 * nothing are expected to stay in the text.
 */
using Orvanta.Platform.Text;
using SkiaSharp;

namespace Orvanta.Platform.Tests.Text;

public sealed class RichTextTests
{
    /// <summary>Spans written as text|flags|size|colour, flags b and i, joined by " ; ".</summary>
    [Theory]
    [InlineData("plain", "plain|||")]
    [InlineData("a <b>bold</b> word", "a |||;bold|b||; word|||")]
    [InlineData("<b><i>both</i> b</b>", "both|bi||; b|b||")]
    [InlineData("<size=40>Big</size>", "Big||40|")]
    [InlineData("<color=#FF0000>red</color>", "red|||FF0000FF")]
    [InlineData("<color=#00FF0080>half</color>", "half|||00FF0080")]
    [InlineData("<color=blue>x</color>", "x|||0000FFFF")]
    [InlineData("<color=#12345>bad</color>", "<color=#12345>bad</color>|||")]   // bad colour: both tags stay text
    [InlineData("1 <u>2</u>", "1 <u>2</u>|||")]                                   // unknown tag stays text
    [InlineData("x </b> y", "x </b> y|||")]                                       // closing nothing stays text
    [InlineData("a < b > c", "a < b > c|||")]
    [InlineData("<b>open", "open|b||")]                                           // unclosed runs to the end
    [InlineData("<size=30><size=20>in</size>out</size>", "in||20|;out||30|")]
    [InlineData("line\n<B>two</B>", "line\n|||;two|b||")]                          // tags ignore case, breaks kept
    public void Parses_markup(string markup, string expected)
    {
        var spans = RichText.Parse(markup);
        // With ";" between spans, "<b>open" gives "open|b||" and two nested sizes give
        // "in||20|;out||30|": the inner size wins, and the outer one returns after it closes.
        var actual = string.Join(";", spans.Select(Describe));
        Assert.Equal(expected.Replace(" ; ", ";"), actual);
    }

    /// <summary>
    /// A style that is not set leaves its slot empty, so plain text ends in three bars. Colours
    /// print as red, green, blue, alpha, the same order as in the markup.
    /// </summary>
    private static string Describe(TextSpan s) =>
        s.Text + "|" + (s.Bold ? "b" : "") + (s.Italic ? "i" : "") + "|" + s.Size + "|" +
        (s.Color is { } c ? $"{c.Red:X2}{c.Green:X2}{c.Blue:X2}{c.Alpha:X2}" : "");

    [Fact]
    public void Strip_leaves_the_readable_text()
    {
        Assert.Equal("Saldo: R$ 1.000", RichText.Strip("<b>Saldo:</b> <color=#00AA00>R$ 1.000</color>"));
    }

    /// <summary>
    /// Each hex pair is one channel: 62 is 98 and A7 is 167. Without a fourth pair alpha is 255,
    /// and in the short form each digit is doubled, so f becomes ff.
    /// </summary>
    [Theory]
    [InlineData("#0062A7", 0, 98, 167, 255)]
    [InlineData("#0062A780", 0, 98, 167, 128)]
    [InlineData("#fff", 255, 255, 255, 255)]
    public void Reads_colours_with_alpha_last(string text, int r, int g, int b, int a)
    {
        Assert.True(RichText.TryParseColor(text, out var c));
        Assert.Equal(new SKColor((byte)r, (byte)g, (byte)b, (byte)a), c);
    }
}
