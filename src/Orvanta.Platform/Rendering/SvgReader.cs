/*
 * Turns SVG text into a VectorIcon by walking the XML depth first. Each element derives its style
 * from its parent's through Apply, Shape builds its geometry, and Visit appends the result, so
 * paths keep document order and later ones paint over earlier ones. Styles are immutable records:
 * a change made for one element reaches its children but not its siblings. Unreadable numbers and
 * colours fall back to a default or inherited value, while malformed XML throws out of Read.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// Reads the plain SVG our icons and logos are kept in: path, circle, ellipse, rect, line, polyline and
/// polygon, in groups, with fill, stroke, stroke-width, opacity, fill-rule (as attributes or in style) and
/// translate/scale/rotate/matrix transforms. Gradients, text and filters are not read.
/// </summary>
public static class SvgReader
{
    /// <summary>
    /// A null colour means that part is not painted. Opacity and Transform accumulate down the tree
    /// and are applied only when a shape is emitted.
    /// </summary>
    private sealed record Style(SKColor? Fill, SKColor? Stroke, float StrokeWidth, float Opacity, SKPathFillType FillType, SKMatrix Transform, bool RoundJoins);

    public static VectorIcon Read(string svg)
    {
        var root = XDocument.Parse(svg).Root ?? throw new FormatException("Empty SVG.");
        var viewBox = ViewBox(root);
        var paths = new List<VectorPath>();
        // SVG's own initial values: black fill, no stroke, width 1, nonzero winding.
        var style = new Style(SKColors.Black, null, 1, 1, SKPathFillType.Winding, SKMatrix.Identity, false);
        Visit(root, style, paths);
        return new VectorIcon(viewBox, paths);
    }

    private static SKRect ViewBox(XElement root)
    {
        var vb = (string?)root.Attribute("viewBox");
        if (vb != null)
        {
            var n = Numbers(vb);
            if (n.Count == 4) return SKRect.Create(n[0], n[1], n[2], n[3]);
        }
        // Without a four-number viewBox the size comes from width and height, each 24 when missing
        // or unreadable, as "100%" is.
        return SKRect.Create(0, 0, Number((string?)root.Attribute("width"), 24), Number((string?)root.Attribute("height"), 24));
    }

    private static void Visit(XElement e, Style inherited, List<VectorPath> paths)
    {
        var style = Apply(e, inherited);
        var path = Shape(e);
        if (path != null)
        {
            // VectorPath carries no matrix, so the transform is baked into the points here and the
            // stroke width is scaled separately below.
            if (!style.Transform.IsIdentity) path.Transform(style.Transform);
            var fill = style.Fill is { } f ? Colors.WithAlpha(f, style.Opacity) : (SKColor?)null;
            var stroke = style.Stroke is { } s ? Colors.WithAlpha(s, style.Opacity) : (SKColor?)null;
            if (fill != null || stroke != null)
                paths.Add(new VectorPath(path, fill, stroke, style.StrokeWidth * ScaleOf(style.Transform), style.FillType, style.RoundJoins));
        }
        // These hold definitions for use elsewhere; walking into them would draw shapes that are
        // not meant to show by themselves.
        if (e.Name.LocalName is "defs" or "clipPath" or "mask" or "symbol") return;
        foreach (var child in e.Elements()) Visit(child, style, paths);
    }

    /// <summary>
    /// Square root of the determinant's size, an average for uneven scales: scale(2, 8) gives 4, so
    /// a stroke of 1 becomes 4. A rotation gives 1.
    /// </summary>
    private static float ScaleOf(SKMatrix m) => MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));

    private static SKPath? Shape(XElement e)
    {
        float A(string name, float fallback = 0) => Number((string?)e.Attribute(name), fallback);
        var path = new SKPath();
        switch (e.Name.LocalName)
        {
            case "path":
                // The parser returns its own path, or null for bad data, which Visit skips.
                path.Dispose();
                return SKPath.ParseSvgPathData((string?)e.Attribute("d") ?? "");
            case "circle": path.AddCircle(A("cx"), A("cy"), A("r")); return path;
            case "ellipse": path.AddOval(SKRect.Create(A("cx") - A("rx"), A("cy") - A("ry"), 2 * A("rx"), 2 * A("ry"))); return path;
            case "rect":
                {
                    var r = SKRect.Create(A("x"), A("y"), A("width"), A("height"));
                    // A missing radius takes the other's value: ry="4" alone gives 4 and 4.
                    var rx = A("rx", A("ry"));
                    if (rx > 0) path.AddRoundRect(r, rx, A("ry", rx)); else path.AddRect(r);
                    return path;
                }
            case "line": path.MoveTo(A("x1"), A("y1")); path.LineTo(A("x2"), A("y2")); return path;
            case "polyline" or "polygon":
                {
                    var n = Numbers((string?)e.Attribute("points") ?? "");
                    // Coordinates go in pairs; an odd one left at the end is ignored.
                    for (var i = 0; i + 1 < n.Count; i += 2)
                        if (i == 0) path.MoveTo(n[i], n[i + 1]); else path.LineTo(n[i], n[i + 1]);
                    if (e.Name.LocalName == "polygon") path.Close();
                    return path;
                }
            default: path.Dispose(); return null;
        }
    }

    private static Style Apply(XElement e, Style s)
    {
        // Attributes go in first and the style declarations over them, so fill="red" with
        // style="fill:blue" ends up blue.
        var props = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var a in e.Attributes()) props[a.Name.LocalName] = a.Value;
        if (props.TryGetValue("style", out var inline))
            foreach (var decl in inline.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                var colon = decl.IndexOf(':');
                if (colon > 0) props[decl[..colon].Trim()] = decl[(colon + 1)..].Trim();
            }
        if (props.TryGetValue("fill", out var fill)) s = s with { Fill = Paint(fill, s.Fill) };
        if (props.TryGetValue("stroke", out var stroke)) s = s with { Stroke = Paint(stroke, s.Stroke) };
        if (props.TryGetValue("stroke-width", out var sw)) s = s with { StrokeWidth = Number(sw, 1) };
        if (props.TryGetValue("opacity", out var op)) s = s with { Opacity = s.Opacity * Number(op, 1) };
        // Has to follow the fill and stroke steps, as it adjusts the colour they settled; with no
        // fill there is nothing to adjust.
        if (props.TryGetValue("fill-opacity", out var fo) && s.Fill is { } fc) s = s with { Fill = Colors.WithAlpha(fc, Number(fo, 1)) };
        if (props.TryGetValue("stroke-opacity", out var so) && s.Stroke is { } scol) s = s with { Stroke = Colors.WithAlpha(scol, Number(so, 1)) };
        if (props.TryGetValue("fill-rule", out var rule)) s = s with { FillType = rule == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding };
        if (props.TryGetValue("stroke-linejoin", out var join)) s = s with { RoundJoins = join == "round" };
        // The parent's matrix stands on the left, so a point passes through the element's own
        // transform first and then its ancestors'.
        if (props.TryGetValue("transform", out var t)) s = s with { Transform = SKMatrix.Concat(s.Transform, Transform(t)) };
        return s;
    }

    /// <summary>
    /// Null means "don't paint"; a value that can't be read keeps the inherited colour instead.
    /// </summary>
    private static SKColor? Paint(string value, SKColor? inherited)
    {
        value = value.Trim();
        if (value == "none" || value == "transparent") return null;
        // White is neutral when VectorIcon multiplies by the tint, so such a part takes exactly
        // the tint's colour.
        if (value == "currentColor") return SKColors.White;
        if (value.StartsWith("url(", StringComparison.Ordinal)) return inherited;
        if (value.StartsWith("rgb(", StringComparison.Ordinal))
        {
            // Percentages don't parse as numbers, so rgb(10%, 20%, 30%) yields none and falls back
            // to the inherited colour.
            var n = Numbers(value[4..^1]);
            return n.Count >= 3 ? new SKColor((byte)n[0], (byte)n[1], (byte)n[2]) : inherited;
        }
        return Text.RichText.TryParseColor(value, out var c) ? c : SKColor.TryParse(value, out var d) ? d : inherited;
    }

    /// <summary>
    /// Steps combine left to right with the last applied first: "translate(10 0) scale(2)" takes x
    /// = 1 to 2, then to 12.
    /// </summary>
    private static SKMatrix Transform(string text)
    {
        var m = SKMatrix.Identity;
        var rest = text.AsSpan();
        while (true)
        {
            var open = rest.IndexOf('(');
            var close = rest.IndexOf(')');
            // Ends the loop at the end of the text or at an unclosed bracket, keeping the steps
            // read so far.
            if (open < 0 || close < open) break;
            var name = rest[..open].Trim().TrimStart(',').Trim().ToString();
            var n = Numbers(rest[(open + 1)..close].ToString());
            // SVG lists a matrix by columns and SKMatrix takes rows, hence the order 0, 2, 4, 1,
            // 3, 5. An unknown name or too few numbers counts as no change.
            var step = name switch
            {
                "translate" when n.Count >= 1 => SKMatrix.CreateTranslation(n[0], n.Count > 1 ? n[1] : 0),
                "scale" when n.Count >= 1 => SKMatrix.CreateScale(n[0], n.Count > 1 ? n[1] : n[0]),
                "rotate" when n.Count >= 3 => SKMatrix.CreateRotationDegrees(n[0], n[1], n[2]),
                "rotate" when n.Count >= 1 => SKMatrix.CreateRotationDegrees(n[0]),
                "matrix" when n.Count == 6 => new SKMatrix(n[0], n[2], n[4], n[1], n[3], n[5], 0, 0, 1),
                _ => SKMatrix.Identity,
            };
            m = SKMatrix.Concat(m, step);
            rest = rest[(close + 1)..];
        }
        return m;
    }

    private static float Number(string? text, float fallback)
    {
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        var t = text.Trim();
        // Only "px" is stripped; "2em" fails to parse and gives the fallback.
        if (t.EndsWith("px", StringComparison.Ordinal)) t = t[..^2];
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    private static List<float> Numbers(string text)
    {
        var list = new List<float>();
        foreach (var part in text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
            if (float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) list.Add(v);
        return list;
    }
}
