using Orvanta.Platform.Layout;
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta.Platform.Text;

/// <summary>
/// Styled text broken into positioned lines for one width, with its measured size. Immutable once built;
/// a widget keeps it for as long as its content, width and style stay the same, so drawing an unchanged
/// label costs only the glyph blits.
/// </summary>
public sealed class TextLayout : IDisposable
{
    public const string Ellipsis = "…";

    private TextLayout(List<TextLine> lines, float width, float height, bool truncated)
    {
        Lines = lines;
        Width = width;
        Height = height;
        Truncated = truncated;
    }

    public IReadOnlyList<TextLine> Lines { get; }
    /// <summary>Width of the widest line.</summary>
    public float Width { get; }
    /// <summary>Sum of the line heights.</summary>
    public float Height { get; }
    /// <summary>True when lines or characters were dropped to fit the box.</summary>
    public bool Truncated { get; }

    /// <param name="maxWidth">Wrapping width (infinity: no wrapping).</param>
    /// <param name="maxHeight">Box height for <see cref="TextOverflow.Ellipsis"/> and <see cref="TextOverflow.Truncate"/>.</param>
    /// <param name="scale">Factor applied to every size (auto-shrink).</param>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, in TextSettings settings, float maxWidth,
        float maxHeight = float.PositiveInfinity, float scale = 1f)
    {
        var fonts = new SKFont[spans.Count];
        for (var i = 0; i < spans.Count; i++) fonts[i] = settings.FontFor(spans[i], scale);
        var baseFont = FontLibrary.Font(settings.Weight, settings.Italic, settings.FontSize * scale);
        var raw = new LineBreaker(spans, fonts, settings.Wrap, maxWidth).Run();

        var lines = new List<TextLine>(raw.Count);
        var top = 0f;
        var truncated = false;
        var clip = settings.Overflow != TextOverflow.Overflow && !float.IsInfinity(maxHeight);
        for (var li = 0; li < raw.Count; li++)
        {
            var runs = new List<TextRun>(raw[li].Count);
            var x = 0f;
            foreach (var (span, sb) in raw[li])
            {
                var text = sb.ToString();
                var font = fonts[span];
                var w = font.MeasureText(text);
                runs.Add(new TextRun(text, font, spans[span].Color ?? settings.Color, x, w));
                x += w;
            }
            var line = MakeLine(runs, baseFont, settings, top);
            if (clip && lines.Count > 0 && top + line.Height > maxHeight + 0.5f)
            {
                truncated = true;
                foreach (var r in runs) r.Dispose();
                break;
            }
            lines.Add(line);
            top += line.Height;
        }

        if (settings.Overflow == TextOverflow.Ellipsis && !float.IsInfinity(maxWidth))
        {
            for (var i = 0; i < lines.Count; i++)
            {
                var last = i == lines.Count - 1;
                if ((last && truncated) || lines[i].Width > maxWidth + 0.5f)
                {
                    lines[i] = WithEllipsis(lines[i], maxWidth, baseFont, settings);
                    truncated = true;
                }
            }
        }
        var width = 0f;
        foreach (var l in lines) width = MathF.Max(width, l.Width);
        return new TextLayout(lines, width, top, truncated);
    }

    private static TextLine MakeLine(List<TextRun> runs, SKFont baseFont, in TextSettings settings, float top)
    {
        var ascent = 0f;
        var descent = 0f;
        var spacing = 0f;
        if (runs.Count == 0) Measure(baseFont, ref ascent, ref descent, ref spacing);
        foreach (var r in runs) Measure(r.Font, ref ascent, ref descent, ref spacing);
        // Wrapped lines carry no trailing spaces (the breaker drops them), so the last run ends the line.
        var width = runs.Count == 0 ? 0 : runs[^1].X + runs[^1].Width;
        var height = spacing * settings.LineSpacing;
        var baseline = top + (height - (ascent + descent)) / 2 + ascent;
        return new TextLine(runs, width, top, height, baseline);
    }

    private static void Measure(SKFont font, ref float ascent, ref float descent, ref float spacing)
    {
        var m = font.Metrics;
        ascent = MathF.Max(ascent, -m.Ascent);
        descent = MathF.Max(descent, m.Descent);
        spacing = MathF.Max(spacing, font.Spacing);
    }

    private static TextLine WithEllipsis(TextLine line, float maxWidth, SKFont baseFont, in TextSettings settings)
    {
        var runs = line.Runs.ToList();
        var lastFont = runs.Count > 0 ? runs[^1].Font : baseFont;
        var lastColor = runs.Count > 0 ? runs[^1].Color : settings.Color;
        var ellipsisWidth = lastFont.MeasureText(Ellipsis);
        // Drop characters from the end until the line and the ellipsis fit.
        while (runs.Count > 0)
        {
            var r = runs[^1];
            var text = r.Text.TrimEnd();
            while (text.Length > 0 && r.X + r.Font.MeasureText(text) + ellipsisWidth > maxWidth)
                text = text[..^(text.Length > 1 && char.IsLowSurrogate(text[^1]) ? 2 : 1)].TrimEnd();
            if (text.Length > 0 || r.X + ellipsisWidth <= maxWidth)
            {
                r.Dispose();
                runs[^1] = new TextRun(text + Ellipsis, r.Font, r.Color, r.X, r.Font.MeasureText(text + Ellipsis));
                return MakeLine(runs, baseFont, settings, line.Top);
            }
            r.Dispose();
            runs.RemoveAt(runs.Count - 1);
        }
        runs.Add(new TextRun(Ellipsis, lastFont, lastColor, 0, ellipsisWidth));
        return MakeLine(runs, baseFont, settings, line.Top);
    }

    /// <summary>Left edge of a line inside a box of this width, and top of the text block inside a box of this height.</summary>
    public static float LineLeft(TextLine line, float boxWidth, Alignment alignment) =>
        (boxWidth - line.Width) * alignment.HorizontalFraction();

    public float BlockTop(float boxHeight, Alignment alignment) => (boxHeight - Height) * alignment.VerticalFraction();

    /// <summary>Draws the text in a box, y down, with every colour's opacity multiplied by <paramref name="alpha"/> and tinted.</summary>
    public void Draw(SKCanvas canvas, SKRect box, Alignment alignment, SKPaint paint, float alpha, SKColor tint, float offsetX = 0)
    {
        var top = box.Top + BlockTop(box.Height, alignment);
        SKColor? painted = null;
        foreach (var line in Lines)
        {
            var left = box.Left + LineLeft(line, box.Width, alignment) + offsetX;
            foreach (var run in line.Runs)
            {
                var blob = run.Blob;
                if (blob == null) continue;
                var color = Colors.Multiply(run.Color, tint, alpha);
                // Runs of one colour share the paint's setting (each change is a call into Skia).
                if (painted != color) paint.Color = (painted = color).Value;
                canvas.DrawText(blob, left + run.X, top + line.Baseline, paint);
            }
        }
    }

    /// <summary>Where <see cref="Draw"/> puts glyphs for this box (the glyphs' own bounds, so overhangs count).</summary>
    public SKRect InkBounds(SKRect box, Alignment alignment, float offsetX = 0)
    {
        var ink = SKRect.Empty;
        var top = box.Top + BlockTop(box.Height, alignment);
        foreach (var line in Lines)
        {
            var left = box.Left + LineLeft(line, box.Width, alignment) + offsetX;
            foreach (var run in line.Runs)
            {
                if (run.Blob == null) continue;
                var b = run.BlobBounds;
                b.Offset(left + run.X, top + line.Baseline);
                ink = ink.IsEmpty ? b : SKRect.Union(ink, b);
            }
        }
        return ink;
    }

    public void Dispose()
    {
        foreach (var line in Lines)
            foreach (var run in line.Runs) run.Dispose();
    }
}
