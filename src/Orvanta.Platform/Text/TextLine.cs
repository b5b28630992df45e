namespace Orvanta.Platform.Text;

/// <summary>One laid out line: its runs, its width (trailing spaces excluded when wrapping) and vertical metrics from the top of the text.</summary>
public sealed class TextLine
{
    internal TextLine(List<TextRun> runs, float width, float top, float height, float baseline)
    {
        Runs = runs;
        Width = width;
        Top = top;
        Height = height;
        Baseline = baseline;
    }

    public IReadOnlyList<TextRun> Runs { get; }
    public float Width { get; }
    public float Top { get; }
    public float Height { get; }
    public float Baseline { get; }

    public string PlainText => Runs.Count == 1 ? Runs[0].Text : string.Concat(Runs.Select(r => r.Text));
}
