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
/// first two). Each button has its label, a second text under it and the look of its segment. The selected
/// button shows the selected fill and a white label, the others the unselected fill and a grey one. The two
/// fills are kept here, never read back from the buttons, so a selection always paints the same way; the
/// buttons' own colour sets only shade the fill while hovered or pressed.
/// </summary>
public sealed class YearButtons
{
    public static readonly SKColor SelectedLabel = new(255, 255, 255);
    public static readonly SKColor UnselectedLabel = new(68, 68, 68);

    /// <summary>The second text under a selected label: white, softened, still above 4.5:1 on the navy fill.</summary>
    public static readonly SKColor SelectedSecond = new(0xDC, 0xE4, 0xEE);

    /// <summary>The second text under an unselected label: the app's soft ink.</summary>
    public static readonly SKColor UnselectedSecond = Theme.InkSoft;

    public Element? container;

    /// <summary>The bar the row sits on, when it has one of its own (the statement's).</summary>
    public Element? bar;
    public Button?[] buttons = new Button?[3];
    public Text?[] labels = new Text?[3];
    public Text?[] secondTexts = new Text?[3];
    public YearPiece[] pieces = [YearPiece.Side, YearPiece.Side, YearPiece.Side];

    public SKColor selectedFill = Theme.Navy;
    public SKColor unselectedFill = new(0xEC, 0xEF, 0xF4);

    /// <summary>Which years the shown statement has (the current year always); the arrangement never shows more.</summary>
    public bool[] available = [true, true, true];

    /// <summary>The button that shows the selected look.</summary>
    public int Selected { get; private set; }

    public Button? Button(int index) => index >= 0 && index < buttons.Length ? buttons[index] : null;

    public string Label(int index) => index >= 0 && index < labels.Length ? labels[index]?.Content ?? "" : "";

    public string SecondText(int index) => index >= 0 && index < secondTexts.Length ? secondTexts[index]?.Content ?? "" : "";

    public bool Available(int index) => index >= 0 && index < available.Length && index < buttons.Length && available[index];

    public void SetLabel(int index, string text)
    {
        if (index >= 0 && index < labels.Length && labels[index] is { } label) label.Content = text;
    }

    /// <summary>
    /// Sets the small text under a label. The label moves up to make room while there is one; an empty text,
    /// or one that only repeats the label, is not shown.
    /// </summary>
    public void SetSecondText(int index, string text)
    {
        if (index < 0 || index >= secondTexts.Length || secondTexts[index] is not { } second) return;
        second.Content = text;
        PlaceTexts(index);
    }

    /// <summary>Paints button <paramref name="index"/> as the selected one and every other as unselected.</summary>
    public void Select(int index)
    {
        Selected = index;
        for (var i = 0; i < buttons.Length; i++)
        {
            var on = i == index;
            if (buttons[i]?.Element.GetComponent<Image>() is { } fill) fill.Color = on ? selectedFill : unselectedFill;
            if (labels[i] is { } label) label.Color = on ? SelectedLabel : UnselectedLabel;
            if (secondTexts[i] is { } second) second.Color = on ? SelectedSecond : UnselectedSecond;
        }
    }

    /// <summary>Shows or hides the row, with its bar.</summary>
    public void SetShown(bool shown)
    {
        container?.SetActive(shown);
        bar?.SetActive(shown);
    }

    /// <summary>Records which earlier years exist for the statement on show.</summary>
    public void SetAvailable(bool lastYear, bool twoYears)
    {
        available[0] = true;
        if (available.Length > 1) available[1] = lastYear;
        if (available.Length > 2) available[2] = twoYears;
    }

    private void PlaceTexts(int index)
    {
        if (labels[index] is not { } label || secondTexts[index] is not { } second) return;
        var shows = second.Content.Length > 0
                    && !string.Equals(second.Content, label.Content, StringComparison.OrdinalIgnoreCase);
        second.Element.SetActive(shows);
        if (shows)
        {
            label.Rect.TopBand(6, 34, 12, 12);
            second.Rect.TopBand(38, 28, 8, 8);
        }
        else label.Rect.Stretch(12, 0, 12, 0);
    }

    /// <summary>Lays out the texts again after a label changed (a second text equal to it is hidden).</summary>
    public void RefreshTexts()
    {
        for (var i = 0; i < labels.Length; i++) PlaceTexts(i);
    }
}
