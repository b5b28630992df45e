using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The shape of a segment of a year-button row.</summary>
public enum YearPiece
{
    /// <summary>Rounded on its outer side only.</summary>
    Side,

    /// <summary>Square on both sides.</summary>
    Middle,

    /// <summary>Rounded all round: the only button of its row.</summary>
    Whole,
}

/// <summary>
/// A row of year buttons: index 0 the current year, 1 last year, 2 two years ago (a row may have only the
/// first two). Each button has its label, a second text and the look of its segment. The selected button
/// shows the selected look and a white label, the others the unselected look and a grey one.
/// </summary>
public sealed class YearButtons
{
    public static readonly SKColor SelectedLabel = new(255, 255, 255);
    public static readonly SKColor UnselectedLabel = new(68, 68, 68);

    public Element? container;
    public Button?[] buttons = new Button?[3];
    public Text?[] labels = new Text?[3];
    public Text?[] secondTexts = new Text?[3];
    public YearPiece[] pieces = [YearPiece.Side, YearPiece.Side, YearPiece.Side];

    public Button? Button(int index) => index >= 0 && index < buttons.Length ? buttons[index] : null;

    public string Label(int index) => index >= 0 && index < labels.Length ? labels[index]?.Content ?? "" : "";

    public void SetLabel(int index, string text)
    {
        if (index < labels.Length && labels[index] is { } label) label.Content = text;
    }

    public void SetSecondText(int index, string text)
    {
        if (index < secondTexts.Length && secondTexts[index] is { } second) second.Content = text;
    }

    /// <summary>
    /// Moves the selection from <paramref name="from"/> to <paramref name="to"/>. The looks are read from the
    /// buttons themselves: the selected one from the button selected now, the unselected one from the
    /// current-year button when another is selected, else from the last-year button.
    /// </summary>
    public void Restyle(int from, int to)
    {
        var selected = Button(from)?.Colors;
        var unselected = (from != 0 ? Button(0) : Button(1))?.Colors;
        if (selected is not { } on || unselected is not { } off) return;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } button) button.Colors = i == to ? on : off;
            if (labels[i] is { } label) label.Color = i == to ? SelectedLabel : UnselectedLabel;
        }
    }

    /// <summary>Shows the selection at <paramref name="selected"/> with white and grey labels, looks unchanged.</summary>
    public void PaintLabels(int selected)
    {
        for (var i = 0; i < labels.Length; i++)
            if (labels[i] is { } label) label.Color = i == selected ? SelectedLabel : UnselectedLabel;
    }
}
