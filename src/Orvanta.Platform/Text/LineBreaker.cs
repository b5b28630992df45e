/*
 * Run walks the spans and collects the pieces of a word until a space, a line break or the end of
 * the text makes FlushWord place it. A word may cross spans, so it is measured and moved as a
 * whole. Spaces are held back as pending and join the line only together with the next word, which
 * is how they vanish at a wrap. The current line, its width so far and the pending space are
 * shared state, so an instance serves for one Run.
 */
using System.Text;
using SkiaSharp;

namespace Orvanta.Platform.Text;

/// <summary>
/// Breaks styled spans into lines: at '\n' always, and when wrapping, at spaces before the word that would
/// pass the width (a word wider than the line is broken between characters). Produces raw lines of
/// (span, text) pieces that <see cref="TextLayout"/> turns into positioned runs.
/// </summary>
internal sealed class LineBreaker
{
    private readonly IReadOnlyList<TextSpan> _spans;
    private readonly SKFont[] _fonts;
    private readonly bool _wrap;
    private readonly float _maxWidth;
    private readonly List<List<(int Span, StringBuilder Text)>> _lines = [];
    private List<(int Span, StringBuilder Text)> _line = [];
    private float _x;
    private (int Span, string Text, float Width)? _pendingSpace;

    public LineBreaker(IReadOnlyList<TextSpan> spans, SKFont[] fonts, bool wrap, float maxWidth)
    {
        _spans = spans;
        _fonts = fonts;
        // With an infinite, zero or negative width, only line breaks in the text end a line.
        _wrap = wrap && maxWidth > 0 && !float.IsInfinity(maxWidth);
        _maxWidth = maxWidth;
    }

    public List<List<(int Span, StringBuilder Text)>> Run()
    {
        var word = new List<(int Span, string Text)>();
        for (var s = 0; s < _spans.Count; s++)
        {
            var text = _spans[s].Text;
            var i = 0;
            while (i < text.Length)
            {
                var c = text[i];
                if (c == '\n' || c == '\r')
                {
                    FlushWord(word);
                    HardBreak();
                    // "\r\n" counts as one break, while a lone '\r' or '\n' is a break by itself.
                    i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                    continue;
                }
                var start = i;
                var space = IsSpace(c);
                while (i < text.Length && text[i] != '\n' && text[i] != '\r' && IsSpace(text[i]) == space) i++;
                var piece = text[start..i];
                if (space)
                {
                    FlushWord(word);
                    AddSpace(s, piece);
                }
                else word.Add((s, piece));
            }
        }
        FlushWord(word);
        // Trailing spaces are dropped when wrapping; otherwise AddSpace has already appended them
        // and nothing is pending.
        _pendingSpace = _wrap ? null : _pendingSpace;
        CommitPendingSpace();
        // The last line is added even when empty, so no text gives one line and "a\n" gives two.
        _lines.Add(_line);
        return _lines;
    }

    private static bool IsSpace(char c) => c == ' ' || c == '\t' || c == '\u3000';

    private float Measure(int span, string text) => _fonts[span].MeasureText(text);

    private void AddSpace(int span, string text)
    {
        if (!_wrap) { Append(span, text, Measure(span, text)); return; }
        // Spaces at the start of a wrapped line vanish; the others wait to see whether the next word fits.
        if (_line.Count == 0 && _wrappedLast) return;
        var w = Measure(span, text);
        // Spaces from neighbouring spans merge under the first one's span, but each width is
        // measured in its own font.
        if (_pendingSpace is { } p) _pendingSpace = (p.Span, p.Text + text, p.Width + w);
        else _pendingSpace = (span, text, w);
    }

    /// <summary>
    /// Tells an empty line made by wrapping from one that opens a paragraph, whose leading spaces
    /// are kept.
    /// </summary>
    private bool _wrappedLast;

    private void FlushWord(List<(int Span, string Text)> word)
    {
        if (word.Count == 0) return;
        var width = 0f;
        foreach (var (s, t) in word) width += Measure(s, t);
        var spaceWidth = _pendingSpace?.Width ?? 0;
        // With a limit of 100, 60 used, a space of 5 and a word of 40, the sum is 105, so the word
        // moves down and the space is dropped. The last condition keeps a word on an empty line,
        // where breaking would only leave a blank line above. The 0.01 absorbs float rounding.
        if (!_wrap || _x + spaceWidth + width <= _maxWidth + 0.01f || (_line.Count == 0 && width <= _maxWidth + 0.01f))
        {
            CommitPendingSpace();
            foreach (var (s, t) in word) Append(s, t, Measure(s, t));
        }
        else if (width <= _maxWidth)
        {
            _pendingSpace = null;
            SoftBreak();
            foreach (var (s, t) in word) Append(s, t, Measure(s, t));
        }
        else
        {
            // Wider than a whole line: start it on a fresh line and cut it between characters.
            _pendingSpace = null;
            if (_line.Count > 0) SoftBreak();
            foreach (var (s, t) in word) BreakLongPiece(s, t);
        }
        word.Clear();
    }

    private void BreakLongPiece(int span, string text)
    {
        var i = 0;
        while (i < text.Length)
        {
            // A surrogate pair is kept together, as half of one is not a character.
            var len = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
            var ch = text.Substring(i, len);
            var w = Measure(span, ch);
            // Without the check on _x, a character wider than the limit would add an empty line
            // before itself.
            if (_x + w > _maxWidth + 0.01f && _x > 0) SoftBreak();
            Append(span, ch, w);
            i += len;
        }
    }

    private void CommitPendingSpace()
    {
        if (_pendingSpace is not { } p) return;
        _pendingSpace = null;
        Append(p.Span, p.Text, p.Width);
    }

    private void Append(int span, string text, float width)
    {
        // Neighbouring text of one span grows the same piece, so words and spaces of one style end
        // up as a single run.
        if (_line.Count > 0 && _line[^1].Span == span) _line[^1].Text.Append(text);
        else _line.Add((span, new StringBuilder(text)));
        _x += width;
    }

    private void SoftBreak()
    {
        _lines.Add(_line);
        // A new list is needed, since the old one now belongs to _lines and clearing it would
        // empty the finished line.
        _line = [];
        _x = 0;
        _wrappedLast = true;
    }

    private void HardBreak()
    {
        // When wrapping, spaces before the break are dropped. Each break closes a line even if it
        // is empty, so "a\n\nb" gives three.
        if (!_wrap) CommitPendingSpace();
        _pendingSpace = null;
        _lines.Add(_line);
        _line = [];
        _x = 0;
        _wrappedLast = false;
    }
}
