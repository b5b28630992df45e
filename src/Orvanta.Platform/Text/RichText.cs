/*
 * Parse reads the markup from left to right, gathering plain characters in a buffer and the open
 * tags in a State. When a tag is accepted, the buffer is first flushed as a span in the style that
 * held until then, and only then does the tag change the state. Text that is no valid tag goes
 * into the buffer like any other. Strip reuses Parse, so both agree on what counts as markup, and
 * colour tags are read by the public TryParseColor.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Orvanta.Platform.Text;

/// <summary>
/// Parses the markup of labels: &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt; and &lt;color=#RRGGBB&gt; (also #RRGGBBAA and a few
/// names), nested and closed by &lt;/b&gt;, &lt;/i&gt;, &lt;/size&gt;, &lt;/color&gt;. A tag that is not one of these, or a
/// closing tag with nothing open, stays in the text as typed. Line breaks are kept as '\n'.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, SKColor> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new SKColor(0, 0, 0),
        ["white"] = new SKColor(255, 255, 255),
        ["red"] = new SKColor(255, 0, 0),
        ["green"] = new SKColor(0, 128, 0),
        ["blue"] = new SKColor(0, 0, 255),
        ["yellow"] = new SKColor(255, 255, 0),
        ["orange"] = new SKColor(255, 165, 0),
        ["grey"] = new SKColor(128, 128, 128),
        ["gray"] = new SKColor(128, 128, 128),
        ["purple"] = new SKColor(128, 0, 128),
        ["cyan"] = new SKColor(0, 255, 255),
        ["magenta"] = new SKColor(255, 0, 255),
    };

    public static List<TextSpan> Parse(string? markup)
    {
        var spans = new List<TextSpan>();
        if (string.IsNullOrEmpty(markup)) return spans;
        var state = new State();
        var sb = new StringBuilder();
        var i = 0;
        while (i < markup.Length)
        {
            if (markup[i] == '<')
            {
                var close = markup.IndexOf('>', i + 1);
                // Without a '>' the index is -1 and the '<' is plain text. A rejected tag gives up
                // only its '<', so scanning resumes right behind it: in "a < b <b>c</b>" the first
                // try sees " b <b" and fails, but the real <b> is still found.
                if (close > i && state.CanApply(markup.AsSpan(i + 1, close - i - 1)))
                {
                    Flush(spans, sb, state);
                    state.Apply(markup.AsSpan(i + 1, close - i - 1));
                    i = close + 1;
                    continue;
                }
            }
            sb.Append(markup[i]);
            i++;
        }
        // Text after the last tag is still in the buffer; tags left open simply apply up to the
        // end.
        Flush(spans, sb, state);
        return spans;
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string? markup)
    {
        var spans = Parse(markup);
        return spans.Count switch { 0 => "", 1 => spans[0].Text, _ => string.Concat(spans.Select(s => s.Text)) };
    }

    /// <summary>Reads #RRGGBB, #RRGGBBAA, #RGB or a colour name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out SKColor color)
    {
        color = default;
        // Quotes are removed so that <color="red"> works like <color=red>.
        value = value.Trim().Trim('"').Trim('\'');
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length == 3)
            {
                if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v3)) return false;
                // Multiplying by 17 doubles the hex digit: 8 becomes 136 (0x88) and F becomes 255,
                // so #F80 reads as 255, 136, 0.
                byte Nibble(int shift) => (byte)(((v3 >> shift) & 0xF) * 17);
                color = new SKColor(Nibble(8), Nibble(4), Nibble(0));
                return true;
            }
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
                return false;
            // With eight digits the alpha is the lowest byte, while the SKColor constructor takes
            // it last: #FF000080 is red with alpha 128. Six digits give an opaque colour.
            color = hex.Length == 6
                ? new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v)
                : new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return Names.TryGetValue(value.ToString(), out color);
    }

    private static void Flush(List<TextSpan> spans, StringBuilder sb, State state)
    {
        // Tags with nothing between them produce no span.
        if (sb.Length == 0) return;
        // The innermost open size and colour win; null means that no such tag is open and leaves
        // the choice to the user of the span.
        var span = new TextSpan(sb.ToString(), state.Bold > 0, state.Italic > 0,
            state.Sizes.Count > 0 ? state.Sizes[^1] : null, state.Colors.Count > 0 ? state.Colors[^1] : null);
        sb.Clear();
        // Both sides are compared with the same Text, so only the style counts. In "a<b></b>b" the
        // two letters have equal style and become one span, "ab".
        if (spans.Count > 0 && spans[^1] with { Text = "" } == span with { Text = "" })
            spans[^1] = spans[^1] with { Text = spans[^1].Text + span.Text };
        else spans.Add(span);
    }

    private sealed class State
    {
        /// <summary>
        /// Counters, so &lt;b&gt;&lt;b&gt; needs two closing tags before bold ends. Bold, italic,
        /// sizes and colours are tracked apart, which lets tags overlap, as in
        /// &lt;b&gt;&lt;i&gt;&lt;/b&gt;&lt;/i&gt;.
        /// </summary>
        public int Bold, Italic;
        public readonly List<float> Sizes = [];
        public readonly List<SKColor> Colors = [];

        /// <summary>
        /// Asks without changing anything, because Parse must flush the earlier text under the old
        /// style before Apply runs. Both go through Try, so the check and the change follow the
        /// same rules.
        /// </summary>
        public bool CanApply(ReadOnlySpan<char> tag) => Try(tag, false);

        public void Apply(ReadOnlySpan<char> tag) => Try(tag, true);

        private bool Try(ReadOnlySpan<char> tag, bool apply)
        {
            if (Is(tag, "b")) { if (apply) Bold++; return true; }
            if (Is(tag, "i")) { if (apply) Italic++; return true; }
            if (Is(tag, "/b")) { if (Bold == 0) return false; if (apply) Bold--; return true; }
            if (Is(tag, "/i")) { if (Italic == 0) return false; if (apply) Italic--; return true; }
            if (Is(tag, "/size")) { if (Sizes.Count == 0) return false; if (apply) Sizes.RemoveAt(Sizes.Count - 1); return true; }
            if (Is(tag, "/color")) { if (Colors.Count == 0) return false; if (apply) Colors.RemoveAt(Colors.Count - 1); return true; }
            if (Value(tag, "size") is { } size)
            {
                // The number is read with the invariant culture, so "1.5" means the same on every
                // system. Zero, negative or unreadable sizes are refused and the tag stays visible
                // as text.
                if (!float.TryParse(size.Trim().Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    return false;
                if (apply) Sizes.Add(n);
                return true;
            }
            if (Value(tag, "color") is { } colour)
            {
                if (!TryParseColor(colour, out var c)) return false;
                if (apply) Colors.Add(c);
                return true;
            }
            return false;
        }

        private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

        private static string? Value(ReadOnlySpan<char> tag, string name)
        {
            // Needs at least the name, '=' and one more character, so "size=" is refused. Spaces
            // before '=' are allowed, and "sizes=3" fails because an 's' stands where '=' must be.
            if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return null;
            var rest = tag[name.Length..].TrimStart();
            return rest.Length > 1 && rest[0] == '=' ? rest[1..].ToString() : null;
        }
    }
}
